/*
 * Checks how rectangles turn anchors, pivot, position and size into screen pixels, and how drawing
 * and hit testing agree with that result. Layout coordinates grow upwards from the bottom left,
 * while screen rectangles grow downwards from the top left, so expected y values are flipped. The
 * canvas scale is the smaller of width / 1280 and height / 720. Rectangles are mostly read
 * straight after a change with no frame stepped, so a screen rectangle must reflect the current
 * values when it is asked for.
 */
using System.Numerics;
using Engine.UI;

namespace Engine.Tests.UI;

public class UiLayoutTests
{
    // Each case: window size; anchorMin, anchorMax, pivot, position, size (x, y pairs); the expected screen x, y, w, h.
    [Theory]
    [InlineData(1280, 720, new float[] { 0.5f, 0.5f, 0.5f, 0.5f, 0.5f, 0.5f, 0, 0, 200, 100 }, new float[] { 540, 310, 200, 100 })]
    [InlineData(1920, 1080, new float[] { 0.5f, 0.5f, 0.5f, 0.5f, 0.5f, 0.5f, 0, 0, 200, 100 }, new float[] { 810, 465, 300, 150 })]
    [InlineData(1280, 720, new float[] { 0, 1, 0, 1, 0, 1, 20, -30, 100, 50 }, new float[] { 20, 30, 100, 50 })]
    [InlineData(1920, 1080, new float[] { 0, 1, 0, 1, 0, 1, 20, -30, 100, 50 }, new float[] { 30, 45, 150, 75 })]

    // A wider window keeps the scale of its height and gives the extra room to the edges.
    [InlineData(2560, 720, new float[] { 1, 0, 1, 0, 1, 0, -10, 10, 100, 50 }, new float[] { 2450, 660, 100, 50 })]
    [InlineData(2560, 720, new float[] { 0, 0, 1, 1, 0.5f, 0.5f, 0, 0, -40, -20 }, new float[] { 20, 10, 2520, 700 })]

    // A tall window scales by its width.
    [InlineData(640, 1440, new float[] { 0.5f, 0, 0.5f, 0, 0.5f, 0, 0, 0, 200, 100 }, new float[] { 270, 1390, 100, 50 })]
    public void Anchors_pivot_position_and_size_place_the_element(int w, int h, float[] layout, float[] expected)
    {
        // For 640 × 1440 the scale is min(0.5, 2) = 0.5, so a 200 × 100 element becomes 100 × 50;
        // at the bottom centre its left is 320 − 50 = 270 and its top 1440 − 50 = 1390.
        using var f = new UiFixture(w, h);
        var rect = f.Canvas.SceneObject.AddChild("r").AddComponent<UiRect>(r =>
        {
            r.AnchorMin = new Vector2(layout[0], layout[1]);
            r.AnchorMax = new Vector2(layout[2], layout[3]);
            r.Pivot = new Vector2(layout[4], layout[5]);
            r.AnchoredPosition = new Vector2(layout[6], layout[7]);
            // Size is added to the span between the anchors. With anchors 0 to 1 across 2560
            // units, −40 gives a width of 2520; with both anchors at one point it is the plain
            // size.
            r.SizeDelta = new Vector2(layout[8], layout[9]);
        });
        var s = rect.ScreenRect;
        Assert.Equal(expected, new[] { s.X, s.Y, s.Width, s.Height }, new FloatNear(0.01f));
    }

    [Fact]
    public void Children_follow_their_parent_when_it_moves_or_scales()
    {
        using var f = new UiFixture();
        var parent = UiBuilder.Rect(f.Canvas, "p", UiBuilder.BottomLeft, new Vector2(100, 100), new Vector2(400, 200));
        var child = parent.SceneObject.AddChild("c").AddComponent<UiRect>().Place(UiBuilder.TopRight, new Vector2(-10, -10), new Vector2(50, 50));
        // The parent covers x 100 to 500 and y 420 to 620 on screen. Ten units in from its top
        // right corner, the child's right edge is 490 and its top 430, hence x = 440.
        Assert.Equal(new UiScreenRect(440, 430, 50, 50), child.ScreenRect);

        parent.AnchoredPosition = new Vector2(200, 100);
        Assert.Equal(new UiScreenRect(540, 430, 50, 50), child.ScreenRect);

        // Scale about the parent's pivot (its bottom left corner) shrinks the child toward it.
        parent.Transform.LocalScale = new Vector3(0.5f, 0.5f, 1);
        // The pivot is at screen (200, 620). The child's left was 340 to the right of it and its
        // top 190 above; halved, these are 170 and 95, which gives (370, 525).
        Assert.Equal(new UiScreenRect(370, 525, 25, 25), child.ScreenRect);
    }

    [Fact]
    public void Stretch_fills_the_parent_inside_margins()
    {
        using var f = new UiFixture(1920, 1080);
        // The margins go left, bottom, right, top. At scale 1.5 the left is 15 and the top 60, and
        // the size loses (10 + 30) × 1.5 = 60 across and (20 + 40) × 1.5 = 90 down.
        var r = f.Canvas.SceneObject.AddChild("r").AddComponent<UiRect>().Stretch(10, 20, 30, 40);
        Assert.Equal(new UiScreenRect(15, 60, 1920 - 60, 1080 - 90), r.ScreenRect);
    }

    [Fact]
    public void Screen_point_test_matches_the_rectangle_and_ignores_destroyed_ones()
    {
        using var f = new UiFixture();
        var r = UiBuilder.Rect(f.Canvas, "r", UiBuilder.Center, Vector2.Zero, new Vector2(100, 100));
        Assert.True(UiScreenPoint.RectContainsScreenPoint(r, new Vector2(640, 360)));
        // The rectangle starts at (590, 310) and its top left corner counts as inside; one pixel
        // further left does not.
        Assert.True(UiScreenPoint.RectContainsScreenPoint(r, new Vector2(590, 310)));
        Assert.False(UiScreenPoint.RectContainsScreenPoint(r, new Vector2(589, 360)));
        // Local points are measured from the middle with y upwards: 650 − 640 = 10 and 360 − 340 =
        // 20.
        Assert.Equal(new Vector2(10, 20), UiScreenPoint.ScreenPointToLocal(r, new Vector2(650, 340)));
        Engine.Core.SceneObject.Destroy(r.SceneObject);
        f.H.Step();
        Assert.False(UiScreenPoint.RectContainsScreenPoint(r, new Vector2(640, 360)));
    }

    [Fact]
    public void Inactive_elements_are_neither_drawn_nor_hit_and_come_back_when_reactivated()
    {
        using var f = new UiFixture();
        var panel = UiBuilder.Panel(f.Canvas, "panel", UiBuilder.Center, Vector2.Zero, new Vector2(300, 200));
        int clicks = 0;
        UiBuilder.Button(panel, "Go", ButtonStyle.Primary, () => clicks++, UiBuilder.Center, Vector2.Zero);
        // The button is switched off through its parent, so this also covers state passed down the
        // hierarchy.
        panel.SceneObject.SetActive(false);
        Assert.DoesNotContain(f.Draw(), c => c.Text == "Go");
        f.H.ClickAt(new Vector2(640, 360));
        Assert.Equal(0, clicks);
        // A click over the hidden panel must stay available to the game, not be swallowed by the
        // UI.
        Assert.False(f.H.Host.Input.PointerConsumedByUi);

        panel.SceneObject.SetActive(true);
        Assert.Contains(f.Draw(), c => c.Text == "Go");
        f.H.ClickAt(new Vector2(640, 360));
        Assert.Equal(1, clicks);
    }

    [Fact]
    public void Local_position_is_relative_to_the_parent_pivot_whatever_the_anchors()
    {
        using var f = new UiFixture();
        var parent = UiBuilder.Rect(f.Canvas, "p", UiBuilder.Center, Vector2.Zero, new Vector2(400, 600));
        var child = parent.SceneObject.AddChild("c").AddComponent<UiRect>().Place(UiBuilder.Top, Vector2.Zero, new Vector2(100, 100));
        // The child's pivot is its own top edge, placed on the parent's top, which is 600 / 2 =
        // 300 above the parent's pivot.
        Assert.Equal(new Vector2(0, 300), child.LocalPosition);
        child.LocalPosition = new Vector2(0, -65);
        // Setting the local position is solved back into an anchored one: −65 − 300 = −365. On
        // screen the top edge is then 360 + 65 = 425.
        Assert.Equal(new Vector2(0, -365), child.AnchoredPosition);
        Assert.Equal(new UiScreenRect(590, 425, 100, 100), child.ScreenRect);
    }

    [Fact]
    public void A_plain_object_between_two_rectangles_passes_the_layout_through()
    {
        using var f = new UiFixture();
        var panel = UiBuilder.Panel(f.Canvas, "panel", UiBuilder.BottomLeft, new Vector2(100, 100), new Vector2(200, 200));
        var group = panel.SceneObject.AddChild("group");
        // The group has no UiRect, so the inner image must be laid out against the panel, whose
        // top left corner is at screen (100, 720 − 100 − 200) = (100, 420).
        var inner = UiBuilder.Image(group.AddComponent(new Marker()), "inner", Engine.Rendering.Color.White, UiBuilder.TopLeft, Vector2.Zero, new Vector2(50, 50));
        Assert.Equal(new UiScreenRect(100, 420, 50, 50), inner.Rect.ScreenRect);
        Assert.Contains(f.Draw(), c => c.Kind == Engine.Rendering.DrawKind2D.Rect && c.Position == new Vector2(100, 420) && c.Size == new Vector2(50, 50));
    }

    /// <summary>
    /// An empty component that gives UiBuilder.Image a parent on the group without giving the group
    /// a rectangle.
    /// </summary>
    private sealed class Marker : Engine.Core.Component
    {
    }
}
