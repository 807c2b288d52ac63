using Engine.Physics;
using Game.Character;
using Game.Core;

namespace Game.Rooms.RedLight;

/// <summary>
/// Lets a bot set off the finish volume. A bot's motor is switched off and its own capsule is a trigger, and two
/// triggers never notice each other, so a bot that comes near the finish grows a small solid, kinematic sphere at
/// its hips (only near it: a crowd of bodies would cost every physics step). The sphere lives on a layer of its own
/// that touches only the finish volume's layer, so it never blocks the player, other bodies or the navigation
/// surface, and it is switched off once the bot is caught or falls.
/// </summary>
public sealed class FinishProbe : MyBehaviour
{
    public const float Radius = 0.3f;
    public const float Height = 0.9f;

    /// <summary>How close to the finish volume a bot must come before its sphere is made.</summary>
    public const float ArmDistance = 3f;

    public const int ProbeLayer = 8;

    /// <summary>The layer of the finish volume, the only one the probes touch.</summary>
    public const int FinishLayer = 9;

    private HumanoidController? _humanoid;
    private Collider? _finish;
    private SphereCollider? _probe;

    public bool IsArmed => _probe is not null && _probe.Enabled;

    /// <summary>Probes touch the finish layer and nothing else.</summary>
    public static void ConfigureLayers(PhysicsWorld world)
    {
        for (int layer = 0; layer < 32; layer++) world.SetLayerCollision(ProbeLayer, layer, layer == FinishLayer);
    }

    protected override void Start()
    {
        _humanoid = GetComponent<HumanoidController>();
        var finish = SceneObject.FindFirst<FinishTrigger>();
        _finish = finish?.GetComponent<Collider>();
    }

    protected override void Update()
    {
        var h = _humanoid;
        if (h is null || !h.isBot) return;
        if (h.isDead || h.isCaught)
        {
            if (_probe is not null && _probe.Enabled) _probe.Enabled = false;
            return;
        }

        if (_probe is not null || _finish is null || !_finish.IsAlive) return;
        var position = CachedTransform().Position;
        if (Vector3.Distance(_finish.ClosestPointOnBounds(position), position) > ArmDistance) return;
        var probe = SceneObject.AddChild("Finish Probe");
        probe.Layer = ProbeLayer;
        probe.Transform.LocalPosition = new Vector3(0, Height, 0);
        probe.AddComponent<Rigidbody>(b => b.IsKinematic = true);
        _probe = probe.AddComponent<SphereCollider>(s => s.Radius = Radius);
    }
}
