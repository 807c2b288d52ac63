namespace Game.Services.Ads;

/// <summary>Rewarded-video notices from the ad network. They may arrive on any thread.</summary>
public interface IRewardedVideoListener
{
    void OnRewardedVideoLoaded(bool isPrecache);

    void OnRewardedVideoFailedToLoad();

    void OnRewardedVideoShowFailed();

    void OnRewardedVideoShown();

    void OnRewardedVideoFinished(double amount, string currency);

    /// <summary>The video was closed; <paramref name="finished"/> is false when the viewer left before the end.</summary>
    void OnRewardedVideoClosed(bool finished);

    void OnRewardedVideoExpired();

    void OnRewardedVideoClicked();
}
