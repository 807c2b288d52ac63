using System.Globalization;
using System.Reflection;
using Engine.Core;

namespace Engine.Platform;

/// <summary>What the game asks of the operating system: language, links, identity and build flags.</summary>
public sealed class AppServices
{
    public const string DefaultPackageId = "com.tarnwoodapp.quillorbit";
    /// <summary>The store page of an app: this, then its package id.</summary>
    public const string StorePrefix = "market://details?id=";

    public AppServices(SystemLanguage language, bool isDebugBuild, IUrlLauncher launcher)
    {
        Language = language;
        IsDebugBuild = isDebugBuild;
        Launcher = launcher;
    }

    public SystemLanguage Language { get; set; }

    public bool IsDebugBuild { get; set; }

    public IUrlLauncher Launcher { get; set; }

    public string PackageId { get; set; } = DefaultPackageId;

    public string Version { get; set; } = typeof(AppServices).Assembly.GetCustomAttribute<AssemblyInformationalVersionAttribute>()?.InformationalVersion.Split('+')[0] ?? "1.0.0";

    /// <summary>
    /// Opens a well-formed absolute http or https link with a host, or the store page
    /// "market://details?id=" followed by a package id. Anything else is refused with a warning: text around the
    /// link, characters that are not plain printable ASCII (control and bidirectional marks that can disguise a
    /// link), user names in the address, other schemes. False too when nothing here took the link.
    /// </summary>
    public bool OpenUrl(string? url)
    {
        string? why = UrlProblem(url);
        if (why is not null)
        {
            Log.Warning($"Refused to open '{ErrorText.Shorten(Log.Escape(url ?? ""))}': {why}.");
            return false;
        }

        return Launcher.Launch(url!);
    }

    /// <summary>Whether <paramref name="url"/> would be opened and something on this machine handles its scheme.</summary>
    public bool CanOpenUrl(string? url) =>
        UrlProblem(url) is null && Uri.TryCreate(url, UriKind.Absolute, out var uri) && Launcher.CanHandle(uri.Scheme);

    private static string? UrlProblem(string? url)
    {
        if (string.IsNullOrEmpty(url)) return "it is empty";
        foreach (char c in url)
        {
            // Printable ASCII only: a well-formed link escapes everything else, so a raw space, control or
            // direction mark can only hide what the link really is.
            if (c is < '!' or > '~') return "it holds a space or a character that is not printable ASCII";
        }

        if (url.StartsWith(StorePrefix, StringComparison.Ordinal))
        {
            return IsPackageId(url.AsSpan(StorePrefix.Length)) ? null : "a store link needs a package id after \"" + StorePrefix + "\"";
        }

        if (!Uri.TryCreate(url, UriKind.Absolute, out var uri) || !uri.IsWellFormedOriginalString()) return "it is not a well-formed absolute link";
        if (uri.Scheme is not ("http" or "https")) return "only http, https and store links are allowed";
        if (string.IsNullOrEmpty(uri.Host)) return "it has no host";
        if (uri.UserInfo.Length > 0) return "it names a user before the host";
        return null;
    }

    /// <summary>A package id: two or more dot-separated names, each a letter followed by letters, digits or underscores.</summary>
    private static bool IsPackageId(ReadOnlySpan<char> id)
    {
        int parts = 0;
        foreach (var range in id.Split('.'))
        {
            var part = id[range];
            if (part.Length == 0 || !char.IsAsciiLetter(part[0])) return false;
            foreach (char c in part)
            {
                if (!char.IsAsciiLetterOrDigit(c) && c != '_') return false;
            }

            parts++;
        }

        return parts >= 2;
    }

    /// <summary>
    /// The language from an override ("ru" or "en"), else the locale variables (LC_ALL, then LC_MESSAGES,
    /// then LANG), else the process's UI culture.
    /// </summary>
    public static SystemLanguage DetectLanguage(string? overrideCode, Func<string, string?> env, CultureInfo uiCulture)
    {
        if (!string.IsNullOrEmpty(overrideCode)) return FromCode(overrideCode) ?? SystemLanguage.English;
        foreach (var name in new[] { "LC_ALL", "LC_MESSAGES", "LANG" })
        {
            var v = env(name);
            if (string.IsNullOrEmpty(v) || v is "C" or "POSIX" || v.StartsWith("C.", StringComparison.Ordinal)) continue;
            return FromCode(v) ?? SystemLanguage.English;
        }

        return FromCode(uiCulture.TwoLetterISOLanguageName) ?? SystemLanguage.English;
    }

    private static SystemLanguage? FromCode(string code)
    {
        var lang = code.Split('_', '-', '.', '@')[0].ToLowerInvariant();
        return lang switch
        {
            "ru" => SystemLanguage.Russian,
            "" => null,
            _ => SystemLanguage.English,
        };
    }
}
