using Engine.Physics;
using Game.Character;
using Game.Character.DamageableSystem;
using Game.Core;
using Game.Props;

namespace Game.Rooms.Weapons;

/// <summary>A pick-up volume: at creation it draws one weapon from its list, and any humanoid entering it (its capsule or a body part) is handed that weapon.</summary>
public sealed class WeaponSpawnPoint : MyBehaviour
{
    /// <summary>Weapon names (without the resource suffix) to draw from.</summary>
    public List<string> weapons = new();

    /// <summary>The name drawn at creation; empty before.</summary>
    public string chosenWeapon = string.Empty;

    protected override void Awake()
    {
        if (weapons.Count > 0) chosenWeapon = weapons[Rng.Range(0, weapons.Count)];
    }

    protected override void OnTriggerEnter(Collider other)
    {
        if (chosenWeapon.IsNullOrEmpty()) return;
        // A contestant moved by its brain has no capsule of its own in the world: its body parts walk in for it.
        var humanoid = other.SceneObject.GetComponent<HumanoidController>()
            ?? (other.SceneObject.GetComponent<HumanoidPartDamageable>() is { owner: { } owner } ? owner : null);
        if (humanoid is null || !humanoid.IsAlive || Holds(humanoid)) return;
        humanoid.EquipWeapon(chosenWeapon);
    }

    // Walking through again gives the same weapon again; one already in hand would only be doubled.
    private bool Holds(HumanoidController humanoid) =>
        humanoid.weapon is { } held && held.IsAlive && string.Equals(held.SceneObject.Name, chosenWeapon + ResourceCategory.Weapons.Suffix(), StringComparison.Ordinal);
}
