/*
 * Tests which links AppServices agrees to open and how it picks the game's language. A
 * RecordingUrlLauncher takes the desktop's place, so the tests can see both the returned answer
 * and whether a link got as far as being launched. Language detection gets its override,
 * environment lookup and culture as arguments, so the machine's own settings play no part.
 */
using System.Globalization;
using Engine.Platform;
using Engine.Testing;

namespace Engine.Tests.Platform;

public class AppServicesTests
{
    /// <summary>
    /// Scheme case does not matter, but whitespace at either end, control or direction characters,
    /// user info before the host and a missing host each cause refusal. A store link must be
    /// exactly a details page with a dotted package id and no further parameters.
    /// </summary>
    [Theory]
    [InlineData("https://example.com/page?x=1", true)]
    [InlineData("http://example.com", true)]
    [InlineData("HTTPS://Example.com/a%20b", true)]
    [InlineData("market://details?id=com.tarnwoodapp.quillorbit", true)]
    [InlineData("file:///etc/passwd", false)]
    [InlineData("javascript:alert(1)", false)]
    [InlineData("ftp://example.com", false)]
    [InlineData("https://example.com/\nrm -rf", false)]
    [InlineData("--help", false)]
    [InlineData("", false)]
    [InlineData(null, false)]
    [InlineData("https://", false)]
    [InlineData(" https://example.com", false)]
    [InlineData("https://example.com ", false)]
    [InlineData("https://exa\u202Eelpmoc.com", false)]
    [InlineData("https://example.com/\u200Fx", false)]
    [InlineData("https://good.com@evil.example", false)]
    [InlineData("https:example.com", false)]
    [InlineData("MARKET:details", false)]
    [InlineData("market:details?id=com.tarnwoodapp.quillorbit", false)]
    [InlineData("market://details?id=", false)]
    [InlineData("market://details?id=quillorbit", false)]
    [InlineData("market://details?id=com.tarnwoodapp.quillorbit&x=1", false)]
    [InlineData("market://details?id=com..quillorbit", false)]
    [InlineData("market://search?q=com.tarnwoodapp.quillorbit", false)]
    public void Only_well_formed_http_and_https_links_and_the_store_page_are_opened(string? url, bool opened)
    {
        var launcher = new RecordingUrlLauncher();
        // This is a static switch shared by the whole process; it keeps the expected refusals out
        // of the test output.
        Engine.Core.Log.WriteToStderr = false;
        var app = new AppServices(SystemLanguage.English, false, launcher);
        Assert.Equal(opened, app.OpenUrl(url));
        // The launcher's count matters as well as the result: a refused link must never reach it.
        Assert.Equal(opened ? 1 : 0, launcher.Opened.Count);
    }

    [Fact]
    public void A_link_the_desktop_did_not_take_counts_as_not_opened()
    {
        // The link itself is allowed here, so the false result can come only from the launcher's
        // failure.
        var app = new AppServices(SystemLanguage.English, false, new RecordingUrlLauncher { Fails = true });
        Assert.False(app.OpenUrl("https://example.com"));
    }

    [Fact]
    public void A_refused_link_is_one_short_line_however_long_the_link()
    {
        using var log = new LogCapture();
        Engine.Core.Log.WriteToStderr = false;
        var app = new AppServices(SystemLanguage.English, false, new RecordingUrlLauncher());
        Assert.False(app.OpenUrl("javascript:" + new string('\n', 3000)));
        // Single fails unless there is exactly one warning. The link is over 3000 characters long,
        // so the message has to shorten it to stay within 300.
        Assert.InRange(Assert.Single(log.Warnings).Length, 1, 300);
    }

    [Theory]
    [InlineData("market://details?id=com.tarnwoodapp.quillorbit", false, false)]
    [InlineData("market://details?id=com.tarnwoodapp.quillorbit", true, true)]
    [InlineData("https://example.com", false, true)]
    [InlineData("file:///etc/passwd", true, false)]
    [InlineData("not a link", true, false)]
    public void A_link_can_be_opened_only_when_it_is_allowed_and_something_here_handles_its_scheme(string url, bool storeApp, bool can)
    {
        var launcher = new RecordingUrlLauncher();
        // Adding "file" proves that a handler is not enough: the link must also pass the same
        // rules as for opening.
        if (storeApp) launcher.HandledSchemes.UnionWith(["market", "file"]);
        var app = new AppServices(SystemLanguage.English, false, launcher);
        Assert.Equal(can, app.CanOpenUrl(url));
        // Asking whether a link can be opened must not open it.
        Assert.Empty(launcher.Opened);
    }

    /// <summary>
    /// LC_ALL goes before LC_MESSAGES and that before LANG. The value "C" is passed over, yet
    /// "de_DE" settles the matter as English even under a Russian culture, which counts only when
    /// no locale is given.
    /// </summary>
    [Theory]
    [InlineData("ru", null, null, null, "en-US", SystemLanguage.Russian)]
    [InlineData("en", "ru_RU.UTF-8", null, null, "ru-RU", SystemLanguage.English)]
    [InlineData(null, "ru_RU.UTF-8", "en_US.UTF-8", "en_US.UTF-8", "en-US", SystemLanguage.Russian)]
    [InlineData(null, null, "ru_RU.UTF-8", "en_US.UTF-8", "en-US", SystemLanguage.Russian)]
    [InlineData(null, null, null, "de_DE.UTF-8", "ru-RU", SystemLanguage.English)]
    [InlineData(null, "C", null, "ru_RU.UTF-8", "en-US", SystemLanguage.Russian)]
    [InlineData(null, null, null, null, "ru-RU", SystemLanguage.Russian)]
    [InlineData(null, null, null, null, "fr-FR", SystemLanguage.English)]
    public void The_language_comes_from_the_override_then_the_locale_then_the_culture(
        string? over, string? lcAll, string? lcMessages, string? lang, string culture, SystemLanguage expected)
    {
        var env = new Dictionary<string, string?> { ["LC_ALL"] = lcAll, ["LC_MESSAGES"] = lcMessages, ["LANG"] = lang };
        Assert.Equal(expected, AppServices.DetectLanguage(over, n => env.GetValueOrDefault(n), new CultureInfo(culture)));
    }
}
