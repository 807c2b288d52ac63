/*
 * Builds a contestant from simple meshes hung under one root object, then adds the
 * HumanoidController that drives it. The marker is a child of its own, so its ring and arrow
 * switch on and off together. The controller comes last because its setup needs the finished
 * marker.
 */
using Engine.Rendering;
using Game.Character;

namespace Game.Rooms.GlassBridge;

// Until the contestant template of the character code is in, the room dresses its contestants itself: a suit
// body, a cream head and the mint player marker over it.

/// <summary>Makes the room's contestants.</summary>
public static class GlassContestants
{
    public static readonly Color Suit = Color.Hex("#3B4CCA");
    public static readonly Color Trim = Color.Hex("#F4F6FF");
    public static readonly Color Skin = Color.Hex("#FFF1E0");
    public static readonly Color Marker = Color.Hex("#3DDC97");

    /// <summary>A waiting contestant at <paramref name="position"/>, facing along the bridge.</summary>
    public static HumanoidController Spawn(string name, Vector3 position)
    {
        var root = new SceneObject(name);
        root.Transform.Position = position;
        Part(root, "Legs", MeshFactory.Capsule(), Suit, new Vector3(0f, 0.45f, 0f), new Vector3(0.42f, 0.45f, 0.3f));
        Part(root, "Body", MeshFactory.Capsule(), Suit, new Vector3(0f, 1.08f, 0f), new Vector3(0.55f, 0.38f, 0.36f));
        // The offset along +Z moves this stripe off the body's axis, so it shows on one side of
        // the suit.
        Part(root, "Trim", MeshFactory.Box(), Trim, new Vector3(0f, 1.2f, 0.17f), new Vector3(0.08f, 0.5f, 0.04f));
        Part(root, "Head", MeshFactory.Sphere(12, 8), Skin, new Vector3(0f, 1.62f, 0f), new Vector3(0.34f));
        var marker = root.AddChild("Player Marker");
        var ring = Part(marker, "Ring", MeshFactory.Cylinder(16), Marker, new Vector3(0f, 2.15f, 0f), new Vector3(0.5f, 0.05f, 0.5f));
        // Part gives each mesh its own Material, so making this one unlit leaves the suit and the
        // head shaded.
        ring.GetComponent<MeshRenderer>()!.Material!.Unlit = true;
        var arrow = Part(marker, "Arrow", MeshFactory.Cone(8), Marker, new Vector3(0f, 2.45f, 0f), new Vector3(0.28f, 0.32f, 0.28f));
        // Half a turn about X puts the cone upside down, above the ring.
        arrow.Transform.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitX, MathF.PI);
        arrow.GetComponent<MeshRenderer>()!.Material!.Unlit = true;
        // Hidden at first, as a new contestant is not yet the controlled one.
        marker.SetActive(false);
        return root.AddComponent<HumanoidController>(h =>
        {
            // A starting value: PreparePlayers later clears it for the contestant it picks at
            // random, and PassControlToSurvivor for those who take over.
            h.isBot = true;
            h.markPlayer = marker;
        });
    }

    /// <summary>
    /// Position and scale are local to the parent. The marker object has no offset of its own, so
    /// the heights of its parts count from the contestant's root too.
    /// </summary>
    private static SceneObject Part(SceneObject parent, string name, Mesh mesh, Color color, Vector3 position, Vector3 scale)
    {
        var obj = parent.AddChild(name);
        obj.Transform.LocalPosition = position;
        obj.Transform.LocalScale = scale;
        obj.AddComponent<MeshRenderer>(r =>
        {
            r.Mesh = mesh;
            r.Material = new Material(color, name);
        });
        return obj;
    }
}
