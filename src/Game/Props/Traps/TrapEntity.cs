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

    public bool killNow;

    protected override void OnTriggerEnter(Collider other)
    {
        var obj = other.SceneObject;
        if (killNow && obj.GetComponent<HumanoidController>() is { isBot: false })
        {
            GlobalGameController.GetCurrentRoom<GlobalGameController>()?.SetState(RoomState.Lose, true);
        }

        if (obj.GetComponent<IDamageable>() is HumanoidPartDamageable part) part.TakeDamage(PartDamage);
    }
}
