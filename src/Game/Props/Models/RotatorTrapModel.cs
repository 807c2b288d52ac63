using Engine.Physics;
using Game.Props.Shapes;
using Game.Props.Traps;
using static Game.Props.Models.KitShapes;
using static Game.Props.Shapes.ShapeBuilder;

namespace Game.Props.Models;

/// <summary>
/// "RotatorTrap": a turnstile with striped arms at knee height, turning for ever. The turning part is laid so its own
/// z axis points up, so the random turning sense a maze gives rotators (about z) turns it flat.
/// </summary>
public static class RotatorTrapModel
{
    public const string Name = "RotatorTrap";

    public const float ArmLength = 1.7f;
    public const float ArmHeight = 0.6f;
    public const float Speed = 80f;

    public static SceneObject Template()
    {
        var root = SceneObject.CreateTemplate(Name);
        AddModel(root, "Base", new ShapeBuilder()
            .Frustum(Pose(Vector3.Zero), 0.45f, 0.38f, 0.12f, 10, Ink)
            .Frustum(Pose(new Vector3(0, 0.12f, 0)), 0.12f, 0.12f, ArmHeight + 0.25f, 8, Indigo));

        var spinner = root.AddChild("Spinner");
        spinner.Transform.LocalPosition = new Vector3(0, ArmHeight, 0);
        spinner.Transform.LocalEulerAngles = new Vector3(-90f, 0f, 0f);
        spinner.AddComponent<RotatorObject>(r =>
        {
            r.rotateVector = Vector3.UnitZ;
            r.speed = Speed;
        });

        // In the spinner's own axes the arms lie along x and y; z is up.
        var s = new ShapeBuilder()
            .HazardBar(new Vector3(-ArmLength, 0, 0), new Vector3(ArmLength, 0, 0), Vector3.UnitY, 0.16f, 0.16f, 9)
            .HazardBar(new Vector3(0, -ArmLength, 0), new Vector3(0, ArmLength, 0), Vector3.UnitX, 0.14f, 0.14f, 9)
            .Sphere(Pose(Vector3.Zero), new Vector3(0.2f), 8, 4, Gold);
        AddModel(spinner, "Arms", s);
        foreach (var (name, size) in new[] { ("Arm Volume X", new Vector3(ArmLength * 2f, 0.3f, 0.35f)), ("Arm Volume Y", new Vector3(0.3f, ArmLength * 2f, 0.35f)) })
        {
            var volume = spinner.AddChild(name);
            volume.AddComponent<BoxCollider>(b =>
            {
                b.Size = size;
                b.IsTrigger = true;
            });
            volume.AddComponent<TrapEntity>(t => t.killNow = true);
            volume.AddComponent<TrapTriggerHandler>();
        }

        return root;
    }
}
