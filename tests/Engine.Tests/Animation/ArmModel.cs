/*
 * Supplies the animator tests with a small rig whose poses can be worked out by hand. Controller
 * makes procedural clips, each a function of clip time that writes bone angles in degrees, and
 * joins them into states and transitions. Build hangs the bones under a root and adds the receiver
 * and animator; Bone and BendZ then read the resulting pose by bone name.
 */
using System.Numerics;
using Engine.Animation;
using Engine.Core;

namespace Engine.Tests.Animation;

/// <summary>
/// A three-bone arm (shoulder, elbow, wrist) with a small controller: a swaying idle, a run whose pace follows
/// "speedModif", a one-shot reach with events, and a sit reachable from any state.
/// </summary>
internal static class ArmModel
{
    public const float ElbowBindY = 0.5f;

    public static AnimatorController Controller()
    {
        var idle = new ProceduralClip("idle", 1f, true, (t, _, pose) =>
            pose.SetEuler("Shoulder", new Vector3(0, 0, 10f * MathF.Sin(2f * MathF.PI * t))));
        idle.AddEvent(0.5f, "Tick");

        var run = new ProceduralClip("run", 0.5f, true, (t, _, pose) =>
            pose.SetEuler("Shoulder", new Vector3(40f * MathF.Sin(2f * MathF.PI * t / 0.5f), 0, 0)));

        // Bends steadily, so the angle tells the clip time: 45 degrees at 0.25 s, 90 at the end.
        var reach = new ProceduralClip("reach", 0.5f, false, (t, _, pose) =>
            pose.SetEuler("Elbow", new Vector3(0, 0, 90f * t / 0.5f)));
        reach.AddEvent(0.25f, "OnReachMid");
        // Placed on the clip's last instant, which is also the exit time of Reach, so it must
        // still fire as the state is left.
        reach.AddEvent(new AnimationEvent(0.5f, "Say") { StringParameter = "done" });

        var sit = new ProceduralClip("sit", 1f, false, (_, _, pose) =>
        {
            pose.SetEuler("Elbow", new Vector3(0, 0, 45f));
            // Relative to the bind pose: a wrist bound at 0.5 ends at 0.3.
            pose.OffsetFromBind("Wrist", new Vector3(0, -0.2f, 0));
        });

        var c = new AnimatorController("arm")
            .AddFloat("runSpeed")
            .AddFloat("speedModif", 1f)
            .AddTrigger("reach")
            .AddTrigger("sitting")
            .AddBool("raised");
        var sIdle = c.AddState("Idle", idle);
        var sRun = c.AddState("Run", run);
        sRun.SpeedParameter = "speedModif";
        var sReach = c.AddState("Reach", reach);
        c.AddState("Sit", sit);

        sIdle.AddTransition("Reach").When("reach").FadeSeconds(0f);
        sIdle.AddTransition("Run").When("runSpeed", AnimatorConditionMode.Greater, 0.1f).FadeSeconds(0.2f);
        sRun.AddTransition("Idle").When("runSpeed", AnimatorConditionMode.Less, 0.1f).FadeSeconds(0.2f);
        // Needs no parameter: one full pass, 0.5 s, is enough to leave.
        sReach.AddTransition("Idle").AfterExitTime(1f).FadeSeconds(0.1f);
        c.AddAnyStateTransition("Sit").When("sitting").FadeSeconds(0f);
        return c;
    }

    /// <summary>Builds the arm in the active scene (or as a template) with its animator and event receiver.</summary>
    public static SceneObject Build(SceneObject root, AnimatorController? controller = null)
    {
        var shoulder = root.AddChild("Shoulder");
        shoulder.Transform.LocalPosition = new Vector3(0, 1, 0);
        var elbow = shoulder.AddChild("Elbow");
        elbow.Transform.LocalPosition = new Vector3(0, ElbowBindY, 0);
        var wrist = elbow.AddChild("Wrist");
        wrist.Transform.LocalPosition = new Vector3(0, 0.5f, 0);
        // The receiver sits on the animator's own object, since events are not passed to receivers
        // on children.
        root.AddComponent<ArmEvents>();
        // Without a given controller, each call builds a fresh one, so separately built arms do
        // not share it.
        root.AddComponent<Animator>(a => a.Controller = controller ?? Controller());
        return root;
    }

    public static SceneObject Build() => Build(new SceneObject("Arm"));

    /// <summary>
    /// A misspelt bone name gives null here despite the return type, and the test fails where the
    /// result is used.
    /// </summary>
    public static Transform Bone(SceneObject arm, string name) => Find(arm.Transform, name)!;

    /// <summary>The bone's bend about z in degrees, in (-180, 180].</summary>
    public static float BendZ(SceneObject arm, string name) => Mathematics.Euler.Wrap180(Bone(arm, name).LocalEulerAngles.Z);

    /// <summary>
    /// Depth first and including the starting transform; with duplicate names the first one met
    /// wins.
    /// </summary>
    private static Transform? Find(Transform t, string name)
    {
        if (t.SceneObject.Name == name) return t;
        foreach (var c in t.Children)
        {
            var f = Find(c, name);
            if (f is not null) return f;
        }

        return null;
    }
}
