using Game.Core;

namespace Game.Bots;

/// <summary>The points past the finish that bots run to.</summary>
public sealed class BotsEndPoints : MyBehaviour
{
    static BotsEndPoints() => StaticState.RegisterReset(() => instance = null);

#pragma warning disable CA2211 // Scene components publish themselves in a plain static.
    public static BotsEndPoints? instance;
#pragma warning restore CA2211

    public List<Transform> endPoints = new();

    /// <summary>One of the end points, each equally likely; none when the scene placed none.</summary>
    public Transform? GetRandomEndPoint() => endPoints.Count == 0 ? null : endPoints[Rng.Range(0, endPoints.Count)];

    protected override void Awake() => instance = this;
}
