/*
 * Exercises the built-in house ad network as a player would meet it, at a fixed 1280 by 720
 * screen. Started brings it up through the ads controller, and the tests wait for adverts to load,
 * show them through their units, and send mouse or key input. Results are read from the network's
 * state, from the overlay's draw commands and from whether the game below was paused or received
 * the input. The helpers at the end click, collect the draw commands and list texts that are too
 * small.
 */
using System.Numerics;
using Engine.Core;
using Engine.Platform;
using Engine.Rendering;
using Engine.UI;
using Game.Character.Input;
using Game.Services.Ads;
using Game.Services.Ads.House;

namespace Game.Tests.Services.Ads;

public class HouseAdsNetworkTests
{
    /// <summary>
    /// Every load is filled within half a second and a video lasts two seconds, which keeps the
    /// tests short. The fixed seed makes the random choices repeatable.
    /// </summary>
    private static readonly AdsSettings _quick = AdsSettings.Default with
    {
        FillRate = 1f,
        MinLoadSeconds = 0.2f,
        MaxLoadSeconds = 0.5f,
        RewardedSeconds = 2f,
        RetrySeconds = 1f,
        Seed = 3,
    };

    private static (ServiceHarness S, AdsController Ads, HouseAdsNetwork Network) Started(AdsSettings settings)
    {
        var s = new ServiceHarness();
        AdsController.Configure(settings);
        var ads = AdsController.Instance();
        ads.Initialize();
        // The cast holds because Configure is given no network, so the controller creates the
        // house network itself. The caller disposes the harness.
        return (s, ads, (HouseAdsNetwork)ads.Network!);
    }

    [Fact]
    public void Adverts_arrive_after_a_short_wait_and_the_banner_then_shows_at_the_bottom()
    {
        var (s, ads, network) = Started(_quick);
        using var _ = s;
        Assert.Null(ads.GetAdUnit(AdKind.Interstitial));
        Assert.Empty(Emit(s));

        s.H.Until(() => ads.GetAdUnit(AdKind.Interstitial) is not null && ads.GetAdUnit(AdKind.Rewarded) is not null, 60, "both full-screen adverts to load");
        s.H.Step(2);
        Assert.True(network.IsBannerVisible);
        // The strip is drawn first, as the background of the banner. Its top edge is the screen
        // height minus the banner height, so it touches the bottom.
        var strip = Emit(s)[0];
        Assert.Equal(DrawKind2D.Rect, strip.Kind);
        Assert.Equal(720f - HouseAdLayout.BannerHeight(720), strip.Position.Y);
        Assert.Equal(1280f, strip.Size.X);
        Assert.Contains(Emit(s), c => c.Kind == DrawKind2D.Image && c.Texture is not null);
    }

    [Theory]
    [InlineData(SystemLanguage.English, "PLAY FREE", "Ad")]
    [InlineData(SystemLanguage.Russian, "ИГРАТЬ", "Реклама")]
    public void The_banner_speaks_the_players_language(SystemLanguage language, string button, string badge)
    {
        var (s, ads, _) = Started(_quick);
        using var harness = s;
        s.Host.App.Language = language;
        s.H.Until(() => ads.GetAdUnit(AdKind.Interstitial) is not null, 60, "the adverts to load");
        s.H.Step(2);
        var texts = Emit(s).Where(c => c.Kind == DrawKind2D.Text).Select(c => c.Text!).ToList();
        Assert.Contains(button, texts);
        Assert.Contains(badge, texts);
        bool russian = language == SystemLanguage.Russian;
        // "TEST AD" is the same in both languages and is left out. The comparison works both ways:
        // a Russian text needs at least one Cyrillic letter, and an English one must have none.
        foreach (var text in texts.Where(t => t != "TEST AD"))
        {
            Assert.True(russian == text.Any(ch => ch is >= 'А' and <= 'я'), $"'{text}' is not in {language}");
        }
    }

    [Fact]
    public void Without_fill_nothing_ever_loads_and_callers_get_no_unit()
    {
        // The environment reader returns null for every name, so the argument alone turns fill
        // off. Retrying after one second gives the network many attempts within the 30 seconds
        // below.
        var (s, ads, network) = Started(AdsSettings.FromEnvironment(["--no-ads-fill"], _ => null) with { Seed = 3, RetrySeconds = 1f });
        using var _ = s;
        s.H.StepSeconds(30);
        Assert.Null(ads.GetAdUnit(AdKind.Interstitial));
        Assert.Null(ads.GetAdUnit(AdKind.Rewarded));
        Assert.NotNull(ads.GetAdUnit(AdKind.Banner));
        Assert.False(network.IsBannerVisible);
        Assert.Empty(Emit(s));
        Assert.False(network.Show(AdTypes.Interstitial));
        // A refused show must not leave the game paused, as there would be no advert to close.
        Assert.False(s.Host.IsPaused);
    }

    [Theory]
    [InlineData(SystemLanguage.English)]
    [InlineData(SystemLanguage.Russian)]
    public void No_text_of_the_banner_or_of_an_interstitial_is_below_the_readable_minimum(SystemLanguage language)
    {
        var (s, ads, _) = Started(_quick);
        using var harness = s;
        s.Host.App.Language = language;
        s.H.Until(() => ads.GetAdUnit(AdKind.Interstitial) is not null, 60, "the adverts to load");
        s.H.Step(2);
        // Texts are sampled twice, because the banner is hidden while an interstitial covers the
        // screen.
        var small = SmallTexts(s);
        Assert.True(ads.GetAdUnit(AdKind.Interstitial)!.Show());
        s.H.Step();
        small.AddRange(SmallTexts(s));
        Assert.True(small.Count == 0, string.Join(", ", small));
    }

    [Fact]
    public void An_interstitial_covers_and_pauses_the_game_and_can_be_closed_only_after_three_seconds()
    {
        var (s, ads, network) = Started(_quick);
        using var _ = s;
        var counter = new SceneObject("room").AddComponent<FrameCounter>();
        // An unusual time scale makes the later check meaningful: a pause that set the scale to 0,
        // or restored it to 1, would be noticed.
        Engine.Core.Time.TimeScale = 0.5f;
        s.H.Until(() => ads.GetAdUnit(AdKind.Interstitial) is not null, 60, "an interstitial");

        Assert.True(ads.GetAdUnit(AdKind.Interstitial)!.Show());
        Assert.True(network.IsCovering);
        Assert.False(network.IsBannerVisible);
        // Read after the show, so any later update means the room kept running under the advert.
        int frozenAt = counter.updates;
        var (close, _) = HouseAdLayout.CloseButton(1280, 720);

        // One second is too early to close. The click must still be consumed, or it would fall
        // through to the game.
        s.H.StepSeconds(1f);
        Click(s, close);
        Assert.True(s.Host.Input.PointerConsumedByUi);
        Assert.True(network.IsCovering);
        Assert.Equal(frozenAt, counter.updates);
        Assert.True(s.Host.IsPaused);
        Assert.Equal(0.5f, Engine.Core.Time.TimeScale);
        // The first draw command is the backdrop, which has to fill the whole screen.
        Assert.Equal(1280f, Emit(s)[0].Size.X);
        Assert.Equal(720f, Emit(s)[0].Size.Y);

        // Together with the first second this passes three seconds. The click in the middle shows
        // that only the button closes the advert, not any click.
        s.H.StepSeconds(2.1f);
        Click(s, new Vector2(640, 360));
        Assert.True(network.IsCovering);
        Click(s, close);
        Assert.False(network.IsCovering);
        Assert.False(s.Host.IsPaused);
        s.H.Step(3);
        Assert.True(counter.updates > frozenAt);
        s.H.Until(() => ads.GetAdUnit(AdKind.Interstitial) is not null, 60, "the next interstitial");
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_rewarded_video_pays_only_when_it_ran_to_its_end(bool watchToEnd)
    {
        var (s, ads, network) = Started(_quick);
        using var _ = s;
        s.H.Until(() => ads.GetAdUnit(AdKind.Rewarded) is not null, 60, "a rewarded video");
        var unit = (RewardedAdUnit)ads.GetAdUnit(AdKind.Rewarded)!;
        int paid = 0;
        unit.AddRewardListener(() => paid++);
        Assert.True(unit.Show());
        // Unlike an interstitial, a rewarded video may be closed from the start, at the cost of
        // the reward.
        Assert.True(network.CanClose);
        // Showing uses up the loaded video, so no unit is available until another one loads.
        Assert.Null(ads.GetAdUnit(AdKind.Rewarded));

        // 2.1 seconds passes the two-second video length set in _quick, while 1 second stops
        // halfway.
        s.H.StepSeconds(watchToEnd ? 2.1f : 1f);
        Click(s, HouseAdLayout.CloseButton(1280, 720).Centre);
        Assert.False(network.IsCovering);
        // The reward is paid in a frame after the notice, so checking right after the click would
        // be too early.
        s.H.Step(2);
        Assert.Equal(watchToEnd ? 1 : 0, paid);
        Assert.Equal(1, unit.RewardListenerCount);
    }

    [Fact]
    public void Escape_closes_a_full_screen_advert_only_once_it_may_be_closed()
    {
        var (s, ads, network) = Started(_quick);
        using var _ = s;
        s.H.Until(() => ads.GetAdUnit(AdKind.Interstitial) is not null, 60, "an interstitial");
        ads.GetAdUnit(AdKind.Interstitial)!.Show();
        // Pressed right after the show, before the three seconds are over, so it must be ignored.
        s.H.TapKey(Engine.Input.Key.Escape);
        Assert.True(network.IsCovering);
        s.H.StepSeconds(3f);
        s.H.TapKey(Engine.Input.Key.Escape);
        Assert.False(network.IsCovering);
    }

    [Fact]
    public void Showing_a_video_that_is_not_loaded_reports_a_failed_show()
    {
        var (s, ads, network) = Started(_quick with { FillRate = 0f });
        using var _ = s;
        // Created by hand, because without fill GetAdUnit gives no rewarded unit to call Show on.
        var unit = new RewardedAdUnit(network);
        Assert.False(unit.Show());
        Assert.False(network.Show(AdTypes.RewardedVideo));
        Assert.False(s.Host.IsPaused);
    }

    [Fact]
    public void A_click_on_the_banner_is_taken_from_the_game()
    {
        var (s, ads, network) = Started(_quick);
        using var _ = s;
        s.H.Until(() => network.IsBannerVisible, 60, "the banner");
        // A y of 715 lies in the strip at the bottom edge, while 300 is well above it.
        Click(s, new Vector2(640, 715));
        Assert.True(s.Host.Input.PointerConsumedByUi);
        Click(s, new Vector2(640, 300));
        Assert.False(s.Host.Input.PointerConsumedByUi);
    }

    [Fact]
    public void What_closes_an_advert_or_lands_on_the_banner_never_reaches_the_game_below()
    {
        var (s, ads, network) = Started(_quick);
        using var _ = s;
        var touches = new List<TouchEvent>();
        GlobalInputController.Instance().AddTouchEvent((_, e) => touches.Add(e));
        var pause = new SceneObject("room").AddComponent<EscapeWatcher>();
        var (close, _) = HouseAdLayout.CloseButton(1280, 720);
        int clicks = 0;
        var canvas = UiBuilder.Canvas();
        // Places a game button exactly under the advert's close button. The offset is measured
        // from the screen centre with y pointing up, so a close button at y = 40 would give 320.
        UiBuilder.Button(canvas, "Under the close button", ButtonStyle.Primary, () => clicks++, UiBuilder.Center, new Vector2(close.X - 640f, 360f - close.Y), new Vector2(200, 120));
        s.H.Until(() => ads.GetAdUnit(AdKind.Interstitial) is not null && network.IsBannerVisible, 60, "an interstitial and the banner");

        // Escape closes the advert; the room below never sees it, down, held or up.
        ads.GetAdUnit(AdKind.Interstitial)!.Show();
        s.H.StepSeconds(3.1f);
        s.H.Input.KeyDown(Engine.Input.Key.Escape);
        // The advert closes while the key is still down, so the remaining held frames and the
        // release are what could leak into the room.
        s.H.Step(3);
        Assert.False(network.IsCovering);
        s.H.Input.KeyUp(Engine.Input.Key.Escape);
        s.H.Step(2);
        Assert.Equal(0, pause.seen);

        // A click on the close button, released a few frames later, and a click on the banner.
        s.H.Until(() => ads.GetAdUnit(AdKind.Interstitial) is not null, 120, "the next interstitial");
        ads.GetAdUnit(AdKind.Interstitial)!.Show();
        s.H.StepSeconds(3.1f);
        s.H.Input.MouseMove(close);
        s.H.Input.MouseDown();
        // As with Escape, the button stays down after the advert has gone, and neither the held
        // press nor the release may reach the button underneath.
        s.H.Step(3);
        Assert.False(network.IsCovering);
        s.H.Input.MouseUp();
        s.H.Step(2);
        s.H.Until(() => network.IsBannerVisible, 120, "the banner again");
        s.H.ClickAt(new Vector2(640, 715));
        Assert.Empty(touches);
        Assert.Equal(0, clicks);

        // The game still gets its own presses.
        s.H.ClickAt(new Vector2(640, 300));
        // Checked before the next click, which could add touches of its own.
        Assert.Equal([TouchEvent.Began, TouchEvent.Ended], touches);
        s.H.ClickAt(close);
        // Shows that the button really lies at that spot, so the earlier count of zero was not due
        // to a misplaced button.
        Assert.Equal(1, clicks);
    }

    [Fact]
    public void Unconfigured_ads_never_fill_so_no_advert_can_pause_a_game_under_test()
    {
        using var s = new ServiceHarness();
        var ads = AdsController.Instance();
        ads.Initialize();
        s.H.StepSeconds(30);
        Assert.IsType<HouseAdsNetwork>(ads.Network);
        Assert.Null(ads.GetAdUnit(AdKind.Interstitial));
        // The banner unit is handed out even without fill, so its readiness is checked instead of
        // null.
        Assert.False(ads.GetAdUnit(AdKind.Banner)!.IsReady());
    }

    [Fact]
    public void A_wrong_application_key_loads_nothing()
    {
        using var s = new ServiceHarness();
        var network = new HouseAdsNetwork(_quick);
        // The network is driven without the controller here, so the test makes the set-up calls
        // itself.
        network.SetAutoCache(AdTypes.GameMask, true);
        network.Initialize("not-a-key", AdTypes.GameMask);
        // Far longer than the half-second maximum load time, so the refused key, and not a short
        // wait, explains why nothing is loaded.
        s.H.StepSeconds(5);
        Assert.False(network.IsInitialized(AdTypes.Interstitial));
        Assert.False(network.IsLoaded(AdTypes.Interstitial));
    }

    /// <summary>Counts every frame in which the room below could see Escape.</summary>
    private sealed class EscapeWatcher : Component
    {
        public int seen;

        protected override void Update()
        {
            // Checks down, held and up together, so a leak in any phase of the press is counted,
            // at most once per frame.
            if (Engine.Input.Input.GetKeyDown(Engine.Input.Key.Escape) || Engine.Input.Input.GetKey(Engine.Input.Key.Escape) || Engine.Input.Input.GetKeyUp(Engine.Input.Key.Escape)) seen++;
        }
    }

    /// <summary>
    /// Steps once with the button down and leaves the release for the next step, so a caller can
    /// read the input state of the press itself.
    /// </summary>
    private static void Click(ServiceHarness s, Vector2 at)
    {
        s.H.Input.MouseMove(at);
        s.H.Input.MouseDown();
        s.H.Step();
        s.H.Input.MouseUp();
    }

    /// <summary>
    /// Returns descriptions instead of a count, so a failing test names each text and its size.
    /// </summary>
    private static List<string> SmallTexts(ServiceHarness s) =>
        Emit(s).Where(c => c.Kind == DrawKind2D.Text && c.FontSize < UiTypeSizes.Minimum).Select(c => $"'{c.Text}' at {c.FontSize:0.#} px").ToList();

    /// <summary>
    /// Collects into a new list on each call, at the same screen size that the click positions
    /// assume.
    /// </summary>
    private static IReadOnlyList<DrawCommand2D> Emit(ServiceHarness s)
    {
        var list = new DrawList2D();
        s.Host.EmitOverlays(list, 1280, 720);
        return list.Commands;
    }
}
