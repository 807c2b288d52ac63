namespace Game.Services.Analytics;

/// <summary>Where analytics events are written: a file of JSON lines, by default in the data folder.</summary>
public sealed record AnalyticsSettings
{
    public const string FileVariable = "QUILLORBIT_ANALYTICS_FILE";
    public const string DefaultFileName = "analytics.jsonl";

    public static AnalyticsSettings Default { get; } = new();

    /// <summary>The events file; null writes into the host's data folder, or nowhere when it has none.</summary>
    public string? FilePath { get; init; }

    public static AnalyticsSettings FromEnvironment(Func<string, string?>? env = null)
    {
        env ??= Environment.GetEnvironmentVariable;
        string? file = env(FileVariable);
        return string.IsNullOrWhiteSpace(file) ? Default : Default with { FilePath = file };
    }

    /// <summary>The file to write for a host with this data folder, or null to keep events in memory.</summary>
    public string? ResolveFile(string? dataDir) => FilePath ?? (dataDir is null ? null : Path.Combine(dataDir, DefaultFileName));
}
