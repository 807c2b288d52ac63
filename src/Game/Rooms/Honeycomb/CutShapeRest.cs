using Game.Core;

namespace Game.Rooms.Honeycomb;

/// <summary>
/// After a clean cut the shape the player freed settles flat on the tablecloth in front of the tins, rather than
/// hanging where the close-up held it, while the outer part leaves with the tin.
/// </summary>
public sealed class CutShapeRest : MyBehaviour
{
    public SotsGameController? game;

    /// <summary>Where the shape comes to rest, its top face up.</summary>
    public Vector3 restPosition;

    /// <summary>Weight per second of the settle.</summary>
    public float rate = 6f;

    public bool IsResting { get; private set; }

    protected override void Update()
    {
        // The outer part leaves the shape first (the frame the carving ends); only the shape itself settles.
        if (game is null || !game.isCompleted || game.isCarving || game.CurrentShape?.coockieGo is not { } shape) return;
        float weight = Math.Clamp(rate * Time.DeltaTime, 0f, 1f);
        var t = shape.Transform;
        t.Position += (restPosition - t.Position) * weight;
        t.Rotation = Quaternion.Slerp(t.Rotation, Quaternion.Identity, weight);
        IsResting = Vector3.Distance(t.Position, restPosition) < 0.01f;
    }
}
