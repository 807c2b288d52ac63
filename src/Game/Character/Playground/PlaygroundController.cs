/*
 * Steps the player and then the contestants every frame, and reads the jump and shoot keys. The
 * shoot key is read last, so distances are measured after the frame's steps.
 */
using Engine.Input;
using Game.Core;
using PlatformInput = Engine.Input.Input;

namespace Game.Character.Playground;

/// <summary>Drives the playground's humanoids each frame and shoots a standing contestant on a key.</summary>
public sealed class PlaygroundController : MyBehaviour
{
    public const Key ShootKey = Key.F;
    public const Key JumpKey = Key.J;

    public HumanoidController? player;

    public List<HumanoidController> contestants = new();

    protected override void Start()
    {
        player?.Initialize(null);
        player?.BindJoystick();
        foreach (var c in contestants) c.Initialize(null);
    }

    protected override void Update()
    {
        if (player is not null && player.IsAlive)
        {
            player.UpdateCharacter();
            if (PlatformInput.GetKeyDown(JumpKey)) player.PlayJump();
        }

        for (int i = 0; i < contestants.Count; i++)
        {
            if (contestants[i].IsAlive) contestants[i].UpdateCharacter();
        }

        if (PlatformInput.GetKeyDown(ShootKey)) ShootNext();
    }

    /// <summary>Shoots the standing contestant nearest to the player.</summary>
    public HumanoidController? ShootNext()
    {
        HumanoidController? best = null;
        float bestDistance = float.MaxValue;
        // Without a player, distance is measured from the world origin, so a shot can still find a
        // target.
        var from = player?.Transform.Position ?? Vector3.Zero;
        foreach (var c in contestants)
        {
            if (!c.IsAlive || c.isCaught || c.isDead) continue;
            // Squares keep the order of distances: 3 and 4 units compare as 9 and 16. On a tie the
            // earlier contestant in the list stays chosen.
            float d = Vector3.DistanceSquared(c.Transform.Position, from);
            if (d < bestDistance)
            {
                bestDistance = d;
                best = c;
            }
        }

        if (best is null) return null;
        // This mark makes the loop above skip the contestant on the next shot.
        best.isCaught = true;
        best.DieFromShot();
        return best;
    }
}
