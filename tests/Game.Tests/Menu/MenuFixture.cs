using System.Numerics;
using Engine.Core;
using Engine.Platform;
using Engine.Scenes;
using Engine.Testing;
using Engine.UI;
using Game.Core;
using Game.Menu;
using Game.Menu.Catalog;
using Game.Persistence;
using Game.Services.Ads;
using Game.Services.Analytics;
using Game.Services.Purchases;
using Game.Services.RemoteConfig;
using Game.Tests.Services.Ads;
using Game.Tests.Services.Analytics;
using Game.Tests.Services.Purchases;
using Game.Tests.Services.RemoteConfig;

namespace Game.Tests.Menu;

/// <summary>
/// The real menu scene on a headless host, with recording ad, analytics, purchase and configuration services (the
/// configuration arrives at once unless told otherwise), a small catalogue of the test's own and one playable room,
/// "PlayableRoom", that leads back to nothing.
/// </summary>
internal sealed class MenuFixture : IDisposable
{
    public const string PlayableRoom = "PlayableRoom";

    public MenuFixture(DataThemesAndGamesSO? catalogue = null, int? gender = 0, bool shippedCatalogue = false, SystemLanguage language = SystemLanguage.English, Action<MenuFixture>? beforeLoad = null, bool configArrives = true)
    {
        var registry = GameScenes.CreateRegistry();
        registry.Register(PlayableRoom, _ => new SceneObject("Room"));
        H = Harness.Create(registry);
        H.Host.App.Language = language;
        AdsController.Configure(AdsSettings.Default, Network);
        AnalyticsController.Configure(AnalyticsSettings.Default, Analytics);
        NetworkConfigurationGame.Configure(RemoteConfigSettings.Default, Config);
        PurchasesController.Configure(PurchaseSettings.Default, Purchases);
        if (!shippedCatalogue) H.Host.Resources.RegisterData(DataThemesAndGamesSO.Path, catalogue ?? Catalogue());
        if (gender is { } g) ProgressController.Instance().SetGender(g);
        beforeLoad?.Invoke(this);
        H.Load(GameScenes.Menu);
        if (configArrives) Config.Answer(RemoteConfigStatus.Success);
        H.Step();
        Analytics.Complete(true);
    }

    public Harness H { get; }

    public FakeAdNetwork Network { get; } = new();

    public FakeAnalyticsSdk Analytics { get; } = new();

    public FakeRemoteConfigService Config { get; } = new();

    public FakePurchaseService Purchases { get; } = new();

    public MenuUiController Menu => MenuUiController.instance!;

    public ProgressController Progress => ProgressController.Instance();

    public IReadOnlyList<string> Events => AnalyticsController.Instance().Sent;

    /// <summary>Four seasons: a free one with five games, a free one with three, one behind two adverts and a coming-soon one.</summary>
    public static DataThemesAndGamesSO Catalogue() => new()
    {
        themeInfos =
        [
            Theme(1, 0, false, 5),
            Theme(2, 0, false, 3),
            Theme(3, 2, false, 2),
            Theme(4, 0, true, 1),
        ],
    };

    public static ThemeInfo Theme(int id, int ads, bool soon, int games) => new()
    {
        idTheme = id,
        nameThemeRu = "Сезон " + id,
        nameThemeEn = "Season " + id,
        descriptionThemeRu = "Описание " + id,
        descriptionThemeEn = "Description " + id,
        nameIconTheme = "Theme" + id,
        isSoon = soon,
        countWatchAdForUnlock = ads,
        gameInfos = Enumerable.Range(0, games).Select(i => new GameInfo
        {
            nameGameRu = $"Игра {id}.{i}",
            nameGameEn = $"Game {id}.{i}",
            descriptionGameRu = "Описание игры",
            descriptionGameEn = "About the game",
            nameIconGame = "Game" + i,
            nameLvlGame = i == 0 ? PlayableRoom : $"Room{id}_{i}",
        }).ToList(),
    };

    public CellTheme ThemeCell(int id) => Menu.ThemeCells.Single(c => c.theme!.idTheme == id);

    public SceneObject Object(string name) => SceneObject.Find(name) ?? throw new InvalidOperationException($"No active object named '{name}'.");

    /// <summary>Clicks the middle of a visible element the way a player would.</summary>
    public MenuFixture Click(SceneObject target)
    {
        var rect = target.GetComponent<UiRect>()!.ScreenRect;
        H.ClickAt(rect.Center);
        return this;
    }

    public MenuFixture Click(string name) => Click(Object(name));

    /// <summary>Lets the carousels settle after a screen change.</summary>
    public MenuFixture Settle() => Step(90);

    public MenuFixture Step(int frames = 1)
    {
        H.Step(frames);
        return this;
    }

    /// <summary>Opens the seasons, then taps a season when it is centred.</summary>
    public MenuFixture OpenSeasons() => Click("Play Button").Settle();

    /// <summary>Brings a season's page to the centre of the carousel.</summary>
    public MenuFixture ShowSeason(int id)
    {
        int index = Menu.ThemeCells.ToList().FindIndex(c => c.theme!.idTheme == id);
        Menu.scrollThemes!.GoToPage(index, glide: false);
        return Settle();
    }

    public MenuFixture TapSeason(int id) => ShowSeason(id).Click(ThemeCell(id).SceneObject);

    public void Dispose() => H.Dispose();
}
