using System.Numerics;
using Engine.Core;
using Engine.Physics;

namespace Engine.Navigation;

/// <summary>
/// Placed in a scene, builds the scene's navigation surface from its level colliders when the scene starts: on the
/// first path request or on the first frame, whichever comes first, so every collider the scene builder made is in.
/// </summary>
public sealed class NavSurfaceSource : Component
{
    /// <summary>Walkable region; its top should sit just above the highest floor (see <see cref="NavSurface.Build"/>).</summary>
    public Bounds Bounds { get; set; } = new(Vector3.Zero, new Vector3(50, 1, 50));

    public float CellSize { get; set; } = 0.5f;

    public float AgentRadius { get; set; } = 0.4f;

    public float AgentHeight { get; set; } = 1.8f;

    public float MaxStep { get; set; } = 0.4f;

    public int LayerMask { get; set; } = Engine.Physics.LayerMask.Everything;

    public NavSurface? Surface { get; private set; }

    internal void BuildNow() => Surface = NavSurface.Build(Bounds, CellSize, AgentRadius, AgentHeight, MaxStep, LayerMask);

    protected internal override void Awake() => NavSurface.pending = this;

    protected internal override void Start()
    {
        if (Surface is null && NavSurface.pending == this) _ = NavSurface.Current;
    }
}
