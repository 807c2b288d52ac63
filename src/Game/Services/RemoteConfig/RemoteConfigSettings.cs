namespace Game.Services.RemoteConfig;

/// <summary>Where the remote configuration comes from (http, https or file URL) and how long a fetch may take.</summary>
public sealed record RemoteConfigSettings
{
    public const string UrlVariable = "QUILLORBIT_REMOTE_CONFIG_URL";
    public const string UrlArgument = "--remote-config";

    /// <summary>The configuration shipped in the resources folder, relative to it.</summary>
    public const string ShippedFile = "Config/remote-config.json";

    public static RemoteConfigSettings Default { get; } = new();

    /// <summary>The address to fetch; null reads the file shipped in the resources folder.</summary>
    public string? Url { get; init; }

    public TimeSpan Timeout { get; init; } = TimeSpan.FromSeconds(5);

    /// <summary>Larger answers are refused: a configuration is a few hundred bytes.</summary>
    public int MaxBytes { get; init; } = 64 * 1024;

    /// <summary>The defaults, overridden by the environment and then by "--remote-config URL" (or "--remote-config=URL").</summary>
    public static RemoteConfigSettings FromEnvironment(IReadOnlyList<string> args, Func<string, string?>? env = null)
    {
        env ??= Environment.GetEnvironmentVariable;
        var s = Default;
        string? url = env(UrlVariable);
        if (!string.IsNullOrWhiteSpace(url)) s = s with { Url = url };
        for (int i = 0; i < args.Count; i++)
        {
            if (args[i] == UrlArgument && i + 1 < args.Count) s = s with { Url = args[i + 1] };
            else if (args[i].StartsWith(UrlArgument + "=", StringComparison.Ordinal)) s = s with { Url = args[i][(UrlArgument.Length + 1)..] };
        }

        return s;
    }

    /// <summary>The address to fetch for a game whose resources are in <paramref name="resourcesFolder"/>.</summary>
    public Uri? ResolveUrl(string resourcesFolder)
    {
        if (Url is null) return new Uri(Path.GetFullPath(Path.Combine(resourcesFolder, ShippedFile)));
        if (Uri.TryCreate(Url, UriKind.Absolute, out var uri) && uri.Scheme is "http" or "https" or "file") return uri;

        // A plain path is a file too.
        if (!Url.Contains("://", StringComparison.Ordinal) && Path.IsPathRooted(Url)) return new Uri(Path.GetFullPath(Url));
        return null;
    }
}
