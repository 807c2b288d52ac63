namespace Game.Core;

/// <summary>
/// The one door from the rooms to the ad policy. Until an ad policy is connected through <see cref="Current"/>
/// every call does nothing and no interstitial is ever shown.
/// </summary>
public static class RoomAds
{
    /// <summary>The placement rooms use for their banner hide request.</summary>
    public const string GamePlacement = "game";

    static RoomAds() => StaticState.RegisterReset(() => Current = null);

    public static IRoomAds? Current { get; set; }

    public static void AddBannerHideRequest(string placement) => Current?.AddBannerHideRequest(placement);

    public static void RemoveBannerHideRequest(string placement) => Current?.RemoveBannerHideRequest(placement);

    /// <summary>A replay answers as its run was answered, and shows nothing.</summary>
    public static bool TryShowInterstitial() =>
        Replay.RoomReplays.Answer(Replay.RoomReplays.InterstitialNote, static () => Current?.TryShowInterstitial() ?? false);
}
