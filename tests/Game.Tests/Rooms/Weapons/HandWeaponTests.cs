/*
 * Covers weapons held in the hand: each weapon model has damage and a trigger volume linked to it,
 * contact hurts others but not the holder, and a pick-up volume arms whoever enters. Humanoids and
 * weapon objects come from a KitFixture. Contacts are made by moving a humanoid's transform and
 * stepping the harness, so the overlap is noticed by physics and not called by hand.
 */
using System.Numerics;
using Engine.Core;
using Engine.Physics;
using Game.Character.DamageableSystem;
using Game.Character.Items;
using Game.Props;
using Game.Rooms.Weapons;
using Game.Tests.Props;

namespace Game.Tests.Rooms.Weapons;

public class HandWeaponTests
{
    /// <summary>
    /// The names are read from WeaponModels.All, so a weapon added there is tested without touching
    /// this class.
    /// </summary>
    public static TheoryData<string> Weapons()
    {
        var data = new TheoryData<string>();
        foreach (var (name, _) in WeaponModels.All) data.Add(name);
        return data;
    }

    [Theory]
    [MemberData(nameof(Weapons))]
    public void Every_weapon_carries_its_damage_and_a_damage_volume_that_hands_hits_to_it(string name)
    {
        using var f = new KitFixture();
        var obj = f.Take(ResourceCategory.Weapons, name);
        var weapon = obj.GetComponent<BaseWeapon>();
        Assert.NotNull(weapon);
        Assert.True(weapon!.GetDamage() > 0f);
        var volume = obj.GetComponentInChildren<DamageCollider>();
        Assert.Same(weapon, volume!.Weapon);
        // A trigger reports overlaps without pushing bodies apart, which lets the volume lie
        // inside the holder's hand.
        Assert.True(volume.GetComponent<BoxCollider>()!.IsTrigger);
    }

    [Fact]
    public void A_weapon_hurts_what_it_meets_but_never_the_dead_nor_the_one_holding_it()
    {
        using var f = new KitFixture();
        var holder = f.Humanoid(new Vector3(0, 0.05f, 0), isBot: false);
        holder.EquipWeapon("Axe1");
        var axe = holder.weapon!;
        var victim = f.Humanoid(new Vector3(3, 0.05f, 0), isBot: true);
        int victimHits = 0, holderHits = 0;
        victim.AddBodyHitListener(() => victimHits++);
        holder.AddBodyHitListener(() => holderHits++);

        // Bring the victim's chest onto the blade; the holder's hand is inside the volume all along.
        var blade = axe.SceneObject.GetComponentInChildren<DamageCollider>()!.Transform.Position;
        // The victim's position is taken 1.2 m below the blade, which puts the chest, not the
        // feet, at blade height.
        victim.Transform.Position = new Vector3(blade.X + 0.1f, blade.Y - 1.2f, blade.Z);
        f.Harness.Step(4);

        Assert.True(victimHits > 0);
        Assert.Equal(0, holderHits);
        // Checks the parts as well as the listener, so damage to the holder that raised no event
        // would also be caught.
        Assert.All(holder.ragDollColliders, c => Assert.False(c.GetComponent<HumanoidPartDamageable>()!.dead));

        var dead = new SceneObject("Dead").AddComponent<PhysicsDamageable>(d => d.startedHealth = 1f);
        // 5 damage against 1 health kills it before the listener is attached, so the killing blow
        // itself is not counted.
        dead.TakeDamage(5f);
        int heard = 0;
        dead.AddDamagedListener(() => heard++);
        axe.ApplyDamage(dead);
        // A null target must be ignored without an exception.
        axe.ApplyDamage(null);
        Assert.Equal(0, heard);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_pick_up_volume_hands_its_drawn_weapon_to_whoever_walks_in_once(bool isBot)
    {
        using var f = new KitFixture();
        // The spawn point has picked one of the three names by the time it is added, so later
        // checks compare with chosenWeapon and not with a fixed name.
        var spawn = KitFixture.Box("Pick-up", new Vector3(0, 1f, 4f), new Vector3(1.5f, 2f, 1.5f), trigger: true)
            .AddComponent<WeaponSpawnPoint>(w => w.weapons = ["Axe1", "Knife1", "Pistol1"]);
        Assert.Contains(spawn.chosenWeapon, new[] { "Axe1", "Knife1", "Pistol1" });
        var walker = f.Humanoid(new Vector3(0, 0.05f, 0), isBot, parts: isBot);

        // The walker enters, leaves and enters again; the second visit must not hand over another
        // weapon.
        for (int pass = 0; pass < 2; pass++)
        {
            walker.Transform.Position = new Vector3(0, 0.05f, 4f);
            f.Harness.Step(3);
            walker.Transform.Position = new Vector3(0, 0.05f, 0f);
            f.Harness.Step(3);
        }

        Assert.Equal(spawn.chosenWeapon + ResourceCategory.Weapons.Suffix(), walker.weapon!.SceneObject.Name);
        var hand = walker.weaponPoinsBySex[walker.genderIndex];
        // Counts only children carrying a BaseWeapon, so other objects under the hand do not
        // matter; a second hand-over that kept the first weapon would give 2.
        Assert.Equal(1, hand.Children.Count(c => c.SceneObject.GetComponent<BaseWeapon>() is not null));
    }
}
