using Game.Character;

namespace Game.Rooms.GlassBridge;

/// <summary>
/// The winner's last jump: the room is won the moment it is made, and the contestant still visibly hops off the
/// last block onto the end platform, on the same arc as a jump between glasses, once its feet leave the glass.
/// </summary>
public sealed class PlatformHop
{
    private HumanoidController? _jumper;
    private Vector3 _landing;
    private float _startDistance = -1f;

    /// <summary>A hop was asked for.</summary>
    public bool HasBegun => _jumper is not null;

    /// <summary>A hop was asked for and has not landed yet.</summary>
    public bool IsFlying => _jumper is not null && !HasLanded;

    public bool HasLanded { get; private set; }

    public void Begin(HumanoidController jumper, Vector3 landing)
    {
        _jumper = jumper;
        _landing = landing;
        _startDistance = -1f;
        HasLanded = false;
    }

    /// <summary>One frame of the hop; true on the frame it lands.</summary>
    public bool Step(float deltaTime)
    {
        var j = _jumper;
        if (j is null || HasLanded) return false;
        if (!j.IsAlive || j.isDead)
        {
            HasLanded = true;
            return false;
        }

        // Nothing moves before the jump animation lifts the feet.
        if (!j.glassJumpArmed) return false;
        var t = j.CachedTransform();
        t.Position = HumanoidMotion.GlassFlight(t.Position, _landing, ref _startDistance, deltaTime, out bool landed);
        if (!landed) return false;
        t.Position = _landing;
        j.glassJumpArmed = false;
        HasLanded = true;
        return true;
    }
}
