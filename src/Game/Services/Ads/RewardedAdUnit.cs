namespace Game.Services.Ads;

/// <summary>
/// The rewarded video. The network's notices only set or clear the pending flag (they may come from another
/// thread); the reward itself is handed to the listeners from <see cref="Tick"/>, on the main thread.
/// Ad removal does not apply: the player asks for these.
/// </summary>
public sealed class RewardedAdUnit(IAdNetwork network) : AdUnit(network)
{
    private readonly List<Action> _rewardListeners = new();
    private readonly List<Action<bool>> _closeListeners = new();
    private int _rewardPending;

    // 0: nothing to tell; 1: closed before its end; 2: closed after it ran to its end.
    private int _closePending;

    public bool RewardPending => Volatile.Read(ref _rewardPending) == 1;

    public int RewardListenerCount => _rewardListeners.Count;

    public override bool IsReady() =>
        Network.IsInitialized(AdTypes.RewardedVideo) && Network.IsLoaded(AdTypes.RewardedVideo) && !Network.IsPrecache(AdTypes.RewardedVideo);

    public override bool IsNotReady()
    {
        if (!Network.IsInitialized(AdTypes.RewardedVideo) || !Network.IsLoaded(AdTypes.RewardedVideo)) return true;
        return Network.IsPrecache(AdTypes.RewardedVideo);
    }

    public override bool IsUnblocked() => false;

    public override bool Show()
    {
        if (!IsReady()) return false;
        Network.Show(AdTypes.RewardedVideo);
        return true;
    }

    public void AddRewardListener(Action callback) => _rewardListeners.Add(callback);

    public void RemoveRewardListener(Action callback) => _rewardListeners.Remove(callback);

    /// <summary>Called on the main thread when a video is closed, after any reward; true when it ran to its end.</summary>
    public void AddCloseListener(Action<bool> callback) => _closeListeners.Add(callback);

    public void RemoveCloseListener(Action<bool> callback) => _closeListeners.Remove(callback);

    public override void Tick()
    {
        // Taking the flag in one step means a finish reported while the listeners run is kept for the next frame.
        if (Interlocked.Exchange(ref _rewardPending, 0) != 0)
        {
            Log.Info("onRewardedVideoFinished");
            foreach (var listener in _rewardListeners.ToArray()) listener();
        }

        // The close comes after the reward, so a listener paid for the video has already left.
        int closed = Interlocked.Exchange(ref _closePending, 0);
        if (closed == 0 || _closeListeners.Count == 0) return;
        foreach (var listener in _closeListeners.ToArray()) listener(closed == 2);
    }

    internal void OnLoaded(bool isPrecache)
    {
    }

    internal void OnFailedToLoad() => Volatile.Write(ref _rewardPending, 0);

    internal void OnShowFailed() => Volatile.Write(ref _rewardPending, 0);

    internal void OnShown()
    {
    }

    internal void OnFinished(double amount, string currency) => Volatile.Write(ref _rewardPending, 1);

    /// <summary>A video left before its end never pays; one that finished has already set the flag.</summary>
    internal void OnClosed(bool finished)
    {
        if (!finished) Volatile.Write(ref _rewardPending, 0);
        Volatile.Write(ref _closePending, finished ? 2 : 1);
    }

    internal void OnExpired()
    {
    }

    internal void OnClicked()
    {
    }
}
