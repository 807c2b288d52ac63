/*
 * Builds the bullet templates that CameraWeapon fires by name. Register hands each name and its
 * build method to the resource registry under the bullets category. Each template is put together
 * in the same order: a root, a mover that flies it, a bullet component that reacts to the mover's
 * hits, then the visible model. The mover must come before the bullet, because AddBullet links the
 * two.
 */
using Engine.Animation;
using Engine.Assets;
using Engine.Rendering;
using Game.Props;
using Game.Props.Models;
using Game.Props.Movers;
using Game.Props.Shapes;
using Game.Props.Vfx;
using static Game.Props.Models.KitShapes;
using static Game.Props.Shapes.ShapeBuilder;

namespace Game.Rooms.Weapons;

/// <summary>
/// The projectiles of the camera weapon, registered in the bullets folder: the thrown knife that tumbles and sticks,
/// the sniper bullet with its tracer, and an arrow that flies an arc.
/// </summary>
public static class BulletAssets
{
    /// <summary>
    /// Shared with CameraWeapon, whose bulletName starts as this value, so the default weapon finds
    /// this template.
    /// </summary>
    public const string Knife = CameraWeapon.KnifeBullet;
    public const string Sniper = "sniperBullet";
    public const string Arrow = "arrowBullet";

    /// <summary>Metres per second of a thrown knife: more than half a metre each physics step.</summary>
    public const float KnifeSpeed = 34f;

    /// <summary>
    /// Register walks this list, so a new bullet needs an entry here as well as its build method.
    /// </summary>
    public static readonly (string Name, Func<SceneObject> Build)[] All =
    [
        (Knife, KnifeTemplate),
        (Sniper, SniperTemplate),
        (Arrow, ArrowTemplate),
    ];

    public static void Register(ResourceRegistry registry)
    {
        foreach (var (name, build) in All) registry.RegisterTemplate(ResourceCategory.Bullets.PathOf(name), build);
    }

    public static SceneObject KnifeTemplate()
    {
        var root = SceneObject.CreateTemplate(Knife);
        var mover = root.AddComponent<BulletMover>(m =>
        {
            m.speed = KnifeSpeed;
            m.sizeCollision = new Vector3(0.06f, 0.06f, 0.3f);
        });
        AddBullet<BaseBullet>(root, mover, KnifeImpactEffect.Name, stick: true, knock: 2.5f);
        // BulletSpin overwrites its own object's local rotation each frame. On a child it tumbles
        // only the model and leaves the root's facing to the mover.
        var spin = root.AddChild("Spin");
        spin.AddComponent<BulletSpin>(s => s.mover = mover);
        AddModel(spin, "Model", KnifeShape());
        return root;
    }

    public static SceneObject SniperTemplate()
    {
        var root = SceneObject.CreateTemplate(Sniper);
        var mover = root.AddComponent<TrakectoryObjectMover>(m =>
        {
            // This mover adds a second move of speed * 10 per second after its base step, so 12
            // adds 120 units per second.
            m.speed = 12f;
            m.sizeCollision = new Vector3(0.06f, 0.06f, 0.2f);
        });
        // With stick off, the bullet is put away once it hits or is stopped by a wall, instead of
        // being parented to what it struck.
        AddBullet<BaseBullet>(root, mover, BulletImpactEffect.Name, stick: false, knock: 6f);
        AddModel(root, "Slug", new ShapeBuilder().Frustum(Pose(new Vector3(0, 0, -0.05f), new Vector3(90, 0, 0)), 0.03f, 0.012f, 0.12f, 6, Gold));

        // The tracer: a bright streak trailing the slug, drawn unlit so it glows against any sky.
        var tracer = root.AddChild("Tracer");
        // Both boxes end at the root's origin and reach backward: the thin one from z = 0 to -2.6,
        // the thicker gold one only to -1.8, which leaves a fine tail.
        var mesh = new ShapeBuilder()
            .Box(Pose(new Vector3(0, 0, -1.3f)), new Vector3(0.035f, 0.035f, 2.6f), Trim)
            .Box(Pose(new Vector3(0, 0, -0.9f)), new Vector3(0.07f, 0.07f, 1.8f), Gold)
            .Build("sniper-tracer");
        tracer.AddComponent<MeshRenderer>(r =>
        {
            r.Mesh = mesh;
            r.Material = new Material(Color.White, "sniper-tracer") { Unlit = true, Emission = true, EmissionColor = Gold };
        });
        return root;
    }

    public static SceneObject ArrowTemplate()
    {
        var root = SceneObject.CreateTemplate(Arrow);
        var mover = root.AddComponent<BulletMover>(m =>
        {
            m.speed = 16f;
            m.sizeCollision = new Vector3(0.06f, 0.06f, 0.35f);
            // Height becomes launch height + curve * launch distance * 0.18, so a 20 unit throw
            // peaks 3.6 units up. This replaces the straight line's height, so a point higher or
            // lower than the launch is met only in the final approach, past 0.99 of the way.
            m.useModifCurveYValue = true;
            m.modifCurveYValue = 0.18f;
            // A lob: up and back down to the launch height over the throw.
            m._curve = new AnimationCurve(new Keyframe(0f, 0f, 4f, 4f), new Keyframe(0.5f, 1f), new Keyframe(1f, 0f, -4f, -4f));
        });
        AddBullet<ArrowBullet>(root, mover, KnifeImpactEffect.Name, stick: true, knock: 2f);
        // The head starts at z = 0.28, inside the shaft that ends at 0.3, so no gap shows between
        // them. There is no spin child here, so the arrow keeps the root's facing.
        AddModel(root, "Model", new ShapeBuilder()
            .Rod(new Vector3(0, 0, -0.45f), new Vector3(0, 0, 0.3f), 0.015f, 5, Wood, caps: false)
            .Frustum(Pose(new Vector3(0, 0, 0.28f), new Vector3(90, 0, 0)), 0.04f, 0f, 0.12f, 4, Steel, caps: true)
            .Box(Pose(new Vector3(0, 0.035f, -0.38f)), new Vector3(0.005f, 0.06f, 0.14f), Coral)
            .Box(Pose(new Vector3(0.035f, 0, -0.38f)), new Vector3(0.06f, 0.005f, 0.14f), Coral));
        return root;
    }

    /// <summary>A throwing knife along +z, about 0.4 long, tip forward; its centre is the grip.</summary>
    public static ShapeBuilder KnifeShape() => new ShapeBuilder()
        .Box(Pose(new Vector3(0, 0, -0.1f)), new Vector3(0.035f, 0.045f, 0.17f), Ink)
        .Box(Pose(new Vector3(0, 0, -0.2f)), new Vector3(0.045f, 0.055f, 0.025f), Gold)
        .Box(Pose(new Vector3(0, 0, -0.005f)), new Vector3(0.05f, 0.11f, 0.025f), Gold)
        .Box(Pose(new Vector3(0, 0, 0.09f)), new Vector3(0.012f, 0.075f, 0.17f), Steel)
        .Box(Pose(new Vector3(0, 0.034f, 0.09f)), new Vector3(0.014f, 0.01f, 0.17f), Trim)
        .Frustum(Pose(new Vector3(0, 0, 0.175f), new Vector3(90, 0, 0), new Vector3(0.16f, 1f, 1f)), 0.037f, 0f, 0.05f, 4, Steel, caps: false);

    /// <summary>
    /// Sets what the bullets share and what differs. The stick flag is stored inverted, as
    /// wasDestroyAfterHit, and knock multiplies the flight direction when a physical prop is hit.
    /// The blood burst plays only on humanoid body parts, in addition to the given effect.
    /// </summary>
    private static void AddBullet<T>(SceneObject root, ObjectMover mover, string effect, bool stick, float knock) where T : BaseBullet, new()
    {
        var bullet = root.AddComponent<T>(b =>
        {
            b.effectName = effect;
            b.effectHumanoidHittedName = BloodBurstEffect.Name;
            b.wasDestroyAfterHit = !stick;
            b.modificatorPhysicsHitted = knock;
        });
        // BaseBullet.Fire returns at once without a mover, so a bullet lacking this link would
        // never launch.
        bullet.ObjectMover = mover;
    }
}
