using Engine.Rendering;
using Game.Core;

namespace Game.Rooms.KnifeApple;

/// <summary>
/// The aim icon drawn in screen space: a ring with four ticks and a centre dot, outlined dark so it reads over the
/// pale board and the dark hall alike. Its colour says what lies under it: mint over an apple, coral over the volunteer.
/// Drawn under the room's panels, so a panel that covers the room covers the icon too.
/// </summary>
public sealed class AimIcon : MyBehaviour, IOverlaySource
{
    public static readonly Color Neutral = Color.Hex("#F4F6FF");
    public static readonly Color OverApple = Color.Hex("#3DDC97");
    public static readonly Color OverPerson = Color.Hex("#FF5A5F");

    private static readonly Color _outline = Color.Hex("#1C1C28").WithAlpha(0.75f);

    /// <summary>Where the icon's centre is, in window pixels from the top left.</summary>
    public Vector2 ScreenPosition { get; set; }

    /// <summary>What the icon is over, as the colour it shows.</summary>
    public Color Tint { get; set; } = Neutral;

    /// <summary>Radius of the ring at the reference height of 720 pixels.</summary>
    public float radius = 22f;

    public int OverlayOrder => 5;

    public void EmitOverlay(DrawList2D list, int screenWidth, int screenHeight)
    {
        if (!IsActiveAndEnabled) return;
        float s = screenHeight / 720f;
        var c = ScreenPosition;
        float r = radius * s;
        float w = 3f * s;

        list.Ring(c, r - w - 1.5f * s, r + 1.5f * s, 0f, 360f, _outline);
        list.Ring(c, r - w, r, 0f, 360f, Tint);
        Span<Vector2> directions = [new(1, 0), new(-1, 0), new(0, 1), new(0, -1)];
        foreach (var d in directions)
        {
            var from = c + d * (r * 0.45f);
            var to = c + d * (r * 1.55f);
            list.Line(from, to, w + 3f * s, _outline);
            list.Line(from, to, w, Tint);
        }

        list.Circle(c, 4f * s, _outline);
        list.Circle(c, 2.5f * s, Tint);
    }

    protected override void OnEnable() => Host.Current.AddOverlay(this);

    protected override void OnDisable() => Host.Current.RemoveOverlay(this);

    protected override void OnDestroy() => Host.CurrentOrNull?.RemoveOverlay(this);
}
