namespace Game.Services.Ads;

/// <summary>What the game asks of an ad network; types are the numbers of <see cref="AdTypes"/>.</summary>
public interface IAdNetwork
{
    void SetTesting(bool testing);

    void SetAutoCache(int typeMask, bool autoCache);

    void MuteVideosIfCallsMuted(bool mute);

    void Initialize(string appKey, int typeMask);

    bool IsInitialized(int type);

    bool IsLoaded(int type);

    bool IsPrecache(int type);

    bool Show(int type);

    void Hide(int type);

    void SetRewardedVideoListener(IRewardedVideoListener listener);
}
