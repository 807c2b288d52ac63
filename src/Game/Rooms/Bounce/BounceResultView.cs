namespace Game.Rooms.Bounce;

/// <summary>
/// Where the camera looks from when the round ends: high off the side of the track nearer the contestant's lane, so
/// no ball in another lane stands between, looking down across the track a little toward the gate. The contestant,
/// standing or fallen, and the ball that stopped by it fill the left of the picture; the result card takes the right.
/// </summary>
public static class BounceResultView
{
    /// <summary>From the contestant, on its right side (the right and middle lanes).</summary>
    public static readonly Vector3 ViewOffset = new(-0.8f, 5.6f, -4.8f);

    public static readonly Vector3 LookOffset = new(1.3f, 0f, 0f);

    /// <summary>Seen from the left side the body, knocked back, lies to the right of the ball: the look turns further.</summary>
    public static readonly Vector3 LeftLookOffset = new(-2.6f, 0f, 0f);

    /// <summary>Stands <paramref name="view"/> for a contestant at <paramref name="contestant"/> in <paramref name="lane"/>; from the left side for the left lane.</summary>
    public static void Place(Transform view, Vector3 contestant, int lane)
    {
        bool left = lane == BounceRules.LaneCount - 1;
        var offset = left ? new Vector3(ViewOffset.X, ViewOffset.Y, -ViewOffset.Z) : ViewOffset;
        // Seen from the other side, the gate lies to the picture's left, so the look turns the other way too.
        var look = left ? LeftLookOffset : LookOffset;
        view.Position = contestant + offset;
        view.LookAt(contestant + look);
    }
}
