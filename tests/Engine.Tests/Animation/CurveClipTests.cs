/*
 * Steps an animated arm partway through a keyframed clip and compares each driven bone channel
 * with its curve at the normalized time the animator reports.
 */
using System.Numerics;
using Engine.Animation;
using Engine.Core;

namespace Engine.Tests.Animation;

public class CurveClipTests
{
    [Fact]
    public void Keyframed_tracks_move_bones_from_their_bind_pose_and_combine_per_bone()
    {
        using var h = EmptyScene.Start();
        var wave = new CurveClip("wave", 1f, false)
            .Track("Elbow", BoneChannel.RollZ, AnimationCurve.Linear(0f, 0f, 1f, 60f))
            .Track("Wrist", BoneChannel.OffsetY, AnimationCurve.Linear(0f, 0f, 1f, -0.2f))
            .Track("Elbow", BoneChannel.Scale, (0f, 1f), (1f, 2f));
        var controller = new AnimatorController("wave");
        controller.AddState("Wave", wave);
        var arm = ArmModel.Build(new SceneObject("Arm"), controller);
        h.Step(31);

        var animator = arm.GetComponent<Animator>()!;
        // Taken from the animator rather than from the 31 steps, so the expectations don't depend
        // on which frame the clip starts.
        float t = animator.GetCurrentStateInfo().NormalizedTime;
        Assert.Equal(60f * t, ArmModel.BendZ(arm, "Elbow"), 2);
        Assert.Equal(1f + t, ArmModel.Bone(arm, "Elbow").LocalScale.X, 3);
        // The roll and scale tracks share this bone, and neither may disturb its position.
        Assert.Equal(new Vector3(0, ArmModel.ElbowBindY, 0), ArmModel.Bone(arm, "Elbow").LocalPosition);
        Assert.Equal(0.5f - 0.2f * t, ArmModel.Bone(arm, "Wrist").LocalPosition.Y, 4);
    }
}
