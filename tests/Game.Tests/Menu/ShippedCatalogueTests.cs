/*
 * Checks the shipped catalogue against the scene registry and the icon textures, then walks one
 * path through it as a player. The first test reads the data under a bare harness without a menu;
 * the second starts the menu on the same data, enters a room and comes back. A room listed in the
 * catalogue must be registered as a scene or named in _plannedRooms, so a new entry with neither
 * fails the first test.
 */
using Engine.Testing;
using Game.Core;
using Game.Menu;
using Game.Menu.Catalog;
using Game.Props;

namespace Game.Tests.Menu;

public class ShippedCatalogueTests
{
    // Rooms the catalogue lists before their scenes are built; each room's own work registers its scene.
    private static readonly string[] _plannedRooms = ["RedLightRoom", "GlassBridgeRoom", "HoneycombRoom", "TugOfWarRoom"];

    [Fact]
    public void The_shipped_catalogue_reads_completely_in_both_languages()
    {
        using var h = Harness.Create(GameScenes.CreateRegistry());
        var catalogue = DataThemesAndGamesSO.Load();
        Assert.NotNull(catalogue);
        var themes = catalogue.themeInfos;
        Assert.True(themes.Count >= 3);
        Assert.Equal(themes.Count, themes.Select(t => t.idTheme).Distinct().Count());
        // At least one season must be open to unlocking by two or three adverts and have rooms to
        // play, and another must be marked as coming soon, so both kinds stay present in the data.
        Assert.Contains(themes, t => t.countWatchAdForUnlock is 2 or 3 && !t.isSoon && t.gameInfos.Count > 0);
        Assert.Contains(themes, t => t.isSoon);

        // The icons are registered from the catalogue before the loop, which loads textures by
        // paths built from the same icon names.
        CatalogIcons.Register(catalogue);
        foreach (var theme in themes)
        {
            Assert.All(new[] { theme.nameThemeRu, theme.nameThemeEn, theme.descriptionThemeRu, theme.descriptionThemeEn }, s => Assert.False(string.IsNullOrWhiteSpace(s), $"season {theme.idTheme} misses a text"));
            Assert.NotNull(h.Host.Resources.LoadTexture(ResourceCategory.IconsGame.PathOf(theme.nameIconTheme)));
            foreach (var game in theme.gameInfos)
            {
                Assert.All(new[] { game.nameGameRu, game.nameGameEn, game.descriptionGameRu, game.descriptionGameEn }, s => Assert.False(string.IsNullOrWhiteSpace(s), $"{game.nameLvlGame} misses a text"));
                Assert.NotNull(h.Host.Resources.LoadTexture(ResourceCategory.IconsGame.PathOf(game.nameIconGame)));
                Assert.True(h.Host.Scenes.Registry.Contains(game.nameLvlGame) || _plannedRooms.Contains(game.nameLvlGame), $"{game.nameLvlGame} is neither built nor planned");
            }
        }

        var scenes = themes.SelectMany(t => t.gameInfos).Select(g => g.nameLvlGame).ToList();

        // The practice room is for developers: opened with --scene, never offered to players.
        Assert.DoesNotContain(Game.Rooms.FrameworkDemo.FrameworkDemoScene.Name, scenes);
        Assert.True(h.Host.Scenes.Registry.Contains(Game.Rooms.FrameworkDemo.FrameworkDemoScene.Name));
        // The list is checked the other way round too: a planned room that leaves the catalogue
        // has to leave _plannedRooms as well.
        Assert.All(_plannedRooms, r => Assert.Contains(r, scenes));
    }

    [Fact]
    public void A_room_of_the_first_season_opens_from_the_menu_and_the_menu_comes_back_after_it()
    {
        using var f = new MenuFixture(shippedCatalogue: true);
        f.OpenSeasons().TapSeason(1).Settle();
        // The cell is looked up by scene name, so the order of rooms within the season can change.
        // Its index serves as the page number, and the jump without a glide brings the page up at
        // once for the click.
        int index = f.Menu.gameCells.FindIndex(c => c.game!.nameLvlGame == Game.Rooms.GlassBridge.GlassBridgeScene.Name);
        f.Menu.scrollGames!.GoToPage(index, glide: false);
        f.Settle().Click(f.Menu.gameCells[index].SceneObject);
        f.H.Until(() => f.H.Host.Scenes.ActiveSceneName == Game.Rooms.GlassBridge.GlassBridgeScene.Name, 200, "the glass bridge");
        Assert.Equal(Game.Rooms.GlassBridge.GlassBridgeScene.Name, GameContext.currentLevelKey);

        LoadingController.instance!.LoadScene(GameScenes.Menu);
        // The wait asks for a menu controller as well as the scene name, because the checks below
        // read the menu that was loaded anew.
        f.H.Until(() => MenuUiController.instance is not null && f.H.Host.Scenes.ActiveSceneName == GameScenes.Menu, 30, "the menu");
        f.Step();
        Assert.True(f.Menu.mainMenuVisibleContainer!.ActiveSelf);
        Assert.Equal(DataThemesAndGamesSO.Load()!.themeInfos.Count, f.Menu.ThemeCells.Count);
    }
}
