/*
 * Drives the menu with simulated key presses and clicks and then reads which containers are
 * active. Each test builds its own MenuFixture and disposes it on leaving, so it starts from a
 * freshly loaded main screen. The fixture stores gender 0 by default; with none stored, the gender
 * question would be up in place of the main screen these tests start from. Screen state comes from
 * f.Menu, messages from DialogWindowUi.instance, and the wish to quit from the headless host.
 */
using Engine.Input;
using Engine.UI;
using Game.Menu;
using Game.Menu.Dialogs;

namespace Game.Tests.Menu;

/// <summary>Esc walks back through the menu's screens, and the carousel says where it cannot go and what is not there yet.</summary>
public class MenuBackTests
{
    [Fact]
    public void Esc_goes_back_from_games_to_seasons_to_the_main_screen_and_there_asks_whether_to_quit()
    {
        using var f = new MenuFixture();
        // TapSeason only clicks, so Settle then runs 90 frames and Esc meets a carousel at rest.
        f.OpenSeasons().TapSeason(1).Settle();
        Assert.True(f.Menu.gamesListContainer!.ActiveSelf);

        f.H.TapKey(Key.Escape);
        // One press goes up one level: the surrounding window stays active and only the list
        // inside it changes from games to seasons.
        Assert.True(f.Menu.selectModeWindow!.ActiveSelf);
        Assert.True(f.Menu.themesListContainer!.ActiveSelf);
        Assert.False(f.Menu.gamesListContainer.ActiveSelf);

        f.H.TapKey(Key.Escape);
        Assert.False(f.Menu.selectModeWindow.ActiveSelf);
        Assert.True(f.Menu.mainMenuVisibleContainer!.ActiveSelf);
        // The press that leaves the seasons must not also raise the quit question; that takes one
        // more press on the main screen.
        Assert.False(f.Menu.quitQuestion!.ActiveSelf);

        f.H.TapKey(Key.Escape);
        Assert.True(f.Menu.quitQuestion.ActiveSelf);
        // Esc on the open question counts as staying, so the host must not have been asked to
        // quit.
        f.H.TapKey(Key.Escape);
        Assert.False(f.Menu.quitQuestion.ActiveSelf);
        Assert.False(f.H.Host.QuitRequested);

        // The question is opened again because Click looks the button up by name and throws when
        // no active object has it.
        f.H.TapKey(Key.Escape);
        f.Click("Quit Button");
        Assert.True(f.H.Host.QuitRequested);
    }

    [Fact]
    public void Esc_leaves_the_shop_the_bank_and_the_new_year_screen_the_way_their_back_buttons_do()
    {
        using var f = new MenuFixture();
        f.Menu.OpenShop();
        // The bank is opened on top of the shop, so the first Esc has to lead back to the shop and
        // not to the main screen.
        f.Menu.OpenBank();
        f.H.TapKey(Key.Escape);
        Assert.False(f.Menu.bankWindow!.ActiveSelf);
        Assert.True(f.Menu.shopContainer!.ActiveSelf);
        f.H.TapKey(Key.Escape);
        Assert.False(f.Menu.shopContainer.ActiveSelf);
        Assert.True(f.Menu.mainMenuVisibleContainer!.ActiveSelf);

        // Its first visit greets with messages; Esc closes each before it leaves the screen.
        f.Menu.OpenNewYearContainer();
        f.Step();
        // The limit of five makes a dialog that refuses to close fail the next assertion instead
        // of looping for ever.
        for (int i = 0; i < 5 && DialogWindowUi.instance!.IsOpen; i++) f.H.TapKey(Key.Escape);
        Assert.False(DialogWindowUi.instance!.IsOpen);
        Assert.True(f.Menu.newYearUi!.ActiveSelf);
        f.H.TapKey(Key.Escape);
        Assert.False(f.Menu.newYearUi.ActiveSelf);
        Assert.True(f.Menu.mainMenuVisibleContainer.ActiveSelf);
        Assert.False(f.Menu.quitQuestion!.ActiveSelf);
    }

    [Fact]
    public void Staying_closes_the_question_and_esc_closes_a_message_before_anything_else()
    {
        using var f = new MenuFixture();
        f.H.TapKey(Key.Escape).Step();
        f.Click("Stay Button");
        Assert.False(f.Menu.quitQuestion!.ActiveSelf);
        Assert.True(f.Menu.mainMenuVisibleContainer!.ActiveSelf);

        f.OpenSeasons();
        // A message over the seasons takes the press for itself, so the window beneath is still
        // open afterwards.
        f.Menu.ShowComingSoonNotice();
        f.H.TapKey(Key.Escape);
        Assert.False(DialogWindowUi.instance!.IsOpen);
        Assert.True(f.Menu.selectModeWindow!.ActiveSelf);
    }

    [Fact]
    public void A_season_still_to_come_answers_a_tap_with_coming_soon()
    {
        using var f = new MenuFixture();
        // Season 4 is the catalogue's isSoon entry and needs no adverts, so the answer comes from
        // that flag and not from an advert lock.
        f.OpenSeasons().TapSeason(4);

        Assert.True(DialogWindowUi.instance!.IsOpen);
        Assert.StartsWith("Coming soon", DialogWindowUi.instance.messageLabel!.Text);
        Assert.False(f.Menu.gamesListContainer!.ActiveSelf);
    }

    [Fact]
    public void The_arrows_dim_at_the_ends_of_the_carousel()
    {
        using var f = new MenuFixture();
        f.OpenSeasons();
        Button Arrow(string name) => f.Object(name).GetComponent<Button>()!;
        Assert.False(Arrow("Previous Page").Interactable);
        Assert.True(Arrow("Next Page").Interactable);

        // Season 4 is the last of four pages, so the two arrows swap states compared with the
        // first page.
        f.ShowSeason(4);
        Assert.True(Arrow("Previous Page").Interactable);
        Assert.False(Arrow("Next Page").Interactable);
        Assert.Equal(ButtonLook.Disabled, Arrow("Next Page").Look);
    }
}
