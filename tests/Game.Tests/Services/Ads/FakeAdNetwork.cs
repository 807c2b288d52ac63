/*
 * Stands in for an ad network by answering from sets that a test edits and by writing most
 * requests to a list as short text lines. It does nothing by itself: no load finishes, and no
 * video notice is raised unless a test calls the stored listener.
 */
using Game.Services.Ads;

namespace Game.Tests.Services.Ads;

/// <summary>An ad network whose answers the test sets, and which records what the game asked of it.</summary>
internal sealed class FakeAdNetwork : IAdNetwork
{
    /// <summary>
    /// Holds entries in call order, and tests compare the exact text, so changing a format string
    /// below breaks them.
    /// </summary>
    public List<string> Calls { get; } = new();

    public HashSet<int> Initialized { get; } = new();

    public HashSet<int> Loaded { get; } = new();

    /// <summary>
    /// Independent of Loaded; a test adds a type to both to describe a loaded precache.
    /// </summary>
    public HashSet<int> Precache { get; } = new();

    public IRewardedVideoListener? Listener { get; private set; }

    /// <summary>What the banner shows after the last show or hide of it; null before either.</summary>
    public bool? BannerVisible { get; private set; }

    public void SetTesting(bool testing) => Calls.Add($"testing {testing}");

    public void SetAutoCache(int typeMask, bool autoCache) => Calls.Add($"autocache {typeMask} {autoCache}");

    public void MuteVideosIfCallsMuted(bool mute) => Calls.Add($"mute {mute}");

    public void Initialize(string appKey, int typeMask)
    {
        Calls.Add($"initialize {appKey} {typeMask}");
        // Marks these types as initialised whatever mask is passed.
        Initialized.UnionWith([AdTypes.Interstitial, AdTypes.Banner, AdTypes.BannerBottom, AdTypes.RewardedVideo]);
    }

    public bool IsInitialized(int type) => Initialized.Contains(type);

    public bool IsLoaded(int type) => Loaded.Contains(type);

    public bool IsPrecache(int type) => Precache.Contains(type);

    public bool Show(int type)
    {
        Calls.Add($"show {type}");
        if (type == AdTypes.BannerBottom) BannerVisible = true;
        // Succeeds even for a type that is not loaded, and leaves Loaded unchanged, so a video
        // stays ready after it is shown.
        return true;
    }

    public void Hide(int type)
    {
        Calls.Add($"hide {type}");
        if (type == AdTypes.BannerBottom) BannerVisible = false;
    }

    public void SetRewardedVideoListener(IRewardedVideoListener listener)
    {
        Calls.Add("listener");
        Listener = listener;
    }

    public void LoadAll() => Loaded.UnionWith([AdTypes.Interstitial, AdTypes.BannerBottom, AdTypes.RewardedVideo]);
}
