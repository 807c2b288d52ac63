using Engine.Paths;
using Game.Props;
using Game.Props.Models;
using Game.Props.Shapes;
using Game.Props.Traps;
using static Game.Props.Shapes.ShapeBuilder;

namespace Game.Rooms.Train;

/// <summary>
/// Sets the traps along the track: the kit's swinging blade over the first straight, its striped turnstile wheeling
/// beside the second, a crusher over the third, a blade and a crusher one after the other on the fourth and a second
/// turnstile before the finish. Each keeps a beat a player can watch from the approach and wait out.
/// </summary>
public static class TrainTraps
{
    /// <summary>Seconds between two swings of a blade; a loop takes 1.5 s of it.</summary>
    public const float SwingPeriod = 1.9f;

    /// <summary>The second blade barely rests between its loops.</summary>
    public const float QuickSwingPeriod = 1.65f;

    /// <summary>How far the turnstile's hub stands beside the track's middle: only its arms' ends reach the rider.</summary>
    public const float TurnstileOffset = 1.6f;

    /// <summary>Height of the turnstile's hub: the arm ends dip to a seated rider's head and chest, never to the ground.</summary>
    public const float HubHeight = 2.2f;

    /// <summary>Degrees per second: an arm end crosses the rider's way about every two seconds.</summary>
    public const float TurnstileSpeed = 45f;

    /// <summary>The last turnstile, just before the finish, turns faster.</summary>
    public const float QuickTurnstileSpeed = 58f;

    /// <summary>The distances the traps stand at, in the order the cart meets them.</summary>
    public static readonly float[] Distances =
    [
        TrainTrack.FirstSwing, TrainTrack.FirstTurnstileAt, TrainTrack.CrusherAt, TrainTrack.SecondSwing, TrainTrack.SecondCrusherAt, TrainTrack.SecondTurnstileAt,
    ];

    public static void Build(CurvePath path, SceneObject parent)
    {
        var manager = InGameResourcesManager.EnsureInScene();
        // Each trap keeps a beat of its own, so no one start time carries a cart through them all unwatched.
        Swing(manager, path, TrainTrack.FirstSwing, delay: 0.6f, SwingPeriod);
        Turnstile(manager, path, TrainTrack.FirstTurnstileAt, TurnstileSpeed);
        Crusher(parent, path, "Crusher", TrainTrack.CrusherAt, firstDelay: 0.4f);
        Swing(manager, path, TrainTrack.SecondSwing, delay: 0.2f, QuickSwingPeriod);
        Crusher(parent, path, "Second Crusher", TrainTrack.SecondCrusherAt, firstDelay: 1.3f, upSeconds: 1.0f);
        // The second wheels the other way round: its arms come up from below over the rails.
        Turnstile(manager, path, TrainTrack.SecondTurnstileAt, -QuickTurnstileSpeed);
    }

    private static void Crusher(SceneObject parent, CurvePath path, string name, float distance, float firstDelay, float upSeconds = CrusherModel.UpSeconds)
    {
        var pose = path.PoseAt(distance);
        CrusherModel.Build(parent, name, pose.Position with { Y = 0f }, pose.Rotation, firstDelay, upSeconds);
    }

    private static void Swing(InGameResourcesManager manager, CurvePath path, float distance, float delay, float period)
    {
        var trap = manager.GetObject(ResourceCategory.Common, SwingTrapModel.Name);
        if (trap is null) return;
        var pose = path.PoseAt(distance);
        // The gantry's feet stand on the sleepers; the blade sweeps across the track about the track's direction.
        trap.Transform.SetPositionAndRotation(pose.Position with { Y = TrainTrack.RailTop }, pose.Rotation);
        var rotator = trap.GetComponentInChildren<TrapRotator>();
        trap.AddComponent<TrapRepeater>(r =>
        {
            r.rotator = rotator;
            r.period = period;
            r.delay = delay;
        });
    }

    /// <summary>
    /// The kit's turnstile turned on its side beside the track: its axle runs along the rails, so the striped arms
    /// wheel through the air across the track like a windmill and their ends dip over the rider's head in turn.
    /// </summary>
    private static void Turnstile(InGameResourcesManager manager, CurvePath path, float distance, float speed)
    {
        var pose = path.PoseAt(distance);
        var right = Vector3.Normalize(Vector3.Cross(Vector3.UnitY, pose.Forward));
        var hub = pose.Position with { Y = HubHeight } + right * TurnstileOffset;
        var trap = manager.GetObject(ResourceCategory.Common, RotatorTrapModel.Name);
        if (trap is null) return;

        // The turning axis is the model's up: laid along the track, the arms wheel across it.
        var rotation = Engine.Mathematics.Euler.LookRotation(Vector3.UnitY, pose.Forward);
        var root = hub - pose.Forward * RotatorTrapModel.ArmHeight;
        trap.Transform.SetPositionAndRotation(root, rotation);
        if (trap.GetComponentInChildren<RotatorObject>() is { } spinner) spinner.speed = speed;

        var pillar = new SceneObject("Turnstile Pillar");
        pillar.Transform.SetPositionAndRotation(root with { Y = 0f }, pose.Rotation);
        KitShapes.AddModel(pillar, "Pillar Model", new ShapeBuilder()
            .Box(Pose(new Vector3(0f, 0.06f, 0f)), new Vector3(1.1f, 0.12f, 1.1f), KitShapes.Ink)
            .Box(Pose(new Vector3(0f, HubHeight * 0.5f, 0f)), new Vector3(0.5f, HubHeight, 0.5f), KitShapes.Indigo)
            .Box(Pose(new Vector3(0f, HubHeight - 0.5f, 0f)), new Vector3(0.56f, 0.12f, 0.56f), KitShapes.Trim));
    }
}
