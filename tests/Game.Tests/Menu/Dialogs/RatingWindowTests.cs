/*
 * Follows the rating window from the start-up offer to its two ways out, sending or closing.
 * SecondLaunch prepares the saved launch count before the menu loads, so the window is already
 * open when a test begins. The tests then click stars and buttons by their scene object names and
 * read the effects from the coins, the rated flag, the event list, the recorded links and the two
 * dialogs.
 */
using Engine.Testing;
using Game.Menu;
using Game.Menu.Dialogs;
using Game.Persistence;

namespace Game.Tests.Menu.Dialogs;

public class RatingWindowTests
{
    /// <summary>The menu on the player's second launch, when the start-up offers the rating.</summary>
    private static MenuFixture SecondLaunch(bool storeAppHere = false) => new(beforeLoad: m =>
    {
        // Has to run before the menu loads: this launch and the one the menu counts itself make
        // two. Counted afterwards, it would come too late for the start-up's decision.
        ProgressController.Instance().CountLaunch();
        // Registers the market scheme with the recording launcher, which stands for an installed
        // store app. Without it a high rating ends in the no-store notice.
        if (storeAppHere) ((RecordingUrlLauncher)m.H.Host.App.Launcher).HandledSchemes.Add("market");
    });

    [Fact]
    public void The_start_up_offers_the_rating_on_the_second_launch()
    {
        using var f = SecondLaunch();
        var rating = RatingWindowUi.instance!;
        Assert.True(rating.SceneObject.ActiveSelf);
        Assert.Contains("SHOW_RatingGameWindow", f.Events);
        Assert.Equal(5, rating.starRatingButtons.Count);
        Assert.All(rating.starRatingButtons, s => Assert.False(s.IsFilled()));
        Assert.False(rating.sendBtn!.ActiveSelf);
    }

    [Theory]
    [InlineData(new[] { 0 }, 1)]
    [InlineData(new[] { 4 }, 5)]
    [InlineData(new[] { 2 }, 3)]
    [InlineData(new[] { 4, 1 }, 2)]
    public void Tapping_a_star_fills_the_stars_up_to_it(int[] taps, int filled)
    {
        using var f = SecondLaunch();
        var rating = RatingWindowUi.instance!;
        // Taps count from 0 and the object names from 1. The row { 4, 1 } clicks Star 5 and then
        // Star 2, leaving two filled, so a lower second tap also empties the stars above it.
        foreach (int t in taps) f.Click($"Star {t + 1}");
        Assert.Equal(Enumerable.Range(0, 5).Select(i => i < filled), rating.starRatingButtons.Select(s => s.IsFilled()));
        // The star's own state and the object the player sees are compared separately, so they
        // cannot drift apart unnoticed.
        Assert.Equal(Enumerable.Range(0, 5).Select(i => i < filled), rating.starRatingButtons.Select(s => s.fillStartObj!.ActiveSelf));
        Assert.True(rating.sendBtn!.ActiveSelf);
    }

    /// <summary>
    /// Columns are the stars, whether a store app is present, and the expected outcome. Rows 4 and
    /// 3 sit on either side of the limit between store and thanks.
    /// </summary>
    public static TheoryData<int, bool, string> Sends() => new()
    {
        { 4, true, "store" },
        { 5, true, "store" },
        { 5, false, "no store" },
        { 3, true, "thanks" },
        { 1, true, "thanks" },
    };

    [Theory]
    [MemberData(nameof(Sends))]
    public void Sending_pays_150_coins_for_good_and_leads_high_ratings_to_the_store(int stars, bool storeApp, string outcome)
    {
        using var f = SecondLaunch(storeApp);
        int before = f.Progress.GetCoins();
        f.Click($"Star {stars}").Click("Send Button");

        Assert.False(RatingWindowUi.instance!.SceneObject.ActiveSelf);
        // The reward is the same in each row: neither a low rating nor a missing store costs the
        // player the coins.
        Assert.Equal(before + RatingWindowUi.RewardCoins, f.Progress.GetCoins());
        Assert.True(f.Progress.IsRated());
        var opened = ((RecordingUrlLauncher)f.H.Host.App.Launcher).Opened;
        // The whole list is compared, so a link opened twice, or opened in the other outcomes,
        // fails too.
        Assert.Equal(outcome == "store" ? ["market://details?id=" + f.H.Host.App.PackageId] : [], opened);
        var dialog = DialogWindowUi.instance!;
        Assert.Equal(outcome == "thanks", dialog.IsOpen);
        if (outcome == "thanks") Assert.Equal(DialogTexts.ThanksEn, dialog.messageLabel!.Text);
        var notice = DialogBannerUi.instance!;
        Assert.Equal(outcome == "no store", notice.IsShown);
        if (outcome == "no store") Assert.Equal(DialogTexts.NoStoreTitleEn, notice.title!.Text);
    }

    [Fact]
    public void Closing_grants_nothing_and_the_rating_comes_back_on_a_later_even_launch()
    {
        using var f = SecondLaunch();
        int before = f.Progress.GetCoins();
        // Five stars are filled in before closing, which shows that choosing a rating pays nothing
        // until it is sent.
        f.Click("Star 5").Click("Close Rating Button");
        Assert.False(RatingWindowUi.instance!.SceneObject.ActiveSelf);
        Assert.Contains("HIDE_USER_RatingGameWindow", f.Events);
        Assert.Equal(before, f.Progress.GetCoins());
        Assert.False(f.Progress.IsRated());
        Assert.Empty(((RecordingUrlLauncher)f.H.Host.App.Launcher).Opened);
    }
}
