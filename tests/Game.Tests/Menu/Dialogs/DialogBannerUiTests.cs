/*
 * Checks the notice banner inside a running menu: its texts, which buttons appear, how it animates
 * in and out, and what it logs. Each test builds a MenuFixture first and only then reads
 * DialogBannerUi.instance, which belongs to that menu. Most tests call a Show method directly, and
 * the last one reaches the notice by clicking a locked season. State that changes at once is
 * asserted straight after the call, while anything animated is asserted after f.Step has run
 * enough frames.
 */
using Engine.Core;
using Engine.Platform;
using Game.Menu;
using Game.Menu.Dialogs;
using Engine.Testing;

namespace Game.Tests.Menu.Dialogs;

public class DialogBannerUiTests
{
    [Theory]
    [InlineData("Retry", true, true)]
    [InlineData("", true, false)]
    [InlineData("Retry", false, false)]
    public void The_first_button_shows_only_with_both_a_text_and_an_action(string text, bool withAction, bool shown)
    {
        using var f = new MenuFixture();
        var notice = DialogBannerUi.instance!;
        var ran = new List<string>();
        notice.ShowNotice("Title", "Body", text, "Ok", withAction ? () => ran.Add("first") : null, () => ran.Add("second"));
        Assert.True(notice.visibleContainer!.ActiveSelf);
        Assert.Equal(shown, notice.button1!.ActiveSelf);
        Assert.Equal("Title", notice.title!.Text);
        Assert.Equal("Body", notice.bodyLabel!.Text);

        // Thirty frames bring the card to full size before the click, as the splash test below
        // measures.
        f.Step(30);
        // Clicks the button the row expects to be usable. The list must then hold exactly one
        // entry, so running both callbacks, or the wrong one, fails.
        f.Click(shown ? "Notice Button 1" : "Notice Button 2");
        Assert.Equal([shown ? "first" : "second"], ran);
        // IsShown turns false as soon as a button is clicked, but the container stays active while
        // the card splashes out, so its check has to wait for more frames.
        Assert.False(notice.IsShown);
        f.Step(30);
        Assert.False(notice.visibleContainer.ActiveSelf);
    }

    [Fact]
    public void The_notice_splashes_in_and_out_through_its_animator()
    {
        using var f = new MenuFixture();
        var notice = DialogBannerUi.instance!;
        // Inactive objects are included because the notice has not been shown yet. Single also
        // fails if the card's name is missing or used twice under the container.
        var card = notice.visibleContainer!.GetComponentsInChildren<Engine.UI.UiRect>(includeInactive: true).Single(r => r.SceneObject.Name == NoticeSplash.CardBone).Transform;
        notice.ShowAdsUnavailable();
        f.Step(2);
        // Two frames in, the card must still be visibly growing. After 32 frames in all its scale
        // is 1 to three decimals.
        Assert.InRange(card.LocalScale.X, 0f, 0.9f);
        Assert.Equal(1f, notice.showDialogWindowAnimator!.GetFloat(DialogBannerUi.SplashDirection));
        f.Step(30);
        Assert.Equal(1f, card.LocalScale.X, 3);

        notice.HideDialogWindow();
        Assert.Equal(-1f, notice.showDialogWindowAnimator.GetFloat(DialogBannerUi.SplashDirection));
        f.Step(4);
        // Hiding plays the splash backwards, so four frames later the container is still active
        // and the card partly shrunk. By frame 24 it is switched off.
        Assert.True(notice.visibleContainer!.ActiveSelf);
        Assert.InRange(card.LocalScale.X, 0.05f, 0.99f);
        f.Step(20);
        Assert.False(notice.visibleContainer.ActiveSelf);
    }

    [Theory]
    [InlineData(SystemLanguage.English, "Ads are temporarily unavailable", "Try again later", "Network error", "An unexpected error has occurred. Please check your internet connection")]
    [InlineData(SystemLanguage.Russian, "Реклама временно недоступна", "Попробуйте позже", "Ошибка сети", "Произошла непредвиденная ошибка. Пожалуйста, проверьте подключение к интернету")]
    public void The_canned_notices_read_in_the_players_language_with_one_ok_button(SystemLanguage language, string adsTitle, string adsBody, string netTitle, string netBody)
    {
        using var f = new MenuFixture(language: language);
        var notice = DialogBannerUi.instance!;
        notice.ShowAdsUnavailable();
        Assert.Equal((adsTitle, adsBody, "Ok", false), (notice.title!.Text, notice.bodyLabel!.Text, notice.button2Label!.Text, notice.button1!.ActiveSelf));
        // Shown over the first notice without hiding it, so this also checks that the old texts
        // are replaced.
        notice.ShowNetworkError("Menu", "timeout");
        Assert.Equal((netTitle, netBody, false), (notice.title.Text, notice.bodyLabel.Text, notice.button1.ActiveSelf));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void The_network_error_is_logged_only_in_a_debug_build(bool debug)
    {
        using var f = new MenuFixture();
        // Set after the menu is built, so the expected result depends on the flag being read later
        // than start-up.
        f.H.Host.App.IsDebugBuild = debug;
        using var log = new LogCapture();
        DialogBannerUi.instance!.ShowNetworkError("Shop", "socket closed");
        Assert.Equal(debug ? ["Network error. -> socket closed PLACE: Shop"] : Array.Empty<string>(), log.Of(LogLevel.Error));
    }

    [Fact]
    public void Asking_for_an_advert_on_a_locked_season_when_none_is_ready_says_ads_are_unavailable()
    {
        using var f = new MenuFixture();
        f.OpenSeasons().TapSeason(3);
        f.Click("Back Button").Settle().ShowSeason(3);
        var cell = f.ThemeCell(3);
        // Both must be up before the click, since the blocker is the object being clicked.
        Assert.True(cell.lockBG!.ActiveSelf);
        Assert.True(cell.blockLoadingAdUi!.ActiveSelf);
        f.Click(cell.blockLoadingAdUi);
        var notice = DialogBannerUi.instance!;
        Assert.True(notice.IsShown);
        Assert.Equal("Ads are temporarily unavailable", notice.title!.Text);
    }
}
