using Engine.Rendering;
using Game.Core;
using Game.Rooms.Weapons;

namespace Game.Rooms.KnifeApple;

/// <summary>
/// The next knife, held low on the right of the thrower's view while a throw is ready. It drops out of sight as it
/// is thrown (the flying knife leaves from the same spot) and rises back when the next one comes to hand.
/// </summary>
public sealed class KnifeInHand : MyBehaviour
{
    /// <summary>Where the held knife rests, in the camera's space.</summary>
    public static readonly Vector3 RestPosition = new(0.17f, -0.15f, 0.78f);

    /// <summary>How far below its rest the knife is when out of sight.</summary>
    public const float Drop = 0.3f;

    public const float RiseSeconds = 0.12f;

    private float _shown;

    /// <summary>A throw is ready: the knife is shown.</summary>
    public bool ready;

    /// <summary>How far up the knife is: 0 out of sight, 1 at rest.</summary>
    public float Shown => _shown;

    /// <summary>Where a thrown knife's picture starts: the held knife's place in the world.</summary>
    public Vector3 WorldRestPosition
    {
        get
        {
            var cam = CachedTransform().Parent;
            return cam is null ? CachedTransform().Position : Vector3.Transform(RestPosition, cam.Rotation) + cam.Position;
        }
    }

    /// <summary>The held knife as a child of the camera: a knife pointing forward and a little up, as a hand holds it.</summary>
    public static KnifeInHand Build(Camera camera)
    {
        var hand = camera.SceneObject.AddChild("Knife In Hand");
        hand.Transform.LocalPosition = RestPosition - new Vector3(0f, Drop, 0f);
        hand.Transform.LocalEulerAngles = new Vector3(-14f, -10f, 18f);
        hand.Transform.LocalScale = new Vector3(0.65f, 0.65f, 0.65f);
        var mesh = BulletAssets.KnifeShape().Build("knife-in-hand");
        hand.AddComponent<MeshRenderer>(r =>
        {
            r.Mesh = mesh;
            r.Material = new Material(Color.White, "knife-in-hand");
        });
        return hand.AddComponent<KnifeInHand>();
    }

    /// <summary>Thrown: the knife is gone from the hand at once.</summary>
    public void Release()
    {
        ready = false;
        _shown = 0f;
        Apply();
    }

    protected override void LateUpdate()
    {
        float target = ready ? 1f : 0f;
        float step = Time.DeltaTime / RiseSeconds;
        _shown = _shown < target ? MathF.Min(target, _shown + step) : MathF.Max(target, _shown - step);
        Apply();
    }

    private void Apply()
    {
        float s = 1f - _shown;
        CachedTransform().LocalPosition = RestPosition - new Vector3(0f, Drop * s * s, 0f);
    }
}
