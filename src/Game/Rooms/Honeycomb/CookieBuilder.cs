using Engine.Physics;
using Engine.Rendering;

namespace Game.Rooms.Honeycomb;

/// <summary>
/// Builds one cookie with its shape under a parent: the see-through outer part and the inner part painted from
/// the shape, the body collider, the outline, the checkpoints along the line and the crack marks.
/// </summary>
public static class CookieBuilder
{
    /// <summary>Cookie radius in world units.</summary>
    public const float Radius = 0.52f;

    public const float Thickness = 0.05f;

    /// <summary>Greatest distance between neighbouring checkpoints along the line, in world units.</summary>
    public const float CheckPointSpacing = 0.04f;

    /// <summary>How wide the band of line that counts as "on the line" is, in world units.</summary>
    public const float LineBand = 0.1f;

    public const float OutlineWidth = 0.026f;

    private static readonly Material _outline = new(Color.Hex("#6B3410"), "Cookie Outline");
    private static readonly Material _crack = new(Color.Hex("#FFF1E0"), "Cookie Crack") { Unlit = true };
    private static readonly Material _broken = new(Color.Hex("#3A1C07"), "Broken Cookie");

    public static ClassSotInfo Build(Transform parent, Vector3 localPosition, CookieShape shape)
    {
        var (outerTexture, innerTexture) = CookieTextures.For(shape);
        var root = parent.SceneObject.AddChild("Cookie " + shape.Name);
        root.Transform.LocalPosition = localPosition;
        var info = new ClassSotInfo { coockieGo = root };

        var outer = root.AddChild("Outside Part");
        outer.Transform.LocalPosition = new Vector3(0, -Thickness * 0.5f, 0);
        outer.Transform.LocalScale = new Vector3(Radius, Thickness, Radius);
        outer.AddComponent<MeshRenderer>(r =>
        {
            r.Mesh = CookieMeshes.Slab("Cookie Slab");
            r.Material = new Material(Color.White, "Cookie Outside " + shape.Name) { MainTexture = outerTexture, ForceTransparent = true };
        });
        info.outsidePart = outer;

        var inner = root.AddChild("Shape Part");
        inner.Transform.LocalPosition = new Vector3(0, 0.0005f, 0);
        inner.Transform.LocalScale = new Vector3(Radius, 1f, Radius);
        inner.AddComponent<MeshRenderer>(r =>
        {
            r.Mesh = CookieMeshes.Disc("Cookie Disc");
            r.Material = new Material(Color.White, "Cookie Shape " + shape.Name) { MainTexture = innerTexture, ForceTransparent = true };
        });

        var body = root.AddChild("Cookie Body");
        body.Transform.LocalPosition = new Vector3(0, -Thickness * 0.5f, 0);
        // The cylinder has radius 0.5, so the body is scaled to the cookie's diameter.
        body.Transform.LocalScale = new Vector3(Radius * 2f, Thickness, Radius * 2f);
        info.coockieCollider = body.AddComponent<MeshCollider>(c =>
        {
            c.Convex = true;
            c.Mesh = MeshFactory.Cylinder(24);
        });

        var outline = root.AddChild("Outline");
        outline.Transform.LocalPosition = new Vector3(0, 0.003f, 0);
        info.outline = outline.AddComponent<CookieOutline>(o => o.Width = OutlineWidth);
        info.outline.SetPoints(shape.Outline.Select(p => new Vector3(p.X * Radius, 0, p.Y * Radius)), _outline);

        AddCheckPoints(root, shape, info);
        AddBrokenMarks(root, info);
        root.SetActive(false);
        return info;
    }

    private static void AddCheckPoints(SceneObject root, CookieShape shape, ClassSotInfo info)
    {
        var points = shape.ResampleWithCorners(CheckPointSpacing / Radius);
        float step = shape.Perimeter * Radius / points.Length;
        var crackMeshes = new Mesh[6];
        for (int v = 0; v < crackMeshes.Length; v++) crackMeshes[v] = CookieMeshes.Crack("Crack " + v, 11 + v, step * 1.7f, 0.012f);

        for (int i = 0; i < points.Length; i++)
        {
            var p = points[i];
            var next = points[(i + 1) % points.Length];
            var prev = points[(i - 1 + points.Length) % points.Length];
            var tangent = next - prev;

            // Turning local x onto the line's direction in the cookie's plane (local z is the shape's y).
            float angle = MathF.Atan2(-tangent.Y, tangent.X);
            var rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, angle);
            var at = new Vector3(p.X * Radius, 0.012f, p.Y * Radius);

            // Neighbours overlap a little so the line has no gaps; every other one stands a hair taller, so where
            // two overlap the ray has a clear first hit and no checkpoint is ever buried under the ones beside it.
            var boxAt = at + new Vector3(0, i % 2 == 0 ? 0.004f : 0f, 0);
            var cp = root.AddChild("Check Point " + i);
            cp.Transform.LocalPosition = boxAt;
            cp.Transform.LocalRotation = rotation;
            // A box on a corner lies along the bisector and is kept short, or it would reach over its neighbours.
            float reach = MathF.Max(Vector2.Distance(p, prev), Vector2.Distance(p, next)) * Radius;
            bool corner = Vector2.Dot(Vector2.Normalize(p - prev), Vector2.Normalize(next - p)) < 0.9f;
            var size = new Vector3(reach * (corner ? 1f : 1.2f), 0.03f, BandAt(points, i));
            info.checkPoints.Add(cp.AddComponent<BoxCollider>(c => c.Size = size));

            var mark = root.AddChild("Crack " + i);
            mark.Transform.LocalPosition = at with { Y = 0.005f };
            mark.Transform.LocalRotation = rotation;
            var renderer = mark.AddComponent<MeshRenderer>(r =>
            {
                r.Mesh = crackMeshes[i % crackMeshes.Length];
                r.Material = _crack;
            });
            mark.SetActive(false);
            info.crashedDecalsOutside.Add(renderer);
        }
    }

    /// <summary>
    /// The band is as wide as the line allows: near a sharp tip the two sides of the line come close, and a wide
    /// checkpoint there would cover its neighbours so that the ray could never reach them.
    /// </summary>
    private static float BandAt(Vector2[] points, int i)
    {
        float nearest = float.MaxValue;
        int n = points.Length;
        for (int j = 0; j < n; j++)
        {
            int apart = Math.Abs(i - j);
            apart = Math.Min(apart, n - apart);
            if (apart < 2) continue;
            nearest = MathF.Min(nearest, Vector2.Distance(points[i], points[j]) * Radius);
        }

        // At a corner the box lies along the bisector, so its width reaches over the next checkpoint on either edge.
        var inDir = Vector2.Normalize(points[i] - points[(i - 1 + n) % n]);
        var outDir = Vector2.Normalize(points[(i + 1) % n] - points[i]);
        float halfTurn = MathF.Acos(Math.Clamp(Vector2.Dot(inDir, outDir), -1f, 1f)) * 0.5f;
        float cornerBand = LineBand * MathF.Max(0.3f, MathF.Cos(halfTurn));
        return Math.Clamp(MathF.Min(nearest * 1.2f, cornerBand), 0.045f, LineBand);
    }

    private static void AddBrokenMarks(SceneObject root, ClassSotInfo info)
    {
        for (int m = 0; m < 2; m++)
        {
            var mark = root.AddChild("Broken Mark " + m);
            mark.Transform.LocalPosition = new Vector3(0, 0.006f, 0);
            var renderer = mark.AddComponent<MeshRenderer>(r => r.Material = _broken);

            // Two long cracks through the middle and one short one, each mark a different break.
            var first = CookieMeshes.Crack("Break A" + m, 40 + m, Radius * 1.9f, 0.03f);
            renderer.Mesh = first;
            mark.Transform.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, 0.6f + m * 1.3f);
            var second = mark.AddChild("Second Crack");
            second.Transform.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, 1.7f);
            second.Transform.LocalPosition = new Vector3(Radius * 0.15f, 0, 0);
            second.AddComponent<MeshRenderer>(r =>
            {
                r.Mesh = CookieMeshes.Crack("Break B" + m, 50 + m, Radius * 1.3f, 0.024f);
                r.Material = _broken;
            });
            mark.SetActive(false);
            info.crashedDecalsCoockie.Add(renderer);
        }
    }
}
