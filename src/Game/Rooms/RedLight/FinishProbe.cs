using Engine.Physics;
using Game.Character;
using Game.Core;

namespace Game.Rooms.RedLight;

/// <summary>
/// Lets a bot set off the finish volume. A bot's motor is switched off and its own capsule is a trigger, and two
/// triggers never notice each other, so each living bot carries a small solid, kinematic sphere at its hips; it is
/// switched off when the bot falls so corpses neither finish nor stand in the way.
/// </summary>
public sealed class FinishProbe : MyBehaviour
{
    public const float Radius = 0.3f;
    public const float Height = 0.9f;

    private HumanoidController? _humanoid;
    private SphereCollider? _probe;

    public bool IsArmed => _probe is not null && _probe.Enabled;

    protected override void Start()
    {
        _humanoid = GetComponent<HumanoidController>();
        if (_humanoid is null || !_humanoid.isBot) return;
        var probe = SceneObject.AddChild("Finish Probe");
        probe.Transform.LocalPosition = new Vector3(0, Height, 0);
        probe.AddComponent<Rigidbody>(b => b.IsKinematic = true);
        _probe = probe.AddComponent<SphereCollider>(s => s.Radius = Radius);
    }

    protected override void Update()
    {
        if (_probe is not null && _probe.Enabled && _humanoid is not null && (_humanoid.isDead || _humanoid.isCaught)) _probe.Enabled = false;
    }
}
