namespace Game.Services.Ads.House;

/// <summary>The advert covering the window now, and how far it has played (unscaled seconds).</summary>
internal sealed class FullScreenAd(int type, HouseAdCreative creative, float length)
{
    public int Type { get; } = type;

    public HouseAdCreative Creative { get; } = creative;

    /// <summary>For a video, how long it plays; for an interstitial, how long before it can be closed.</summary>
    public float Length { get; } = length;

    public float Elapsed { get; set; }

    public bool IsRewarded => Type == AdTypes.RewardedVideo;

    public bool RanToEnd => Elapsed >= Length;

    public float Progress => Length <= 0f ? 1f : Math.Clamp(Elapsed / Length, 0f, 1f);

    public bool CanClose => IsRewarded || RanToEnd;

    public int SecondsLeft => (int)MathF.Ceiling(MathF.Max(0f, Length - Elapsed));
}
