using Engine.Physics;
using Engine.Rendering;
using Engine.Tweens;
using Game.Props.Shapes;
using Game.Props.Traps;
using static Game.Props.Models.KitShapes;
using static Game.Props.Shapes.ShapeBuilder;

namespace Game.Props.Models;

/// <summary>
/// A skipping rope turned between two posts. It rests high over the heads; its sequence sweeps it forward, down
/// through the bottom of its circle and back up (two tweens of half a turn each). "RopeTrap" passes the bottom at
/// the ankles (jump), "RopeTrapHigh" at the shoulders (duck).
/// </summary>
public static class RopeTrapModel
{
    public const string Low = "RopeTrap";
    public const string High = "RopeTrapHigh";

    public const float Span = 3.6f;

    public const float HighSpan = 4.4f;

    public const float LowAxisHeight = 1.35f;
    public const float HighAxisHeight = 2.75f;
    public const float Radius = 1.3f;

    public static readonly Color LowColor = Gold;
    public static readonly Color HighColor = Color.Hex("#9B6BFF");

    /// <summary>Seconds of each half turn.</summary>
    public const float HalfTurnSeconds = 0.75f;

    public static SceneObject LowTemplate() => Build(Low, Span, LowAxisHeight, Radius, LowColor);

    public static SceneObject HighTemplate() => Build(High, HighSpan, HighAxisHeight, Radius, HighColor);

    /// <summary>
    /// A rope between posts <paramref name="span"/> apart along x, turning about the line through their tops at
    /// <paramref name="axisHeight"/>; its lowest point passes at <paramref name="axisHeight"/> − <paramref name="radius"/>.
    /// </summary>
    public static SceneObject Build(string name, float span, float axisHeight, float radius, Color color)
    {
        var root = SceneObject.CreateTemplate(name);
        AddModel(root, "Posts", Posts(span, axisHeight, color));

        var pivot = root.AddChild("Pivot");
        pivot.Transform.LocalPosition = new Vector3(0, axisHeight, 0);
        AddModel(pivot, "Rope", Rope(span, radius, color));
        var volume = pivot.AddChild("Rope Volume");
        volume.Transform.LocalPosition = new Vector3(0, radius, 0);
        volume.AddComponent<BoxCollider>(b =>
        {
            b.Size = new Vector3(span * 0.8f, 0.14f, 0.14f);
            b.IsTrigger = true;
        });
        volume.AddComponent<TrapEntity>();
        volume.AddComponent<TrapTriggerHandler>();

        var down = pivot.AddComponent<RotationTween>(t =>
        {
            t.From = Vector3.Zero;
            t.To = new Vector3(180f, 0f, 0f);
            t.Duration = HalfTurnSeconds;
            t.Ease = Ease.QuadIn;
        });
        var up = pivot.AddComponent<RotationTween>(t =>
        {
            t.From = new Vector3(180f, 0f, 0f);
            t.To = new Vector3(360f, 0f, 0f);
            t.Duration = HalfTurnSeconds;
            t.Ease = Ease.QuadOut;
        });
        pivot.AddComponent<TweenTrapPlayer>(p => p.tweeners = [down, up]);
        return root;
    }

    private static ShapeBuilder Posts(float span, float height, Color knob)
    {
        var s = new ShapeBuilder();
        foreach (float side in new[] { -1f, 1f })
        {
            float x = side * (span * 0.5f + 0.12f);
            s.Frustum(Pose(new Vector3(x, 0, 0)), 0.22f, 0.22f, 0.08f, 8, Ink)
                .Frustum(Pose(new Vector3(x, 0.08f, 0)), 0.07f, 0.06f, height - 0.08f, 6, Indigo, caps: false)
                .Sphere(Pose(new Vector3(x, height, 0)), new Vector3(0.12f), 6, 4, knob);
        }

        return s;
    }

    /// <summary>The rope: an arc bulging up by <paramref name="radius"/> from one handle to the other, in short rods.</summary>
    private static ShapeBuilder Rope(float span, float radius, Color color)
    {
        const int pieces = 12;
        var s = new ShapeBuilder();
        Vector3 At(int i)
        {
            float u = (float)i / pieces;
            float x = (u - 0.5f) * span;
            // Flat across the middle like a rope whirled fast, rounding into the handles at the ends.
            float lift = radius * MathF.Pow(MathF.Max(0f, MathF.Sin(u * MathF.PI)), 0.45f);
            return new Vector3(x, lift, 0);
        }

        for (int i = 0; i < pieces; i++) s.Rod(At(i), At(i + 1), 0.05f, 5, color, caps: false);
        foreach (float side in new[] { -1f, 1f }) s.Rod(new Vector3(side * span * 0.5f, 0, 0), new Vector3(side * (span * 0.5f - 0.22f), 0, 0), 0.05f, 6, Ink);
        return s;
    }
}
