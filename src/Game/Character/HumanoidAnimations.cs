using Engine.Animation;
using B = Game.Character.HumanoidBones;

namespace Game.Character;

/// <summary>
/// The humanoid's animator controller, built once and shared: idle, a run whose stride and arm swing grow with
/// "runSpeed", a jump that lifts off through the "JumpUpStarted" event, rope pulling, and the rooms' named moves.
/// </summary>
public static class HumanoidAnimations
{
    public const string JumpUpEvent = "JumpUpStarted";

    /// <summary>Seconds into the jump clip at which the feet leave the ground.</summary>
    public const float JumpLiftOff = 0.25f;

    /// <summary>The rope skip ("climbRope"): seconds off the ground, the hips' rise at the top, and the whole clip.</summary>
    public const float ClimbAirSeconds = 0.42f;
    public const float ClimbLift = 0.28f;
    public const float ClimbLength = 0.52f;

    /// <summary>The rope duck ("hardLanding"): seconds to get down, when it starts to rise, and the whole clip.</summary>
    public const float DuckDownSeconds = 0.08f;
    public const float DuckHoldUntil = 0.42f;
    public const float DuckLength = 0.65f;

    private static AnimatorController? _controller;

    public static AnimatorController Controller => _controller ??= Build();

    private static AnimatorController Build()
    {
        var c = new AnimatorController("Humanoid")
            .AddBool("run")
            .AddFloat("runSpeed")
            .AddTrigger("Jump")
            .AddFloat("jumpSpeedModif", 1f)
            .AddBool("isRopeAction")
            .AddBool("IsRightRope")
            .AddTrigger("climbRope")
            .AddTrigger("hardLanding")
            .AddTrigger("sitting");

        c.AddState("Idle", new ProceduralClip("idle", 2.4f, true, Idle));
        var move = c.AddState("Run", new ProceduralClip("run", 0.66f, true, Run));
        var jumpClip = new ProceduralClip("jump", 0.9f, false, Jump);
        jumpClip.AddEvent(JumpLiftOff, JumpUpEvent);
        var jump = c.AddState("Jump", jumpClip);
        jump.SpeedParameter = "jumpSpeedModif";
        var rope = c.AddState("RopePull", new ProceduralClip("rope", 1f, true, RopePull));
        var climb = c.AddState("ClimbRope", new ProceduralClip("climb", ClimbLength, false, Climb));
        var landing = c.AddState("HardLanding", new ProceduralClip("landing", DuckLength, false, HardLanding));
        c.AddState("Sitting", new ProceduralClip("sitting", 1f, true, Sitting));
        c.DefaultState = "Idle";

        c.GetState("Idle")!.AddTransition("Run").When("run").FadeSeconds(0.15f);
        move.AddTransition("Idle").WhenNot("run").FadeSeconds(0.25f);
        c.GetState("Idle")!.AddTransition("RopePull").When("isRopeAction").FadeSeconds(0.2f);
        move.AddTransition("RopePull").When("isRopeAction").FadeSeconds(0.2f);
        rope.AddTransition("Idle").WhenNot("isRopeAction").FadeSeconds(0.2f);
        c.AddAnyStateTransition("Jump").When("Jump").FadeSeconds(0.08f).CanTransitionToSelf = true;
        // The rope moves answer at once: a slow blend in would leave the feet on the ground as the rope arrives.
        c.AddAnyStateTransition("ClimbRope").When("climbRope").FadeSeconds(0.03f).CanTransitionToSelf = true;
        c.AddAnyStateTransition("HardLanding").When("hardLanding").FadeSeconds(0.03f).CanTransitionToSelf = true;
        c.AddAnyStateTransition("Sitting").When("sitting").FadeSeconds(0.3f);
        foreach (var back in new[] { jump, climb, landing }) back.AddTransition("Idle").AfterExitTime(1f).FadeSeconds(0.15f);
        return c;
    }

    // Angles: +x on a hanging limb swings its end backward, -x forward; the spine leans forward with +x.
    private static void Idle(float t, IAnimatorParameters p, PoseBuffer pose)
    {
        float breath = MathF.Sin(t / 2.4f * MathF.Tau);
        pose.RotateFromBind(B.Spine, new Vector3(1.5f * breath, 0, 0));
        pose.RotateFromBind(B.UpperArmLeft, new Vector3(0, 0, -6f - breath));
        pose.RotateFromBind(B.UpperArmRight, new Vector3(0, 0, 6f + breath));
        pose.RotateFromBind(B.LowerArmLeft, new Vector3(-10f, 0, 0));
        pose.RotateFromBind(B.LowerArmRight, new Vector3(-10f, 0, 0));
    }

    private static void Run(float t, IAnimatorParameters p, PoseBuffer pose)
    {
        float a = Math.Clamp(p.GetFloat("runSpeed"), 0f, 1.6f);
        float phase = t / 0.66f * MathF.Tau;
        float s = MathF.Sin(phase);
        pose.OffsetFromBind(B.Hips, new Vector3(0, (MathF.Abs(MathF.Cos(phase)) * 0.05f - 0.04f) * a, 0));
        pose.RotateFromBind(B.Spine, new Vector3(9f * a, 6f * s * a, 0));
        pose.RotateFromBind(B.UpperLegLeft, new Vector3(-42f * s * a, 0, 0));
        pose.RotateFromBind(B.UpperLegRight, new Vector3(42f * s * a, 0, 0));
        pose.RotateFromBind(B.LowerLegLeft, new Vector3((12f + 55f * MathF.Max(0f, -MathF.Sin(phase - 0.9f))) * a, 0, 0));
        pose.RotateFromBind(B.LowerLegRight, new Vector3((12f + 55f * MathF.Max(0f, MathF.Sin(phase - 0.9f))) * a, 0, 0));
        pose.RotateFromBind(B.UpperArmLeft, new Vector3(38f * s * a, 0, -8f));
        pose.RotateFromBind(B.UpperArmRight, new Vector3(-38f * s * a, 0, 8f));
        pose.RotateFromBind(B.LowerArmLeft, new Vector3(-(15f + 55f * a), 0, 0));
        pose.RotateFromBind(B.LowerArmRight, new Vector3(-(15f + 55f * a), 0, 0));
    }

    private static void Jump(float t, IAnimatorParameters p, PoseBuffer pose)
    {
        // Crouch, spring at lift-off, tuck in the air, absorb the landing.
        float crouch = t < JumpLiftOff ? t / JumpLiftOff : t < 0.7f ? 0f : MathF.Max(0f, 1f - (t - 0.7f) / 0.2f) * 0.6f;
        float air = t < JumpLiftOff ? 0f : t < 0.7f ? MathF.Sin((t - JumpLiftOff) / 0.45f * MathF.PI) : 0f;
        pose.OffsetFromBind(B.Hips, new Vector3(0, -0.14f * crouch + 0.12f * air, 0));
        pose.RotateFromBind(B.Spine, new Vector3(18f * crouch - 6f * air, 0, 0));
        pose.RotateFromBind(B.UpperLegLeft, new Vector3(-45f * crouch - 50f * air, 0, 0));
        pose.RotateFromBind(B.UpperLegRight, new Vector3(-45f * crouch - 35f * air, 0, 0));
        pose.RotateFromBind(B.LowerLegLeft, new Vector3(80f * crouch + 70f * air, 0, 0));
        pose.RotateFromBind(B.LowerLegRight, new Vector3(80f * crouch + 60f * air, 0, 0));
        pose.RotateFromBind(B.UpperArmLeft, new Vector3(35f * crouch - 150f * air, 0, -10f));
        pose.RotateFromBind(B.UpperArmRight, new Vector3(35f * crouch - 150f * air, 0, 10f));
        pose.RotateFromBind(B.LowerArmLeft, new Vector3(-20f, 0, 0));
        pose.RotateFromBind(B.LowerArmRight, new Vector3(-20f, 0, 0));
    }

    private static void RopePull(float t, IAnimatorParameters p, PoseBuffer pose)
    {
        float effort = Math.Clamp(p.GetFloat("runSpeed"), 0.2f, 1.5f);
        float tug = MathF.Max(0f, MathF.Sin(t * MathF.Tau)) * effort;
        bool right = p.GetBool("IsRightRope");
        float lead = right ? 1f : -1f;
        pose.OffsetFromBind(B.Hips, new Vector3(0, -0.12f - 0.03f * tug, -0.05f * tug));
        pose.RotateFromBind(B.Hips, new Vector3(0, 20f * lead, 0));
        pose.RotateFromBind(B.Spine, new Vector3(-18f - 10f * tug, 0, 0));
        pose.RotateFromBind(B.UpperLegLeft, new Vector3(-35f, 0, 0));
        pose.RotateFromBind(B.UpperLegRight, new Vector3(15f, 0, 0));
        pose.RotateFromBind(B.LowerLegLeft, new Vector3(40f, 0, 0));
        pose.RotateFromBind(B.LowerLegRight, new Vector3(25f, 0, 0));
        pose.RotateFromBind(B.UpperArmLeft, new Vector3(-75f + 20f * tug + (right ? 8f : -8f), 0, 10f));
        pose.RotateFromBind(B.UpperArmRight, new Vector3(-75f + 20f * tug + (right ? -8f : 8f), 0, -10f));
        pose.RotateFromBind(B.LowerArmLeft, new Vector3(-15f - 30f * tug, 0, 0));
        pose.RotateFromBind(B.LowerArmRight, new Vector3(-15f - 30f * tug, 0, 0));
    }

    /// <summary>
    /// A skip over a rope: straight up off both feet on a parabola, knees tucked, then a soft landing. At the top of
    /// the hop the feet are more than half a metre off the ground.
    /// </summary>
    private static void Climb(float t, IAnimatorParameters p, PoseBuffer pose)
    {
        float u = Math.Clamp(t / ClimbAirSeconds, 0f, 1f);
        float lift = 4f * u * (1f - u);
        // The knees snap up at once and let go just before touch-down: the feet clear the ground in a few frames.
        float tuck = MathF.Min(Smooth(t / 0.08f), Smooth((ClimbAirSeconds - t) / 0.12f));
        float land = t < ClimbAirSeconds ? 0f : MathF.Sin(Math.Clamp((t - ClimbAirSeconds) / 0.1f, 0f, 1f) * MathF.PI);
        pose.OffsetFromBind(B.Hips, new Vector3(0, ClimbLift * lift - 0.08f * land, 0));
        pose.RotateFromBind(B.Spine, new Vector3(6f * tuck + 10f * land, 0, 0));
        pose.RotateFromBind(B.UpperLegLeft, new Vector3(-45f * tuck - 20f * land, 0, 0));
        pose.RotateFromBind(B.UpperLegRight, new Vector3(-45f * tuck - 20f * land, 0, 0));
        pose.RotateFromBind(B.LowerLegLeft, new Vector3(80f * tuck + 35f * land, 0, 0));
        pose.RotateFromBind(B.LowerLegRight, new Vector3(80f * tuck + 35f * land, 0, 0));
        pose.RotateFromBind(B.UpperArmLeft, new Vector3(-35f * tuck, 0, -30f * tuck));
        pose.RotateFromBind(B.UpperArmRight, new Vector3(-35f * tuck, 0, 30f * tuck));
        pose.RotateFromBind(B.LowerArmLeft, new Vector3(-30f * tuck, 0, 0));
        pose.RotateFromBind(B.LowerArmRight, new Vector3(-30f * tuck, 0, 0));
    }

    private static float Smooth(float x)
    {
        x = Math.Clamp(x, 0f, 1f);
        return x * x * (3f - 2f * x);
    }

    /// <summary>
    /// A duck under a rope: down into a deep squat in a tenth of a second, bent forward with the chin tucked, held,
    /// then up again. Held low, the crown is about 1.15 m from the ground.
    /// </summary>
    private static void HardLanding(float t, IAnimatorParameters p, PoseBuffer pose)
    {
        float squat = t < DuckDownSeconds ? MathF.Sin(t / DuckDownSeconds * MathF.PI * 0.5f)
            : t < DuckHoldUntil ? 1f
            : 0.5f + 0.5f * MathF.Cos(Math.Clamp((t - DuckHoldUntil) / (DuckLength - DuckHoldUntil), 0f, 1f) * MathF.PI);
        // Thighs and shins fold by the same angle, so the feet stay under the hips as they drop.
        pose.OffsetFromBind(B.Hips, new Vector3(0, -0.5f * squat, 0));
        pose.RotateFromBind(B.Spine, new Vector3(45f * squat, 0, 0));
        pose.RotateFromBind(B.Head, new Vector3(20f * squat, 0, 0));
        pose.RotateFromBind(B.UpperLegLeft, new Vector3(-67f * squat, 0, -4f * squat));
        pose.RotateFromBind(B.UpperLegRight, new Vector3(-67f * squat, 0, 4f * squat));
        pose.RotateFromBind(B.LowerLegLeft, new Vector3(134f * squat, 0, 0));
        pose.RotateFromBind(B.LowerLegRight, new Vector3(134f * squat, 0, 0));
        pose.RotateFromBind(B.UpperArmLeft, new Vector3(-40f * squat, 0, -20f * squat));
        pose.RotateFromBind(B.UpperArmRight, new Vector3(-40f * squat, 0, 20f * squat));
        pose.RotateFromBind(B.LowerArmLeft, new Vector3(-50f * squat, 0, 0));
        pose.RotateFromBind(B.LowerArmRight, new Vector3(-50f * squat, 0, 0));
    }

    private static void Sitting(float t, IAnimatorParameters p, PoseBuffer pose)
    {
        pose.OffsetFromBind(B.Hips, new Vector3(0, -0.45f, 0));
        pose.RotateFromBind(B.Spine, new Vector3(-4f, 0, 0));
        pose.RotateFromBind(B.UpperLegLeft, new Vector3(-88f, 0, 0));
        pose.RotateFromBind(B.UpperLegRight, new Vector3(-88f, 0, 0));
        pose.RotateFromBind(B.LowerLegLeft, new Vector3(88f, 0, 0));
        pose.RotateFromBind(B.LowerLegRight, new Vector3(88f, 0, 0));
        pose.RotateFromBind(B.UpperArmLeft, new Vector3(-35f, 0, -5f));
        pose.RotateFromBind(B.UpperArmRight, new Vector3(-35f, 0, 5f));
        pose.RotateFromBind(B.LowerArmLeft, new Vector3(-40f, 0, 0));
        pose.RotateFromBind(B.LowerArmRight, new Vector3(-40f, 0, 0));
    }
}
