using Engine.Mathematics;
using Engine.Physics;
using Engine.Rendering;
using static Game.Props.Elevator.BuildingParts;

namespace Game.Props.Elevator;

/// <summary>
/// Builds hinged doors by code: a solid leaf tagged "door" that turns about an upright hinge. The leaf's own z axis
/// is the hinge (its parent stands it upright), so the door turns it about z as it was made to.
/// </summary>
public static class HingedDoorBuilder
{
    public const float Thickness = 0.08f;
    public const int OpenDegrees = 88;

    public static readonly Color Handle = Color.Hex("#FFC845");

    /// <summary>
    /// A single door in <paramref name="parent"/>'s frame: hinged at <paramref name="hinge"/>, the leaf reaching
    /// <paramref name="width"/> along <paramref name="along"/> (horizontal) and opening toward <paramref name="opensToward"/>.
    /// </summary>
    public static Door Single(Transform parent, string name, Vector3 hinge, Vector3 along, Vector3 opensToward, float width, float height, Material leaf) =>
        Leaf(parent, name, hinge, along, opensToward, width, height, leaf);

    /// <summary>Two leaves meeting in the middle of a doorway from <paramref name="a"/> to <paramref name="b"/>; a press on either opens both.</summary>
    public static (Door Left, Door Right) Double(Transform parent, string name, Vector3 a, Vector3 b, Vector3 opensToward, float height, Material leaf)
    {
        var across = b - a;
        float width = across.Length() * 0.5f;
        var dir = across / (width * 2f);
        var left = Leaf(parent, name + " Left", a, dir, opensToward, width, height, leaf);
        var right = Leaf(parent, name + " Right", b, -dir, opensToward, width, height, leaf);
        left.UseDoors.Add(new DoorGet { door = right.SceneObject, leaf = right.Transform, openAngle = right.UseDoors[0].openAngle });
        right.UseDoors.Add(new DoorGet { door = left.SceneObject, leaf = left.Transform, openAngle = left.UseDoors[0].openAngle });
        return (left, right);
    }

    /// <summary>The open angle that turns a leaf lying along <paramref name="along"/> toward <paramref name="side"/>.</summary>
    public static int OpenAngleToward(Vector3 along, Vector3 side) =>
        along.Z * side.X - along.X * side.Z > 0f ? OpenDegrees : -OpenDegrees;

    private static Door Leaf(Transform parent, string name, Vector3 hinge, Vector3 along, Vector3 opensToward, float width, float height, Material material)
    {
        along = Vector3.Normalize(new Vector3(along.X, 0f, along.Z));
        float yaw = MathF.Atan2(-along.Z, along.X) * Euler.Rad2Deg;
        var frame = parent.SceneObject.AddChild(name + " Hinge");
        frame.Transform.LocalPosition = hinge;
        frame.Transform.LocalEulerAngles = new Vector3(-90f, yaw, 0f);

        // In the leaf's axes: x along the leaf, y through it, z up the hinge.
        var leafObj = frame.AddChild(name);
        leafObj.Tag = DoorAction.DoorTag;
        leafObj.AddComponent<BoxCollider>(c =>
        {
            c.Size = new Vector3(width - 0.04f, Thickness, height);
            c.Center = new Vector3(width * 0.5f, 0f, height * 0.5f);
        });
        var t = leafObj.Transform;
        Visual(t, "Panel", new Vector3(width * 0.5f, 0f, height * 0.5f), new Vector3(width - 0.04f, Thickness, height), material);
        var handle = new Material(Handle, "Door Handle");
        var glass = new Material(Color.Hex("#5AC8FA"), "Door Window");
        foreach (float side in new[] { -1f, 1f })
        {
            Visual(t, "Handle", new Vector3(width - 0.16f, side * (Thickness * 0.5f + 0.03f), 1.0f), new Vector3(0.16f, 0.05f, 0.06f), handle);
            Visual(t, "Window", new Vector3(width * 0.5f, side * (Thickness * 0.5f + 0.004f), height - 0.55f), new Vector3(width * 0.55f, 0.01f, 0.45f), glass);
        }

        var door = leafObj.AddComponent<Door>();
        door.UseDoors.Add(new DoorGet { door = leafObj, leaf = t, closedAngle = 0, openAngle = OpenAngleToward(along, opensToward) });
        return door;
    }
}
