/*
 * Tests the shared dialog window: its look for each kind, its hold on the advert banner, and what
 * its button does. Each test builds a MenuFixture, which puts the window in place as
 * DialogWindowUi.instance, opens it directly or through the menu, and closes it with a click on
 * "Dialog Button". The close action passed to Show is the link back to the caller; for the money
 * dialogs it leads to the bank.
 */
using Engine.Platform;
using Game.Menu;
using Game.Menu.Dialogs;
using Game.Services.Ads;

namespace Game.Tests.Menu;

public class DialogWindowTests
{
    [Theory]
    [InlineData(DialogKind.Error, true, false)]
    [InlineData(DialogKind.Success, false, true)]
    [InlineData(DialogKind.Info, false, false)]
    public void The_window_shows_its_message_in_the_look_of_its_kind_and_hides_the_banner_while_open(DialogKind kind, bool error, bool success)
    {
        using var f = new MenuFixture();
        var dialog = DialogWindowUi.instance!;
        var banner = AdsController.Instance().Banner!;
        var closes = new List<bool>();
        // The close action notes whether the banner is still held back at the moment it runs. The
        // single false expected below proves two things: the hide request is withdrawn before the
        // action is called, and the action runs once.
        dialog.Show("Hello", "Fine", () => closes.Add(banner.HideRequests.Contains(DialogWindowUi.BannerPlacement)), kind);

        Assert.True(dialog.IsOpen);
        Assert.Equal("Hello", dialog.messageLabel!.Text);
        Assert.Equal("Fine", dialog.btnLabel!.Text);
        Assert.Equal(error, dialog.errorContaner!.ActiveSelf);
        Assert.Equal(success, dialog.successContaner!.ActiveSelf);
        Assert.Contains(DialogWindowUi.BannerPlacement, banner.HideRequests);

        f.Click("Dialog Button");
        Assert.False(dialog.IsOpen);
        Assert.Equal([false], closes);
        Assert.DoesNotContain(DialogWindowUi.BannerPlacement, banner.HideRequests);
    }

    [Fact]
    public void A_second_message_while_open_replaces_the_text_and_the_close_action()
    {
        using var f = new MenuFixture();
        var dialog = DialogWindowUi.instance!;
        var closed = new List<string>();
        dialog.Show("First", "Ok", () => closed.Add("first"), DialogKind.Info);
        dialog.Show("Second", "Ok", () => closed.Add("second"), DialogKind.Info);
        Assert.Equal("Second", dialog.messageLabel!.Text);
        // One click runs only the second action. The first message is replaced, not queued, so its
        // action is lost with it.
        f.Click("Dialog Button");
        Assert.Equal(["second"], closed);
    }

    /// <summary>
    /// Texts are compared character by character, so the spacing in these rows has to match the
    /// menu's strings exactly.
    /// </summary>
    [Theory]
    [InlineData(SystemLanguage.English, false, "You are running out of coins. You can fund your account!")]
    [InlineData(SystemLanguage.Russian, false, "Вам не хватает коинов. Вы можете пополнить Ваш счёт!")]
    [InlineData(SystemLanguage.English, true, "An error occurred while purchasing. Please repeat the operation!")]
    [InlineData(SystemLanguage.Russian, true, "Произошла ошибка при  покупке. Повторите пожалуйста операцию!")]
    public void The_money_dialogs_say_what_went_wrong_and_their_button_opens_the_bank(SystemLanguage language, bool purchaseError, string text)
    {
        using var f = new MenuFixture(language: language);
        if (purchaseError) f.Menu.ShowPurchaseErrorDialog();
        else f.Menu.ShowCoinsShortageDialog();
        var dialog = DialogWindowUi.instance!;
        Assert.Equal(text, dialog.messageLabel!.Text);
        Assert.Equal("Ok", dialog.btnLabel!.Text);
        // Checked closed first, so that the open bank after the click can only come from the
        // dialog's button.
        Assert.False(f.Menu.bankWindow!.ActiveSelf);

        f.Click("Dialog Button");
        Assert.True(f.Menu.bankWindow.ActiveSelf);
        Assert.False(f.Menu.mainMenuVisibleContainer!.ActiveSelf);
    }
}
