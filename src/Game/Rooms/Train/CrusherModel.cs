using Engine.Physics;
using Engine.Tweens;
using Game.Props.Models;
using Game.Props.Shapes;
using Game.Props.Traps;
using static Game.Props.Shapes.ShapeBuilder;

namespace Game.Rooms.Train;

/// <summary>
/// A crusher over the track: a heavy striped stamp hangs from a gantry, drops fast onto the rails, rests a moment and
/// rises slowly again, then hangs still before the next drop. It is a tween trap, played over and over.
/// </summary>
public static class CrusherModel
{
    public const float Span = 2.8f;
    public const float BeamHeight = 4.4f;

    /// <summary>The stamp's centre when it hangs up and when it is down on the rails, above the trap's origin.</summary>
    public const float UpY = 3.45f;
    public const float DownY = 0.75f;

    public const float DropSeconds = 0.22f;
    public const float DownSeconds = 0.6f;
    public const float RiseSeconds = 1.2f;

    /// <summary>Seconds it hangs up before each drop unless told otherwise: the time to pass under it.</summary>
    public const float UpSeconds = 1.4f;

    public static readonly Vector3 StampSize = new(1.7f, 0.9f, 1.3f);

    /// <summary>A crusher at <paramref name="position"/> over a track running along <paramref name="rotation"/>'s +z.</summary>
    public static CrusherCycle Build(SceneObject parent, string name, Vector3 position, Quaternion rotation, float firstDelay, float upSeconds = UpSeconds)
    {
        var root = parent.AddChild(name);
        root.Transform.SetPositionAndRotation(position, rotation);
        float x = Span * 0.5f;
        var frame = new ShapeBuilder();
        foreach (float side in new[] { -1f, 1f })
        {
            frame.Box(Pose(new Vector3(side * x, 0.05f, 0f)), new Vector3(0.5f, 0.1f, 0.6f), KitShapes.Ink)
                .Box(Pose(new Vector3(side * x, BeamHeight * 0.5f, 0f)), new Vector3(0.26f, BeamHeight, 0.3f), KitShapes.Indigo);
        }

        frame.HazardBar(new Vector3(-x - 0.13f, BeamHeight + 0.12f, 0f), new Vector3(x + 0.13f, BeamHeight + 0.12f, 0f), Vector3.UnitZ, 0.34f, 0.24f, 7)
            .Rod(new Vector3(0f, BeamHeight, 0f), new Vector3(0f, UpY + StampSize.Y * 0.5f, 0f), 0.1f, 6, KitShapes.Steel);
        KitShapes.AddModel(root, "Gantry", frame);

        var stamp = root.AddChild("Stamp");
        stamp.Transform.LocalPosition = new Vector3(0f, UpY, 0f);
        var h = StampSize * 0.5f;
        var look = new ShapeBuilder()
            .Box(Pose(Vector3.Zero), StampSize, KitShapes.Steel)
            // The piston it hangs from slides in and out of the beam's sleeve.
            .Rod(new Vector3(0f, h.Y, 0f), new Vector3(0f, h.Y + 2.2f, 0f), 0.13f, 6, KitShapes.Ink)
            .HazardBar(new Vector3(-h.X - 0.01f, -h.Y + 0.12f, -h.Z - 0.01f), new Vector3(h.X + 0.01f, -h.Y + 0.12f, -h.Z - 0.01f), Vector3.UnitY, 0.24f, 0.04f, 6)
            .HazardBar(new Vector3(-h.X - 0.01f, -h.Y + 0.12f, h.Z + 0.01f), new Vector3(h.X + 0.01f, -h.Y + 0.12f, h.Z + 0.01f), Vector3.UnitY, 0.24f, 0.04f, 6);
        KitShapes.AddModel(stamp, "Stamp Model", look);
        stamp.AddComponent<BoxCollider>(b =>
        {
            b.Size = StampSize - new Vector3(0.1f, 0f, 0.1f);
            b.IsTrigger = true;
        });
        stamp.AddComponent<TrapEntity>(t => t.killNow = true);
        stamp.AddComponent<TrapTriggerHandler>();

        var up = new Vector3(0f, UpY, 0f);
        var down = new Vector3(0f, DownY, 0f);
        stamp.AddComponent<PositionTween>(t => Set(t, up, down, upSeconds, DropSeconds, Ease.QuadIn));
        stamp.AddComponent<PositionTween>(t => Set(t, down, up, DownSeconds, RiseSeconds, Ease.SineInOut));
        var player = stamp.AddComponent<TweenTrapPlayer>();
        player.Reset();
        return root.AddComponent<CrusherCycle>(c =>
        {
            c.player = player;
            c.delay = firstDelay;
        });
    }

    private static void Set(PositionTween t, Vector3 from, Vector3 to, float delay, float duration, Ease ease)
    {
        t.From = from;
        t.To = to;
        t.Delay = delay;
        t.Duration = duration;
        t.Ease = ease;
    }
}
