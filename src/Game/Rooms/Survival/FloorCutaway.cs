using Engine.Rendering;
using Game.Character.Camera;
using Game.Core;

namespace Game.Rooms.Survival;

/// <summary>
/// Lifts the floors above the player off the building, like the roof of a doll's house, so the storey being played
/// is seen from above; from the overview the whole block shows, roof on top. Only drawing stops: the floors stay solid. Things that ride
/// between floors (the lift's cabin) are hidden while they are above the storey shown. The storeys below, whose
/// insides lie under the floor being played, are drawn as one plain block (<see cref="below"/>): drawn whole they
/// would paint every pixel over and over under software rendering.
/// </summary>
public sealed class FloorCutaway : MyBehaviour
{
    /// <summary>Feet this far below a floor already count as on it, so the storey shows as the cabin comes level.</summary>
    public const float RevealBelow = 0.4f;

    /// <summary>One root per storey, lowest first; every renderer under it belongs to that storey.</summary>
    public List<SceneObject> floors = new();

    public List<Transform> movers = new();

    public Transform? target;

    /// <summary>A unit box standing for every storey below the one shown: scaled to their height, hidden on the ground floor.</summary>
    public Transform? below;

    public float storeyHeight = 3f;

    public float slabThickness = 0.2f;

    /// <summary>Windows across each face of <see cref="below"/>; its picture repeats once per window and storey.</summary>
    public float windowsAcross = 5f;

    /// <summary>From this camera position the whole block is seen from outside, roof and all.</summary>
    public CameraState overviewState = CameraState.Main;

    /// <summary>The storey shown at the top now (0-based).</summary>
    public int ShownTop { get; private set; } = -1;

    private readonly List<List<MeshRenderer>> _floorRenderers = new();
    private readonly List<List<MeshRenderer>> _moverRenderers = new();

    /// <summary>The storey (0-based) a height stands on.</summary>
    public int StoreyAt(float y) => Math.Clamp((int)MathF.Floor((y + RevealBelow) / storeyHeight), 0, Math.Max(0, floors.Count - 1));

    protected override void Start()
    {
        foreach (var floor in floors) _floorRenderers.Add(floor.GetComponentsInChildren<MeshRenderer>(includeInactive: true));
        foreach (var mover in movers) _moverRenderers.Add(mover.SceneObject.GetComponentsInChildren<MeshRenderer>(includeInactive: true));
    }

    protected override void LateUpdate()
    {
        var camera = CameraController.instance;
        bool overview = SceneObject.Exists(camera) && camera!.fixedPosition is { } fixedAt && fixedAt.cameraPositionType == overviewState;
        int top = overview || target is null ? floors.Count - 1 : StoreyAt(target.Position.Y);
        if (top != ShownTop)
        {
            ShownTop = top;
            for (int i = 0; i < _floorRenderers.Count; i++) Show(_floorRenderers[i], i == top);
            PlaceBelow(top);
        }

        float ceiling = (top + 1) * storeyHeight - RevealBelow;
        for (int i = 0; i < movers.Count && i < _moverRenderers.Count; i++) Show(_moverRenderers[i], movers[i].Position.Y < ceiling);
    }

    private void PlaceBelow(int top)
    {
        if (below is null) return;
        below.SceneObject.SetActiveIfChanged(top > 0);
        if (top <= 0) return;

        // Up to the slab under the storey shown, so that slab's edge still shows above it.
        float height = top * storeyHeight - slabThickness;
        var p = below.LocalPosition;
        var s = below.LocalScale;
        below.LocalPosition = new Vector3(p.X, height * 0.5f, p.Z);
        below.LocalScale = new Vector3(s.X, height, s.Z);
        if (below.SceneObject.GetComponent<MeshRenderer>()?.Material is { } material) material.TextureScale = new Vector2(windowsAcross, top);
    }

    private static void Show(List<MeshRenderer> renderers, bool shown)
    {
        for (int i = 0; i < renderers.Count; i++)
        {
            if (renderers[i].Enabled != shown) renderers[i].Enabled = shown;
        }
    }
}
