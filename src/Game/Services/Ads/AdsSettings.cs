using System.Globalization;

namespace Game.Services.Ads;

/// <summary>
/// How the ads are set up: the network's application key (a build setting, never logged), how often the house
/// network has an advert to give, and its loading delays. Defaults, then environment variables, then arguments.
/// </summary>
public sealed record AdsSettings
{
    /// <summary>The key this build ships with.</summary>
    public const string DefaultAppKey = "3f9c2a7e51b04d8c96e1a5f07b2d4c83e6a19f5d07c4b2e8";

    public const string AppKeyVariable = "QUILLORBIT_ADS_APP_KEY";
    public const string FillRateVariable = "QUILLORBIT_ADS_FILL_RATE";
    public const string NoFillVariable = "QUILLORBIT_NO_ADS_FILL";
    public const string NoFillArgument = "--no-ads-fill";

    public static AdsSettings Default { get; } = new();

    public string AppKey { get; init; } = DefaultAppKey;

    /// <summary>Chance in [0, 1] that a load request finds an advert; 0 means nothing ever loads.</summary>
    public float FillRate { get; init; } = 0.9f;

    public float MinLoadSeconds { get; init; } = 0.4f;

    public float MaxLoadSeconds { get; init; } = 1.6f;

    /// <summary>Wait before the network tries again after a load found nothing.</summary>
    public float RetrySeconds { get; init; } = 8f;

    /// <summary>How long a rewarded video plays before it counts as watched.</summary>
    public float RewardedSeconds { get; init; } = 10f;

    /// <summary>How long an interstitial holds the screen before it can be closed.</summary>
    public float InterstitialCloseDelaySeconds { get; init; } = 3f;

    /// <summary>Seed of the house network's own random draws; null picks one per run.</summary>
    public int? Seed { get; init; }

    public static bool IsValidAppKey(string? key) => key is { Length: 48 } && key.All(Uri.IsHexDigit);

    /// <summary>The defaults, overridden by the environment and then by the command line.</summary>
    public static AdsSettings FromEnvironment(IReadOnlyList<string> args, Func<string, string?>? env = null)
    {
        env ??= Environment.GetEnvironmentVariable;
        var s = Default;
        string? key = env(AppKeyVariable);
        if (!string.IsNullOrEmpty(key))
        {
            if (IsValidAppKey(key)) s = s with { AppKey = key };
            else Log.Warning($"{AppKeyVariable} is not 48 hexadecimal characters; the built-in key is used.");
        }

        string? fill = env(FillRateVariable);
        if (!string.IsNullOrEmpty(fill))
        {
            if (float.TryParse(fill, NumberStyles.Float, CultureInfo.InvariantCulture, out float rate) && rate is >= 0f and <= 1f) s = s with { FillRate = rate };
            else Log.Warning($"{FillRateVariable} must be a number from 0 to 1; got '{fill}'.");
        }

        if (env(NoFillVariable) is "1" or "true" || args.Contains(NoFillArgument)) s = s with { FillRate = 0f };
        return s;
    }

    // The generated text would print the key into whatever log the settings reach.
    public override string ToString() =>
        string.Create(CultureInfo.InvariantCulture, $"AdsSettings {{ AppKey = (hidden), FillRate = {FillRate}, Load = {MinLoadSeconds}-{MaxLoadSeconds} s, Rewarded = {RewardedSeconds} s }}");
}
