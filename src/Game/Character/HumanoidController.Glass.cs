using Game.Character.Camera;
using Game.Core;

namespace Game.Character;

// The glass bridge: a jump to the next block, the flight once the feet leave the ground, and the landing.
public partial class HumanoidController
{
    /// <summary>Jumps to a glass of the next block (1-based); past the last block the room is won at once.</summary>
    public void JumpToGlass(int side)
    {
        glassTargetIndex = side - 1;
        glassCurrentBlock = glassTargetBlock;
        glassTargetBlock++;
        var bridge = GlassBridgeLink.Current;
        if (bridge is not null && !bridge.HasBlock(glassTargetBlock)) bridge.OnWin();
        PlayJump();
    }

    /// <summary>One frame of the flight toward the target glass; nothing moves before the jump animation lifts off.</summary>
    public void UpdateGlassJump()
    {
        var bridge = GlassBridgeLink.Current;
        if (isDead || glassTargetBlock < 0 || bridge is null || !bridge.HasBlock(glassTargetBlock)) return;
        if (glassCurrentBlock == glassTargetBlock || !glassJumpArmed) return;
        var glass = bridge.GetGlass(glassTargetBlock, glassTargetIndex);
        if (glass is null) return;

        var t = CachedTransform();
        var position = HumanoidMotion.GlassFlight(t.Position, glass.LandingPoint, ref glassJumpStartDistance, Time.DeltaTime, out bool landed);
        if (landed)
        {
            glassCurrentBlock = glassTargetBlock;
            glassJumpArmed = false;
            LandOnGlass(bridge, glass);
        }

        t.Position = position;
    }

    private void LandOnGlass(IGlassBridge bridge, IGlassPanel glass)
    {
        if (!glass.IsSafe)
        {
            glass.Break();
            SetRagdoll(true);
            if (!bridge.AnyoneAlive())
            {
                var cameraController = CameraController.instance;
                if (SceneObject.Exists(cameraController))
                {
                    cameraController!.ClearTarget();
                    cameraController.SetCameraState(CameraState.Intro);
                }

                bridge.SetJumpButtonsVisible(false);
                bridge.OnLose();
                return;
            }

            bridge.PassControlToSurvivor();
        }

        bridge.SetJumpButtonsVisible(true);
    }
}
