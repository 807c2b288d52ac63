/*
 * Pins down how damageables count health, report hits and react to being knocked, and how a weapon
 * volume finds its victim. The scene is empty, so each test builds its own objects; those about
 * health use Prop, whose log keeps the damage events in order. Physics matters only to the knock
 * tests, which step the harness; the others call TakeDamage or Hit directly and check at once.
 */
using System.Numerics;
using Engine.Core;
using Engine.Physics;
using Engine.Scenes;
using Engine.Testing;
using Game.Character;
using Game.Character.DamageableSystem;
using Game.Rooms.Weapons;

namespace Game.Tests.Character.DamageableSystem;

public sealed class DamageableTests : IDisposable
{
    private readonly Harness _h;

    public DamageableTests()
    {
        var scenes = new SceneRegistry();
        scenes.Register("Empty", _ => { });
        _h = Harness.Create(scenes).Load("Empty");
    }

    public void Dispose() => _h.Dispose();

    private static (PhysicsDamageable Damageable, List<string> Log) Prop(float health)
    {
        var d = new SceneObject("Apple").AddComponent<PhysicsDamageable>(p => p.startedHealth = health);
        var log = new List<string>();
        // Health and the dead flag are read inside the listener, so the log also proves that both
        // are updated before the event is raised.
        d.AddDamagedListener(() => log.Add($"damaged {d.GetHealth()} {d.IsDead()}"));
        return (d, log);
    }

    [Fact]
    public void A_hit_of_exactly_the_remaining_health_kills_with_one_event_and_later_hits_are_ignored()
    {
        var (d, log) = Prop(3f);
        Assert.Equal(3f, d.GetHealth());

        d.TakeDamage(1f);
        d.TakeDamage(2f);
        // The earlier hits take health from 3 to 2 and then to 0, which kills. This one must add
        // no third log entry.
        d.TakeDamage(5f);

        Assert.Equal(["damaged 2 False", "damaged 0 True"], log);
        Assert.True(d.IsDead());
    }

    [Fact]
    public void A_negative_hit_heals_and_overwriting_health_never_revives()
    {
        var (d, log) = Prop(1f);
        // Damage is subtracted, so -2 raises health from 1 to 3. That is above the starting
        // health, which is therefore no upper limit.
        d.TakeDamage(-2f);
        Assert.Equal(["damaged 3 False"], log);

        d.TakeDamage(10f);
        // Being dead is kept apart from the number: health reads 5 again, yet the prop stays dead.
        d.SetHealth(5f);
        Assert.True(d.IsDead());
        Assert.Equal(5f, d.GetHealth());
    }

    [Fact]
    public void A_hit_on_a_used_up_body_part_still_tells_its_humanoid()
    {
        var humanoid = new SceneObject("Contestant").AddComponent<HumanoidController>();
        var part = humanoid.SceneObject.AddChild("Leg").AddComponent<HumanoidPartDamageable>(p => p.startedHealth = 1f);
        part.SetOwner(humanoid);
        int hits = 0;
        humanoid.AddBodyHitListener(() => hits++);

        part.TakeDamage(1f);
        // The first hit uses up the part's health of 1. The humanoid must hear about the second
        // one too, unlike a plain prop's listeners, which hear nothing after death.
        part.TakeDamage(1f);

        Assert.True(part.IsDead());
        Assert.Equal(2, hits);
    }

    [Fact]
    public void Knock_detaches_the_prop_first_and_throws_it_off_its_holder()
    {
        var holder = new SceneObject("Head");
        holder.Transform.Position = new Vector3(0, 2, 0);
        var apple = holder.AddChild("Apple");
        apple.Transform.LocalPosition = new Vector3(0, 0.3f, 0);
        apple.AddComponent<SphereCollider>(c => c.Radius = 0.1f);
        // The body starts kinematic so that the apple rests on its holder. Knock has to turn that
        // off, or the impulse would not move it.
        apple.AddComponent<Rigidbody>(r => r.IsKinematic = true);
        var d = apple.AddComponent<PhysicsDamageable>(p => p.deleteParent = true);
        _h.Step(2);

        d.Knock(new Vector3(0, 0, 2f));
        _h.StepSeconds(0.3f);

        Assert.Null(apple.Transform.Parent);
        Assert.False(apple.GetComponent<Rigidbody>()!.IsKinematic);
        Assert.True(apple.Transform.Position.Z > 0.5f, $"apple at {apple.Transform.Position}");
        // The holder must not move: only the detached apple takes the throw.
        Assert.Equal(new Vector3(0, 2, 0), holder.Transform.Position);
    }

    [Fact]
    public void Knock_without_any_body_does_nothing()
    {
        var (d, _) = Prop(1f);
        d.Transform.Position = new Vector3(1, 1, 1);

        d.Knock(Vector3.UnitX * 10f);
        _h.Step(10);

        // With no rigidbody found the list is empty, not null, and Knock has nothing to push.
        Assert.Empty(d.rigidbodies);
        Assert.Equal(new Vector3(1, 1, 1), d.Transform.Position);
    }

    [Fact]
    public void A_weapon_volume_hurts_the_first_damageable_up_the_hierarchy_unless_it_is_dead()
    {
        var weapon = new SceneObject("Knife").AddComponent<BaseWeapon>(w => w.damage = 2f);
        var volume = weapon.SceneObject.AddComponent<DamageCollider>(c => c.Weapon = weapon);
        var (target, log) = Prop(3f);
        // The collider sits on a child without a damageable of its own, so the hit has to climb to
        // the parent to find one.
        var arm = target.SceneObject.AddChild("Arm").AddComponent<BoxCollider>();

        volume.Hit(arm);
        volume.Hit(arm);
        volume.Hit(arm);

        // With 2 damage per hit, health goes from 3 to 1, and then 1 - 2 is held at 0 instead of
        // -1. The third hit finds the target dead and adds nothing.
        Assert.Equal(["damaged 1 False", "damaged 0 True"], log);
        // A collider with no damageable above it must be passed over without an exception.
        volume.Hit(new SceneObject("Wall").AddComponent<BoxCollider>());
    }
}
