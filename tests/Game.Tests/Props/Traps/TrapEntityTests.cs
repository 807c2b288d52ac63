/*
 * Walks a humanoid into a trigger box that carries a TrapEntity and checks who pays for it. The
 * room may count one loss, and ragdoll parts may be marked dead, but the humanoid itself must stay
 * alive in all four cases.
 */
using System.Numerics;
using Game.Character.DamageableSystem;
using Game.Core;
using Game.Props.Traps;

namespace Game.Tests.Props.Traps;

public class TrapEntityTests
{
    [Theory]
    [InlineData(false, true, true, 1)]
    [InlineData(false, false, true, 0)]
    [InlineData(true, true, true, 0)]
    [InlineData(false, true, false, 1)]
    public void A_trap_loses_the_room_only_for_the_player_with_killNow_and_hurts_every_body_part_it_touches(bool isBot, bool killNow, bool parts, int loses)
    {
        using var f = new KitFixture();
        var h = f.Humanoid(new Vector3(0, 0.05f, 0), isBot, parts);
        int bodyHits = 0;
        h.AddBodyHitListener(() => bodyHits++);

        var trap = KitFixture.Box("Trap", new Vector3(0, 1f, 2f), new Vector3(1f, 0.5f, 0.6f), trigger: true);
        trap.AddComponent<TrapEntity>(t => t.killNow = killNow);

        // Walks into the trap and stays there.
        for (int i = 0; i < 20; i++)
        {
            // Twenty moves of 0.1 m take the humanoid from z 0 to z 2, the trap's own z, so it
            // ends inside the box.
            h.Transform.Position += new Vector3(0, 0, 0.1f);
            f.Harness.Step();
        }

        f.Harness.Step(10);

        Assert.Equal(loses, f.Room.loses);
        Assert.Equal(loses > 0 ? RoomState.Lose : RoomState.Play, f.Room.GetState());
        // The pattern also drops colliders that have no HumanoidPartDamageable, since null does
        // not match it.
        var hurt = h.ragDollColliders.Select(c => c.GetComponent<HumanoidPartDamageable>()).Where(d => d is { dead: true }).ToList();
        if (parts)
        {
            Assert.NotEmpty(hurt);
            Assert.True(bodyHits >= hurt.Count, $"{bodyHits} body hits for {hurt.Count} parts hurt");
        }
        else
        {
            Assert.Empty(hurt);
            Assert.Equal(0, bodyHits);
        }

        Assert.False(h.isDead);
        Assert.False(h.IsDead());
    }
}
