using System.Numerics;
using Engine.Core;
using Engine.Rendering;

namespace Engine.UI;

/// <summary>
/// The ring around the focused control: gold on a dark edge, so it reads on mint, sky, coral and navy alike,
/// standing a little outside the control and following its corners. It is drawn just before the control, so the
/// control's key badge stays readable on top of it.
/// </summary>
internal static class FocusRing
{
    public static readonly Color Gold = Color.Hex("#FFC845");
    public static readonly Color Edge = Color.Hex("#141831").WithAlpha(0.9f);

    /// <summary>The object the ring surrounds this frame, or null when no ring shows.</summary>
    public static SceneObject? Target(UiFocusNavigator focus) =>
        focus.RingVisible && focus.Focused is Component { IsActiveAndEnabled: true } c ? c.SceneObject : null;

    public static void Emit(SceneObject target, in UiFrame frame, DrawList2D list)
    {
        var r = frame.ScreenRect;
        if (r.Width <= 0 || r.Height <= 0) return;
        float ppu = frame.PixelScale;
        float gap = 6f * ppu;
        float radius = (target.GetComponent<Image>()?.CornerRadius ?? 8f) * ppu + gap;
        radius = MathF.Min(radius, MathF.Min(r.Width, r.Height) * 0.5f + gap);
        var pos = r.Position - new Vector2(gap);
        var size = r.Size + new Vector2(gap * 2f);
        list.RectOutline(pos - new Vector2(2f * ppu), size + new Vector2(4f * ppu), Edge, 7f * ppu, radius + 2f * ppu);
        list.RectOutline(pos, size, Gold, 4f * ppu, radius);
    }
}
