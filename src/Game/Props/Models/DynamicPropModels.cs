using Engine.Physics;
using Engine.Tweens;
using Game.Props.Shapes;
using static Game.Props.Models.KitShapes;
using static Game.Props.Shapes.ShapeBuilder;

namespace Game.Props.Models;

/// <summary>The rolling props of the bounce room: "DynamicProp1" is a big coral ball studded with dark spikes.</summary>
public static class DynamicPropModels
{
    public const string SpikedBall = "DynamicProp1";

    /// <summary>Big enough to fill most of a lane and stand half a contestant high: a threat read at a glance.</summary>
    public const float BallRadius = 0.72f;

    /// <summary>Seconds a spawned ball rolls before it goes back to the pool.</summary>
    public const float BallLifetime = 8f;

    public static SceneObject SpikedBallTemplate()
    {
        var root = SceneObject.CreateTemplate(SpikedBall);
        var centre = new Vector3(0, BallRadius, 0);
        root.AddComponent<SphereCollider>(c =>
        {
            c.Radius = BallRadius * 0.95f;
            c.Center = centre;
            c.IsTrigger = true;
        });
        var model = AddModel(root, "Model", SpikedBallShape());
        model.Transform.LocalPosition = centre;
        var pop = model.AddComponent<ScaleTween>(t =>
        {
            t.From = new Vector3(0.15f);
            t.To = Vector3.One;
            t.Duration = 0.35f;
            t.Ease = Ease.BackOut;
        });
        pop.Enabled = false;
        var prop = root.AddComponent<DynamicProp>(p =>
        {
            p._tweenScale = pop;
            p.enabledSpawnEffect = true;
            p.returnPoolByTime = BallLifetime;
        });
        model.AddComponent<PropRoller>(r =>
        {
            r.prop = prop;
            r.radius = BallRadius;
        });
        return root;
    }

    public static ShapeBuilder SpikedBallShape()
    {
        var s = new ShapeBuilder()
            .Sphere(Pose(Vector3.Zero), new Vector3(BallRadius), 12, 7, Coral)
            .Torus(Pose(Vector3.Zero), BallRadius * 0.99f, BallRadius * 0.09f, 14, 3, Trim);

        // Spikes on the corners and faces of a cube-and-octahedron layout: even all round, so it reads the same rolling.
        Span<Vector3> directions =
        [
            Vector3.UnitY, -Vector3.UnitY, Vector3.UnitX, -Vector3.UnitX, Vector3.UnitZ, -Vector3.UnitZ,
            new(1, 1, 1), new(-1, 1, 1), new(1, 1, -1), new(-1, 1, -1),
            new(1, -1, 1), new(-1, -1, 1), new(1, -1, -1), new(-1, -1, -1),
        ];
        foreach (var d in directions)
        {
            var n = Vector3.Normalize(d);
            var pose = Matrix4x4.CreateFromQuaternion(FromUp(n)) * Matrix4x4.CreateTranslation(n * (BallRadius * 0.85f));
            s.Frustum(pose, BallRadius * 0.2f, 0f, BallRadius * 0.6f, 5, Ink, caps: false);
        }

        return s;
    }
}
