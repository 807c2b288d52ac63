/*
 * Builds a tower of sixteen loose blocks and checks that it stands when straight and falls when
 * its upper eight are shifted. The shift of 0.7 exceeds the half width of 0.5, so the upper half's
 * centre of mass lies beyond its support.
 */
using System.Numerics;
using Engine.Core;

namespace Engine.Tests.Physics;

public class StackingTests
{
    [Theory]
    [InlineData(0f, false)]
    [InlineData(0.7f, true)]
    public void A_tower_of_sixteen_blocks_stands_unless_its_top_half_overhangs(float topHalfOffset, bool topples)
    {
        using var f = new PhysicsFixture();
        f.Floor();
        var blocks = new List<SceneObject>();
        for (int i = 0; i < 16; i++)
        {
            float x = i >= 8 ? topHalfOffset : 0f;
            blocks.Add(f.Box("b" + i, new Vector3(x, 0.25f + i * 0.5f, 0), new Vector3(1, 0.5f, 1), mass: 1f));
        }

        var top = blocks[^1].Transform;
        // The first second lets the contacts settle, so drift counts only later creep. The top
        // block starts at 0.25 + 15 * 0.5 = 7.75.
        f.H.StepSeconds(1);
        var early = top.Position;
        f.H.StepSeconds(10);
        float drift = Vector3.Distance(top.Position, early);
        if (topples)
        {
            Assert.True(top.Position.Y < 4f, $"top still at {top.Position.Y}");
        }
        else
        {
            Assert.True(drift < 0.05f, $"top drifted {drift}");
            Assert.InRange(top.Position.Y, 7.55f, 7.76f);
        }
    }
}
