using Engine.Rendering;
using Game.Core;

namespace Game.Rooms.Honeycomb;

/// <summary>The carving needle drawn in screen space where the finger is: a steel pin with its tip on the touch point.</summary>
public sealed class NeedleIcon : MyBehaviour, IOverlaySource
{
    private static readonly Color _steel = Color.Hex("#D8DEE9");
    private static readonly Color _shade = Color.Hex("#5A6378");
    private static readonly Color _head = Color.Hex("#FF5A5F");

    /// <summary>Where the tip is, in window pixels from the top left.</summary>
    public Vector2 ScreenPosition { get; set; }

    /// <summary>Length of the pin at the reference height of 720 pixels.</summary>
    public float length = 120f;

    public int OverlayOrder => 5;

    public void EmitOverlay(DrawList2D list, int screenWidth, int screenHeight)
    {
        if (!IsActiveAndEnabled) return;
        float scale = screenHeight / 720f;
        var tip = ScreenPosition;

        // Held like a pen: the pin leans up and to the right so the hand never hides the line.
        var dir = Vector2.Normalize(new Vector2(0.55f, -1f));
        var end = tip + dir * length * scale;
        list.Line(tip + new Vector2(2, 2) * scale, end + new Vector2(2, 2) * scale, 7f * scale, _shade.WithAlpha(0.35f));
        list.Line(tip, end, 6f * scale, _steel);
        list.Line(tip + dir * 2f * scale, end, 2f * scale, Color.White);
        list.Circle(end, 11f * scale, _head);
        list.Circle(end + new Vector2(-3, -3) * scale, 4f * scale, Color.White.WithAlpha(0.7f));
        list.Circle(tip, 3f * scale, _shade);
    }

    protected override void OnEnable() => Host.Current.AddOverlay(this);

    protected override void OnDisable() => Host.Current.RemoveOverlay(this);

    protected override void OnDestroy() => Host.CurrentOrNull?.RemoveOverlay(this);
}
