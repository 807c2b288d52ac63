/*
 * Checks that a blend clip mixes the entries on either side of its parameter. Three held poses at
 * 0, 30 and 60 degrees sit at 0, 0.5 and 1; each case sets the parameter, runs one step and reads
 * the shoulder pitch back.
 */
using System.Numerics;
using Engine.Animation;
using Engine.Core;

namespace Engine.Tests.Animation;

public class BlendClipTests
{
    private static ProceduralClip Hold(string name, float degrees) =>
        new(name, 1f, true, (_, _, pose) => pose.SetEuler("Shoulder", new Vector3(degrees, 0, 0)));

    [Theory]
    [InlineData(-1f, 0f)]
    [InlineData(0f, 0f)]
    [InlineData(0.25f, 15f)]
    [InlineData(0.5f, 30f)]
    [InlineData(0.75f, 45f)]
    [InlineData(2f, 60f)]
    public void A_blend_mixes_the_two_clips_around_the_parameter(float runSpeed, float expectedPitch)
    {
        using var h = EmptyScene.Start();
        // Added out of order on purpose: 0.25 gives 15 only if idle and walk are neighbours, and
        // -1 and 2 stop at the ends.
        var move = new BlendClip("move", "runSpeed", 1f)
            .Add(1f, Hold("run", 60f))
            .Add(0f, Hold("idle", 0f))
            .Add(0.5f, Hold("walk", 30f));
        var controller = new AnimatorController("walker").AddFloat("runSpeed");
        controller.AddState("Move", move);
        var walker = ArmModel.Build(new SceneObject("Walker"), controller);
        walker.GetComponent<Animator>()!.SetFloat("runSpeed", runSpeed);
        h.Step();
        float pitch = Mathematics.Euler.Wrap180(ArmModel.Bone(walker, "Shoulder").LocalEulerAngles.X);
        Assert.Equal(expectedPitch, pitch, 2);
    }
}
