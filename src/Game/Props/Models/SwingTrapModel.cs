using Engine.Physics;
using Game.Props.Shapes;
using Game.Props.Traps;
using static Game.Props.Models.KitShapes;
using static Game.Props.Shapes.ShapeBuilder;

namespace Game.Props.Models;

/// <summary>
/// "SwingTrap": a gantry over the path with a bladed arm that rests pointing up. Each enable swings it one whole
/// loop about the path's direction, the blade sweeping across the path at chest height at the bottom.
/// </summary>
public static class SwingTrapModel
{
    public const string Name = "SwingTrap";

    public const float PivotHeight = 2.7f;
    public const float ArmLength = 1.75f;
    public const float Width = 2.8f;

    /// <summary>Degrees per second of the loop: one loop in a second and a half.</summary>
    public const float LoopSpeed = 240f;

    public static SceneObject Template()
    {
        var root = SceneObject.CreateTemplate(Name);
        AddModel(root, "Gantry", Gantry());

        var pivot = root.AddChild("Pivot");
        pivot.Transform.LocalPosition = new Vector3(0, PivotHeight, 0);
        AddModel(pivot, "Arm", Arm());
        var blade = pivot.AddChild("Blade Volume");
        blade.Transform.LocalPosition = new Vector3(0, ArmLength, 0);
        blade.AddComponent<BoxCollider>(b =>
        {
            b.Size = new Vector3(0.95f, 0.7f, 0.4f);
            b.IsTrigger = true;
        });
        blade.AddComponent<TrapEntity>(t => t.killNow = true);
        blade.AddComponent<TrapTriggerHandler>();

        pivot.AddComponent<TrapRotator>(r =>
        {
            r.rotObject = pivot.Transform;
            r.startedRot = Vector3.Zero;
            r.endRot = new Vector3(0f, 0f, 180f);
            r.rootDirection = Vector3.UnitZ;
            r.speedRot = LoopSpeed;
        });
        return root;
    }

    private static ShapeBuilder Gantry()
    {
        var s = new ShapeBuilder();
        float x = Width * 0.5f;
        float top = PivotHeight + 0.2f;
        foreach (float side in new[] { -1f, 1f })
        {
            s.Box(Pose(new Vector3(side * x, 0.05f, 0)), new Vector3(0.5f, 0.1f, 0.5f), Ink)
                .Box(Pose(new Vector3(side * x, top * 0.5f, 0)), new Vector3(0.22f, top, 0.22f), Indigo);
        }

        s.HazardBar(new Vector3(-x - 0.11f, top + 0.1f, 0), new Vector3(x + 0.11f, top + 0.1f, 0), Vector3.UnitZ, 0.3f, 0.2f, 7);
        s.Rod(new Vector3(0, PivotHeight, -0.2f), new Vector3(0, PivotHeight, 0.2f), 0.09f, 8, Ink);
        return s;
    }

    /// <summary>The arm up along +y from the pivot, ending in a broad blade whose edge leads the swing.</summary>
    private static ShapeBuilder Arm()
    {
        var s = new ShapeBuilder()
            .Sphere(Pose(Vector3.Zero), new Vector3(0.16f), 8, 4, Gold)
            .Rod(Vector3.Zero, new Vector3(0, ArmLength - 0.2f, 0), 0.06f, 6, Steel, caps: false)
            .Box(Pose(new Vector3(0, ArmLength, 0)), new Vector3(0.28f, 0.3f, 0.16f), Coral);

        // The blade: a wide steel wedge either side of the hub, each with a bright cutting edge.
        foreach (float side in new[] { -1f, 1f })
        {
            var pose = Pose(new Vector3(side * 0.27f, ArmLength, 0), new Vector3(0, 0, side * -90f), new Vector3(1f, 1f, 0.2f));
            s.Frustum(pose, 0.34f, 0.2f, 0.2f, 6, Steel, caps: true);
            s.Box(Pose(new Vector3(side * 0.49f, ArmLength, 0)), new Vector3(0.03f, 0.62f, 0.035f), Trim);
        }

        return s;
    }
}
