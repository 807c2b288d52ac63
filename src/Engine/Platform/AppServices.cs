using System.Globalization;
using System.Reflection;
using Engine.Core;

namespace Engine.Platform;

/// <summary>What the game asks of the operating system: language, links, identity and build flags.</summary>
public sealed class AppServices
{
    public const string DefaultPackageId = "com.tarnwoodapp.quillorbit";
    private static readonly string[] _allowedSchemes = ["http", "https", "market"];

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

    /// <summary>True in a Debug build of the engine.</summary>
    public static bool CompiledDebug =>
#if DEBUG
        true;
#else
        false;
#endif

    /// <summary>Opens http, https and store ("market") links; anything else is refused and logged.</summary>
    public bool OpenUrl(string? url)
    {
        if (string.IsNullOrWhiteSpace(url) || url.Any(char.IsControl) || !Uri.TryCreate(url, UriKind.Absolute, out var uri)
            || !_allowedSchemes.Contains(uri.Scheme, StringComparer.OrdinalIgnoreCase))
        {
            Log.Warning($"Refused to open '{url}': only http, https and market links are allowed.");
            return false;
        }

        if (uri.Scheme is "http" or "https" && string.IsNullOrEmpty(uri.Host))
        {
            Log.Warning($"Refused to open '{url}': no host.");
            return false;
        }

        Launcher.Launch(uri.OriginalString);
        return true;
    }

    /// <summary>Whether <paramref name="url"/> would be opened and something on this machine handles its scheme.</summary>
    public bool CanOpenUrl(string? url) =>
        !string.IsNullOrWhiteSpace(url) && Uri.TryCreate(url, UriKind.Absolute, out var uri)
        && _allowedSchemes.Contains(uri.Scheme, StringComparer.OrdinalIgnoreCase) && Launcher.CanHandle(uri.Scheme);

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
