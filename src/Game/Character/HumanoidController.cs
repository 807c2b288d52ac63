using Game.Bots;
using Game.Core;

namespace Game.Character;

// Stand-in until the real character controller lands: only the flags and calls the rooms use, with the glass
// bridge jump and a plain fall in place of the rag-doll.

/// <summary>The character of the player and of every bot.</summary>
public class HumanoidController : MyBehaviour
{
    private const float JumpLiftOffSeconds = 0.25f;
    private const float FallGravity = 14f;

    public bool isBot;

    public bool isDead;

    public bool isCaught;

    public bool isFinished;

    public BotAiController? botAi;

    public SceneObject? markPlayer;

    public int glassCurrentBlock = -1;

    public int glassTargetBlock = -1;

    public int glassTargetIndex = -1;

    public int genderIndex = -1;

    public float glassJumpStartDistance = -1f;

    public bool glassJumpArmed;

    public void Initialize(BotAiController? bot) => botAi = bot;

    public void BindJoystick()
    {
    }

    public void UpdateCharacter()
    {
    }

    public void DieFromShot()
    {
        if (IsActiveAndEnabled) StartRoutine(ShotDeath());
    }

    public void PickRandomGender()
    {
        if (genderIndex == -1) genderIndex = Rng.Range(0, 2);
    }

    public void AssignRandomNumber()
    {
    }

    public virtual void ApplyStoredAppearance()
    {
    }

    public void RefreshMarker() => markPlayer.SetActiveIfChanged(!isBot);

    public void SetRagdoll(bool enabled)
    {
        if (!enabled)
        {
            isDead = false;
            return;
        }

        isDead = true;
        markPlayer.SetActiveIfChanged(false);
        GlassBridgeLink.Current?.PlayFailSound(genderIndex);
        if (IsActiveAndEnabled) StartRoutine(Fall());
    }

    public void PlayJump()
    {
        if (IsActiveAndEnabled) StartRoutine(LiftOff());
    }

    /// <summary>The feet have left the ground, so a pending glass jump may fly.</summary>
    public void JumpUpStarted() => glassJumpArmed = true;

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

    /// <summary>One frame of the flight toward the target glass; the arc is the target lifted by the distance left.</summary>
    public void UpdateGlassJump()
    {
        var bridge = GlassBridgeLink.Current;
        if (isDead || glassTargetBlock < 0 || bridge is null || !bridge.HasBlock(glassTargetBlock)) return;
        if (glassCurrentBlock == glassTargetBlock || !glassJumpArmed) return;
        var glass = bridge.GetGlass(glassTargetBlock, glassTargetIndex);
        if (glass is null) return;

        var t = CachedTransform();
        var landing = glass.LandingPoint;
        float d = VectorMath.PlanarDistance(t.Position, landing);
        if (glassJumpStartDistance <= -1f) glassJumpStartDistance = d;
        float rate = 1f - d / glassJumpStartDistance > 0.5f ? 8f : 3f;
        if (d < 0.1f)
        {
            glassJumpStartDistance = -1f;
            glassCurrentBlock = glassTargetBlock;
            glassJumpArmed = false;
            LandOnGlass(bridge, glass);
        }

        t.Position = Vector3.Lerp(t.Position, new Vector3(landing.X, landing.Y + d, landing.Z), Math.Clamp(rate * Time.DeltaTime, 0f, 1f));
    }

    private void LandOnGlass(IGlassBridge bridge, IGlassPanel glass)
    {
        if (!glass.IsSafe)
        {
            glass.Break();
            SetRagdoll(true);
            if (!bridge.AnyoneAlive())
            {
                var cameraController = Camera.CameraController.instance;
                if (SceneObject.Exists(cameraController))
                {
                    cameraController!.ClearTarget();
                    cameraController.SetCameraState(Camera.CameraState.Intro);
                }

                bridge.SetJumpButtonsVisible(false);
                bridge.OnLose();
                return;
            }

            bridge.PassControlToSurvivor();
        }

        bridge.SetJumpButtonsVisible(true);
    }

    private IEnumerator<object?> LiftOff()
    {
        yield return Wait.Seconds(JumpLiftOffSeconds);
        JumpUpStarted();
    }

    private IEnumerator<object?> ShotDeath()
    {
        yield return Wait.Seconds(Rng.Range(0.1f, 1.4f));
        SetRagdoll(true);
    }

    private IEnumerator<object?> Fall()
    {
        var t = CachedTransform();
        if (glassTargetBlock < 0)
        {
            // Still on solid ground: topple where it stands.
            t.Rotation *= Quaternion.CreateFromAxisAngle(Vector3.UnitX, MathF.PI * 0.5f);
            yield break;
        }

        float speed = 0f;
        for (float time = 0f; time < 3f; time += Time.DeltaTime)
        {
            speed += FallGravity * Time.DeltaTime;
            t.Position -= new Vector3(0f, speed * Time.DeltaTime, 0f);
            yield return null;
        }
    }
}
