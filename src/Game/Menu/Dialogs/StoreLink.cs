using Game.Menu.Labels;

namespace Game.Menu.Dialogs;

/// <summary>
/// The game's page in the app store ("market://details?id=" and the package id), opened through the platform's
/// checked link opener. A desktop usually has nothing that opens store links; then the player is told so.
/// </summary>
public static class StoreLink
{
    public const string Prefix = "market://details?id=";

    public static string Url => Prefix + Host.Current.App.PackageId;

    /// <summary>Opens the page; false, after a notice to the player, when nothing here can open it.</summary>
    public static bool Open()
    {
        var app = Host.Current.App;
        string url = Url;
        if (app.CanOpenUrl(url) && app.OpenUrl(url)) return true;
        DialogBannerUi.instance?.ShowNotice(
            GameLanguage.Pick(DialogTexts.NoStoreTitleRu, DialogTexts.NoStoreTitleEn),
            GameLanguage.Pick(DialogTexts.NoStoreBodyRu, DialogTexts.NoStoreBodyEn),
            "", MenuTexts.Ok, null, static () => { });
        return false;
    }
}
