/*
 * Drives a scroll view through simulated frames and checks its content offset, normalised
 * position, velocity, clipping and click handling. Strip builds the shared horizontal case: a
 * 400-wide view over 1000 units of cards, so the content can travel 600 units. Input is queued on
 * the harness and takes effect when a frame is stepped, which is why moves, presses and releases
 * are followed by a step before anything is asserted. The last test builds its own vertical list
 * instead.
 */
using System.Numerics;
using Engine.UI;

namespace Engine.Tests.UI;

public class ScrollViewTests
{
    /// <summary>A 400-wide view at the centre over a strip of ten 100-wide cards (1000 + padding wide).</summary>
    private static (UiFixture F, ScrollView View) Strip(int width = 1280, int height = 720)
    {
        // The caller owns the returned fixture and must dispose it. Padding is set on the top
        // alone, so the width stays 10 × 100 = 1000.
        var f = new UiFixture(width, height);
        var view = UiBuilder.ScrollView(f.Canvas, "view", UiBuilder.Center, Vector2.Zero, new Vector2(400, 120));
        var grid = UiBuilder.Grid(view.Content!, new Vector2(100, 100), new Vector2(0, 0), GridConstraint.FixedRowCount, 1);
        grid.PaddingTop = 10;
        grid.FitWidth = true;
        for (int i = 0; i < 10; i++) UiBuilder.Image(view.Content!, "card" + i, UiColors.Secondary, UiBuilder.Center, Vector2.Zero, Vector2.One);
        // The grid sizes the content during a frame; without this step the tests would read a
        // content size that does not yet reflect the cards.
        f.H.Step();
        return (f, view);
    }

    [Fact]
    public void The_normalised_position_maps_the_content_range_both_ways()
    {
        var (f, view) = Strip();
        // The fixture arrives inside a tuple, so a second variable is declared just to have it
        // disposed when the test ends.
        using var _ = f;
        Assert.Equal(1000f, view.Content!.Size.X, 3);
        Assert.Equal(0f, view.HorizontalNormalizedPosition, 4);
        // The range is 1000 − 400 = 600 and content moves left as the value grows, so 1 gives −600
        // and 0.25 gives −150.
        view.HorizontalNormalizedPosition = 1f;
        Assert.Equal(-600f, view.Content.AnchoredPosition.X, 3);
        view.HorizontalNormalizedPosition = 0.25f;
        Assert.Equal(-150f, view.Content.AnchoredPosition.X, 3);
        Assert.Equal(0.25f, view.HorizontalNormalizedPosition, 4);

        // Code that sets the position is not undone by the view.
        f.H.Step(10);
        Assert.Equal(0.25f, view.HorizontalNormalizedPosition, 4);
    }

    [Theory]
    [InlineData(1280, 720)]
    [InlineData(1920, 1080)]
    public void A_drag_moves_the_content_in_canvas_units_at_any_window_size(int w, int h)
    {
        var (f, view) = Strip(w, h);
        using var _ = f;
        // Pixels per canvas unit: 1 at 1280 wide and 1.5 at 1920. Width alone is enough because
        // both windows are 16:9.
        float ppu = w / 1280f;
        var c = new Vector2(w / 2f, h / 2f);
        f.H.Input.MouseMove(c);
        f.H.Step();
        f.H.Input.MouseDown();
        f.H.Step();
        for (int i = 1; i <= 10; i++)
        {
            // Each frame moves 20 canvas units, 30 pixels at 1920 wide, so ten frames give 200
            // units at either size and a position of 200 / 600.
            f.H.Input.MouseMove(c - new Vector2(20 * i * ppu, 0));
            f.H.Step();
        }

        Assert.True(view.IsDragging);
        Assert.Equal(-200f, view.Content!.AnchoredPosition.X, 2);
        Assert.Equal(200f / 600f, view.HorizontalNormalizedPosition, 3);

        // Released while moving, the content glides on and slows to a stop.
        f.H.Input.MouseUp();
        f.H.Step();
        float atRelease = view.Content.AnchoredPosition.X;
        Assert.True(view.Velocity.X < -100f, $"velocity {view.Velocity.X}");
        // Velocity is compared with exactly 0 afterwards, so the glide has to end outright and not
        // just fade towards zero.
        f.H.StepSeconds(3f);
        Assert.True(view.Content.AnchoredPosition.X < atRelease - 50f);
        Assert.Equal(0f, view.Velocity.X);
    }

    [Fact]
    public void Pulled_past_the_start_it_follows_less_than_the_finger_and_springs_back()
    {
        var (f, view) = Strip();
        using var _ = f;
        var c = new Vector2(640, 360);
        f.H.Input.MouseMove(c);
        f.H.Step();
        f.H.Input.MouseDown();
        f.H.Step();
        // At 1280 wide a pixel is one canvas unit, so the pointer pulls 200 units to the right of
        // the start. The open range from 1 to 199 demands that the content follows, but by less
        // than that.
        f.H.Input.MouseMove(c + new Vector2(100, 0));
        f.H.Step();
        f.H.Input.MouseMove(c + new Vector2(200, 0));
        f.H.Step();
        float x = view.Content!.AnchoredPosition.X;
        Assert.InRange(x, 1f, 199f);
        f.H.Input.MouseUp();
        f.H.StepSeconds(1f);
        Assert.Equal(0f, view.Content.AnchoredPosition.X, 1);
        Assert.Equal(0f, view.HorizontalNormalizedPosition, 3);
    }

    [Fact]
    public void A_drag_that_starts_on_a_button_in_the_view_scrolls_and_does_not_click()
    {
        var (f, view) = Strip();
        using var _ = f;
        int clicks = 0;
        var card = view.Content!.Transform.GetChild(2).SceneObject;
        card.AddComponent<Button>().OnClick.AddListener(() => clicks++);
        // Card 2 spans 640 to 740 on screen, so the drag runs from x = 690 to 630, and the content
        // must take up more than 50 of those 60 units.
        var start = card.GetComponent<UiRect>()!.ScreenRect.Center;
        f.Drag(start, start - new Vector2(30, 0), start - new Vector2(60, 0));
        Assert.Equal(0, clicks);
        Assert.True(view.Content.AnchoredPosition.X < -50f);

        // Once the glide is over, a tap on it still clicks.
        f.H.StepSeconds(3f);
        // Resetting the position puts the card back inside the view; its rectangle is then read
        // again, because the drag and glide moved it.
        view.HorizontalNormalizedPosition = 0f;
        f.H.ClickAt(card.GetComponent<UiRect>()!.ScreenRect.Center);
        Assert.Equal(1, clicks);
    }

    [Fact]
    public void Children_outside_the_view_are_clipped_from_drawing_and_from_presses()
    {
        var (f, view) = Strip();
        using var _ = f;
        var cmds = f.Draw();
        // The clip rectangle is the centred view: x = (1280 − 400) / 2 = 440 and y = (720 − 120) /
        // 2 = 300. Its right edge is therefore 840, the limit the far card's centre must lie
        // beyond.
        Assert.Contains(cmds, c => c.Kind == Engine.Rendering.DrawKind2D.PushClip && c.Position == new Vector2(440, 300) && c.Size == new Vector2(400, 120));
        int clicks = 0;
        var far = view.Content!.Transform.GetChild(8).SceneObject;
        far.AddComponent<Button>().OnClick.AddListener(() => clicks++);
        var p = far.GetComponent<UiRect>()!.ScreenRect.Center;
        Assert.True(p.X > 840);
        f.H.ClickAt(p);
        Assert.Equal(0, clicks);
    }

    [Fact]
    public void A_vertical_list_starts_at_the_top_and_the_wheel_scrolls_it()
    {
        using var f = new UiFixture();
        var view = UiBuilder.ScrollView(f.Canvas, "list", UiBuilder.Center, Vector2.Zero, new Vector2(300, 200), horizontal: false);
        var grid = UiBuilder.Grid(view.Content!, new Vector2(300, 50), Vector2.Zero, GridConstraint.FixedColumnCount, 1);
        grid.FitHeight = true;
        for (int i = 0; i < 12; i++) UiBuilder.Image(view.Content!, "row" + i, UiColors.PanelInset, UiBuilder.Center, Vector2.Zero, Vector2.One);
        f.H.Step();
        // Twelve rows of 50 make 600, which leaves 400 to scroll in a 200-high view. Vertically 1
        // is the top and 0 the bottom, the reverse of the offset, which grows from 0 to 400.
        Assert.Equal(600f, view.Content!.Size.Y, 3);
        Assert.Equal(1f, view.VerticalNormalizedPosition, 4);
        // The pointer has to be over the list for the wheel to reach it. Two notches down move the
        // content 80 units, 40 per notch, leaving 1 − 80 / 400 = 0.8.
        f.H.Input.MouseMove(new Vector2(640, 360));
        f.H.Input.Scroll(-2f);
        f.H.Step();
        Assert.Equal(80f, view.Content.AnchoredPosition.Y, 3);
        Assert.Equal(1f - 80f / 400f, view.VerticalNormalizedPosition, 4);
        view.VerticalNormalizedPosition = 0f;
        Assert.Equal(400f, view.Content.AnchoredPosition.Y, 3);
    }
}
