using Game.Core;

namespace Game.Persistence;

/// <summary>The player's progress. Kept in memory only until the encrypted store lands.</summary>
public sealed class ProgressController : Singleton<ProgressController>
{
    private int _launches;
    private bool _rated;

    public void CountLaunch() => _launches++;

    public int GetLaunchCount() => _launches;

    public bool IsRated() => _rated;

    public void SetRated() => _rated = true;
}
