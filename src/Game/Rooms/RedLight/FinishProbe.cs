using Engine.Physics;
using Game.Character;
using Game.Core;

namespace Game.Rooms.RedLight;

/// <summary>
/// Lets a bot set off the finish volume. A bot's motor is switched off and its own capsule is a trigger, and two
/// triggers never notice each other, so each living bot carries a small solid, kinematic sphere at its hips; it is
/// switched off when the bot falls. The probe lives on a layer of its own that touches only the finish volume's
/// layer, so it never blocks the player, other bodies or the navigation surface.
/// </summary>
public sealed class FinishProbe : MyBehaviour
{
    public const float Radius = 0.3f;
    public const float Height = 0.9f;

    public const int ProbeLayer = 8;

    /// <summary>The layer of the finish volume, the only one the probes touch.</summary>
    public const int FinishLayer = 9;

    /// <summary>Probes touch the finish layer and nothing else.</summary>
    public static void ConfigureLayers(PhysicsWorld world)
    {
        for (int layer = 0; layer < 32; layer++) world.SetLayerCollision(ProbeLayer, layer, layer == FinishLayer);
    }

    private HumanoidController? _humanoid;
    private SphereCollider? _probe;

    public bool IsArmed => _probe is not null && _probe.Enabled;

    protected override void Start()
    {
        _humanoid = GetComponent<HumanoidController>();
        if (_humanoid is null || !_humanoid.isBot) return;
        var probe = SceneObject.AddChild("Finish Probe");
        probe.Layer = ProbeLayer;
        probe.Transform.LocalPosition = new Vector3(0, Height, 0);
        probe.AddComponent<Rigidbody>(b => b.IsKinematic = true);
        _probe = probe.AddComponent<SphereCollider>(s => s.Radius = Radius);
    }

    protected override void Update()
    {
        if (_probe is not null && _probe.Enabled && _humanoid is not null && (_humanoid.isDead || _humanoid.isCaught)) _probe.Enabled = false;
    }
}
