using Engine.Physics;
using Game.Character;
using Game.Character.DamageableSystem;
using Game.Core;

namespace Game.Props.Traps;

/// <summary>
/// A killing volume. The player entering it with <see cref="killNow"/> set loses the room at once; any humanoid body
/// part it touches takes <see cref="PartDamage"/>, which the part's owner hears as a body hit. Bots are never
/// killed by the first rule: rooms decide what a body hit means for them.
/// </summary>
public sealed class TrapEntity : MyBehaviour
{
    public const float PartDamage = 1000f;

    /// <summary>Seconds within which the same humanoid entering again is the same contact.</summary>
    public const float SameContactSeconds = 0.5f;

    public bool killNow;

    // The player's capsule and its trigger enter one after the other; without this one touch would cost a room
    // that counts losses (the train room's lives) two of them.
    private readonly List<(HumanoidController Humanoid, float At)> _recent = new();

    protected override void OnTriggerEnter(Collider other)
    {
        var obj = other.SceneObject;
        var humanoid = obj.GetComponent<HumanoidController>();
        if (humanoid is not null && IsNewContact(humanoid) && !humanoid.isBot && killNow)
        {
            var room = GlobalGameController.GetCurrentRoom<GlobalGameController>();
            room?.SetState(RoomState.Lose, true);
        }

        if (obj.GetComponent<IDamageable>() is HumanoidPartDamageable part) part.TakeDamage(PartDamage);
    }

    private bool IsNewContact(HumanoidController humanoid)
    {
        float now = Time.GameTime;
        bool fresh = true;
        for (int i = _recent.Count - 1; i >= 0; i--)
        {
            var (who, at) = _recent[i];
            if (now - at > SameContactSeconds) _recent.RemoveAt(i);
            else if (ReferenceEquals(who, humanoid)) fresh = false;
        }

        _recent.Add((humanoid, now));
        return fresh;
    }
}
