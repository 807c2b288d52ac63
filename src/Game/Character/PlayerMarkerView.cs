using Game.Character.Camera;
using Game.Core;

namespace Game.Character;

/// <summary>
/// Keeps the player's marker readable: the sign over the head turns to the camera every frame (also once the race
/// is over), and the mint ring lies flat on the ground around the feet, so the player's own contestant is found at
/// a glance in a crowd. Both live under the marker, so they show and hide with it.
/// </summary>
public sealed class PlayerMarkerView : MyBehaviour
{
    private static readonly Quaternion _flat = Quaternion.CreateFromAxisAngle(Vector3.UnitX, MathF.PI / 2f);

    public HumanoidController? owner;

    /// <summary>The ring on the ground, a child of the marker.</summary>
    public Transform? ring;

    /// <summary>Height of the ring above the feet, enough to stay out of the ground.</summary>
    public float ringLift = 0.03f;

    protected override void LateUpdate()
    {
        if (owner is null || !owner.IsAlive) return;
        var camera = CameraController.instance;
        if (SceneObject.Exists(camera)) CachedTransform().LookAt(camera!.Transform.Position);
        if (ring is null) return;
        ring.Position = owner.Transform.Position + new Vector3(0f, ringLift, 0f);
        ring.Rotation = _flat;
    }
}
