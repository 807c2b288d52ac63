using Engine.Paths;
using Engine.Rendering;
using Game.Props.Models;
using Game.Props.Shapes;
using static Game.Props.Shapes.ShapeBuilder;

namespace Game.Rooms.Train;

/// <summary>
/// The track made by code along its path, in pieces of about <see cref="ChunkLength"/> units so the pieces out of
/// view are not drawn: a gravel bed, wooden sleepers and two steel rails. The sleepers before each trap are
/// striped, a cue to let go in time.
/// </summary>
public static class TrackMeshes
{
    public const float Gauge = 1.0f;
    public const float SleeperSpacing = 1.25f;
    public const float ChunkLength = 24f;

    /// <summary>How long the striped stretch before a trap is: about as far as a cart at full speed coasts.</summary>
    public const float WarningLength = 6f;

    public static readonly Color Gravel = Color.Hex("#A89B84");
    public static readonly Color Sleeper = Color.Hex("#7A5434");
    public static readonly Color Rail = Color.Hex("#C9CCD6");
    public static readonly Color RailFoot = Color.Hex("#6E7384");

    /// <summary>Builds the track under <paramref name="parent"/>; <paramref name="warnings"/> are the distances the striped stretches end at.</summary>
    public static void Build(SceneObject parent, CurvePath path, IReadOnlyList<float> warnings)
    {
        float bedY = TrainTrack.RailTop - 0.3f;
        for (float start = 0f; start < path.Length; start += ChunkLength)
        {
            float end = MathF.Min(path.Length, start + ChunkLength);
            var s = new ShapeBuilder();
            Bed(s, path, start, end, bedY);
            Sleepers(s, path, start, end, warnings);
            Rails(s, path, start, end);
            KitShapes.AddModel(parent, "Track " + (int)start, s);
        }

        // A buffer stop closes the end of the line.
        var last = path.PoseAt(path.Length);
        var stop = new ShapeBuilder()
            .Box(Pose(new Vector3(0f, 0.45f, 0.3f)), new Vector3(1.6f, 0.5f, 0.35f), KitShapes.Coral)
            .Box(Pose(new Vector3(0f, 0.45f, 0.3f)), new Vector3(0.5f, 0.52f, 0.37f), KitShapes.Trim)
            .Box(Pose(new Vector3(-0.55f, 0.2f, 0.6f)), new Vector3(0.2f, 0.4f, 0.6f), KitShapes.Ink)
            .Box(Pose(new Vector3(0.55f, 0.2f, 0.6f)), new Vector3(0.2f, 0.4f, 0.6f), KitShapes.Ink);
        var model = KitShapes.AddModel(parent, "Buffer Stop", stop);
        model.Transform.SetPositionAndRotation(last.Position with { Y = 0f }, last.Rotation);
    }

    private static void Bed(ShapeBuilder s, CurvePath path, float start, float end, float y)
    {
        foreach (var (a, b) in Spans(path, start, end, 1f))
        {
            var forward = Vector3.Normalize(b - a);
            var side = Vector3.Cross(Vector3.UnitY, forward);
            // Each piece reaches a little past its ends, so a turn's outer edge shows no gaps.
            s.Bar(a with { Y = y } - forward * 0.2f, b with { Y = y } + forward * 0.2f, side, 2.1f, 0.14f, Gravel);
        }
    }

    private static void Sleepers(ShapeBuilder s, CurvePath path, float start, float end, IReadOnlyList<float> warnings)
    {
        float first = MathF.Ceiling(start / SleeperSpacing) * SleeperSpacing;
        int n = 0;
        for (float d = first; d < end; d += SleeperSpacing, n++)
        {
            var pose = path.PoseAt(d);
            var at = pose.Position with { Y = TrainTrack.RailTop - 0.17f };
            var color = InWarning(d, warnings) ? ((int)MathF.Round(d / SleeperSpacing) % 2 == 0 ? KitShapes.Coral : KitShapes.Trim) : Sleeper;
            s.Box(Matrix4x4.CreateFromQuaternion(pose.Rotation) * Matrix4x4.CreateTranslation(at), new Vector3(1.6f, 0.1f, 0.32f), color);
        }
    }

    private static void Rails(ShapeBuilder s, CurvePath path, float start, float end)
    {
        foreach (var (a, b) in Spans(path, start, end, 1.5f))
        {
            var forward = Vector3.Normalize(b - a);
            var side = Vector3.Normalize(Vector3.Cross(Vector3.UnitY, forward));
            foreach (float k in new[] { -0.5f, 0.5f })
            {
                var offset = side * (Gauge * k);
                var top = new Vector3(0f, TrainTrack.RailTop - 0.05f, 0f);
                // A touch of overlap closes the seams between the pieces of a turn.
                var a1 = a with { Y = 0f } + offset + top - forward * 0.03f;
                var b1 = b with { Y = 0f } + offset + top + forward * 0.03f;
                s.Bar(a1, b1, side, 0.09f, 0.1f, Rail);
            }
        }
    }

    /// <summary>Pieces of the path from start to end: one per straight, several per turn, none longer than <paramref name="step"/> in a turn.</summary>
    private static IEnumerable<(Vector3 A, Vector3 B)> Spans(CurvePath path, float start, float end, float step)
    {
        var a = path.PositionAt(start);
        var heading = path.PoseAt(start).Forward;
        float d = start;
        while (d < end)
        {
            float next = MathF.Min(end, d + step);
            // A straight can go in one piece: keep stepping while the heading holds.
            while (next < end && Vector3.Dot(path.PoseAt(next).Forward, heading) > 0.9999f) next = MathF.Min(end, next + step);
            var b = path.PositionAt(next);
            yield return (a, b);
            a = b;
            heading = path.PoseAt(next).Forward;
            d = next;
        }
    }

    private static bool InWarning(float d, IReadOnlyList<float> warnings)
    {
        for (int i = 0; i < warnings.Count; i++)
        {
            if (d <= warnings[i] && d >= warnings[i] - WarningLength) return true;
        }

        return false;
    }
}
