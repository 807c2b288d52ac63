using Engine.Physics;
using Engine.Rendering;
using Game.Character.DamageableSystem;
using Game.Props.Models;
using Game.Props.Shapes;
using static Game.Props.Shapes.ShapeBuilder;

namespace Game.Rooms.KnifeApple;

/// <summary>
/// An apple to be knocked off a head: a glossy red fruit with a stem and a leaf, a sphere collider, a body that
/// waits kinematic until it is hit, and one point of health, so the first knife splits it.
/// </summary>
public static class AppleModel
{
    public const float Radius = 0.12f;

    /// <summary>Heavy enough that the knock-off of a fall sends it tumbling, not flying across the hall.</summary>
    public const float Mass = 0.5f;

    private static readonly Color _shine = Color.Hex("#FF8A80");
    private static Mesh? _mesh;

    /// <summary>The shared apple mesh: about 130 triangles.</summary>
    public static Mesh Mesh => _mesh ??= new ShapeBuilder()
        .Sphere(Pose(Vector3.Zero), new Vector3(Radius, Radius * 0.9f, Radius), 10, 6, AppleBurstEffect.Peel)
        .Sphere(Pose(new Vector3(-Radius * 0.38f, Radius * 0.42f, -Radius * 0.55f)), new Vector3(Radius * 0.28f, Radius * 0.2f, Radius * 0.22f), 6, 3, _shine)
        .Frustum(Pose(new Vector3(0, Radius * 0.78f, 0), new Vector3(0, 0, 8)), 0.009f, 0.006f, 0.06f, 4, KitShapes.Wood, caps: false)
        .Box(Pose(new Vector3(0.03f, Radius * 0.95f + 0.02f, 0), new Vector3(0, 25, -30)), new Vector3(0.06f, 0.008f, 0.035f), KitShapes.Mint)
        .Build("apple");

    /// <summary>An apple under <paramref name="parent"/> at <paramref name="localPosition"/>; returns its damageable.</summary>
    public static PhysicsDamageable Create(SceneObject parent, string name, Vector3 localPosition)
    {
        var obj = parent.AddChild(name);
        obj.Transform.LocalPosition = localPosition;
        obj.AddChild("Model").AddComponent<MeshRenderer>(r =>
        {
            r.Mesh = Mesh;
            r.Material = new Material(Color.White, "apple");
        });
        obj.AddComponent<SphereCollider>(c => c.Radius = Radius);
        var body = obj.AddComponent<Rigidbody>(r =>
        {
            r.Mass = Mass;
            r.IsKinematic = true;
            r.AngularDrag = 0.6f;
        });
        var apple = obj.AddComponent<PhysicsDamageable>(d =>
        {
            d.startedHealth = 1f;
            d.deleteParent = true;
            d.rigidbodies.Add(body);
        });
        obj.AddComponent<AppleFeedback>(f => f.apple = apple);
        return apple;
    }
}
