namespace Game.Services.Ads;

/// <summary>The ad network's type numbers, which combine into masks.</summary>
public static class AdTypes
{
    public const int Interstitial = 3;
    public const int Banner = 4;
    public const int BannerBottom = 8;
    public const int RewardedVideo = 128;

    /// <summary>Everything the game caches and initialises: rewarded video, banner and interstitial.</summary>
    public const int GameMask = RewardedVideo + Banner + Interstitial;

    public static bool Includes(int mask, int type) => type switch
    {
        // The interstitial number is itself two bits; it is in a mask only when both are.
        Interstitial => (mask & Interstitial) == Interstitial,
        _ => (mask & type) == type,
    };
}
