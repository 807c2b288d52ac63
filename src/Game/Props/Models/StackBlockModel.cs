using Engine.Physics;
using Game.Props.Shapes;
using static Game.Props.Models.KitShapes;
using static Game.Props.Shapes.ShapeBuilder;

namespace Game.Props.Models;

/// <summary>"Stack": the pooled block of the tower room, a physical toy brick 0.3 high.</summary>
public static class StackBlockModel
{
    public const string Name = "Stack";

    public static readonly Vector3 Size = new(1.2f, 0.3f, 1.2f);

    public static SceneObject Template()
    {
        var root = SceneObject.CreateTemplate(Name);
        root.AddComponent<BoxCollider>(b => b.Size = Size);
        root.AddComponent<Rigidbody>(r => r.Mass = 1f);
        AddModel(root, "Model", Shape());
        return root;
    }

    public static ShapeBuilder Shape()
    {
        var s = new ShapeBuilder()
            .Box(Pose(new Vector3(0, -0.02f, 0)), new Vector3(Size.X, Size.Y - 0.04f, Size.Z), Sky)
            .Box(Pose(new Vector3(0, Size.Y * 0.5f - 0.02f, 0)), new Vector3(Size.X - 0.06f, 0.04f, Size.Z - 0.06f), Trim);

        // Four studs on top, so a stack reads as bricks and each block's edge is seen.
        for (int i = 0; i < 4; i++)
        {
            float x = (i % 2 == 0 ? -1f : 1f) * Size.X * 0.25f;
            float z = (i < 2 ? -1f : 1f) * Size.Z * 0.25f;
            s.Frustum(Pose(new Vector3(x, Size.Y * 0.5f, z)), 0.13f, 0.13f, 0.06f, 6, Gold);
        }

        return s;
    }
}
