/*
 * Checks the on-screen joystick with mouse, touch and keys, in its fixed, floating and dynamic
 * placements. Make builds a stick on a fresh fixture, Press and MoveTo feed the pointer to it one
 * step at a time, and the tests then read its direction. Screen y runs down while the stick
 * reports y up, so a drag downwards gives a negative Vertical. Joystick.Current is static, so
 * tests share it and rely on a new host to clear it.
 */
using System.Numerics;
using Engine.Core;
using Engine.Input;
using Engine.UI;

namespace Engine.Tests.UI;

public class JoystickTests
{
    // The stick's area is 300 × 300 at the bottom left with its centre at (200, 520) on a 1280 × 720 window; reach is 80.
    private static (UiFixture F, Joystick Stick) Make(JoystickPlacement placement, int width = 1280, int height = 720)
    {
        // The fixture is handed to the caller, who must dispose of it.
        var f = new UiFixture(width, height);
        var j = UiBuilder.Joystick(f.Canvas, placement, UiBuilder.BottomLeft, new Vector2(50, 50), new Vector2(300, 300));
        return (f, j);
    }

    private static void Press(UiFixture f, Vector2 at)
    {
        // The pointer arrives a step before the button goes down, so the press begins at this spot
        // and not where the mouse was before.
        f.H.Input.MouseMove(at);
        f.H.Step();
        f.H.Input.MouseDown();
        f.H.Step();
    }

    private static void MoveTo(UiFixture f, Vector2 at)
    {
        f.H.Input.MouseMove(at);
        f.H.Step();
    }

    [Theory]
    [InlineData(40, 0, 0.5f, 0f)]
    [InlineData(0, -80, 0f, 1f)]
    [InlineData(0, 200, 0f, -1f)]
    [InlineData(-160, 0, -1f, 0f)]
    [InlineData(2, 0, 0f, 0f)]
    public void A_fixed_stick_reports_the_drag_from_its_centre_with_y_up(float dx, float dy, float ex, float ey)
    {
        var (f, j) = Make(JoystickPlacement.Fixed);
        using var _ = f;
        var centre = new Vector2(200, 520);
        Press(f, centre);
        // With a reach of 80, a drag of 40 gives 0.5, while 160 and 200 are clamped to 1. A drag
        // of 2 pixels is only 0.025 of the reach and reads as zero.
        MoveTo(f, centre + new Vector2(dx, dy));
        Assert.Equal(ex, j.Horizontal, 3);
        Assert.Equal(ey, j.Vertical, 3);
        f.H.Input.MouseUp();
        f.H.Step();
        // Letting go brings the stick back to rest within one step.
        Assert.Equal(Vector2.Zero, j.Direction);
    }

    [Fact]
    public void The_reach_scales_with_the_window()
    {
        var (f, j) = Make(JoystickPlacement.Fixed, 1920, 1080);
        using var _ = f;
        // The window is 1.5 times the usual size, so the centre moves from (200, 520) to (300,
        // 780) and the reach grows from 80 to 120. A drag of 60 is then 0.5.
        var centre = new Vector2(300, 780);
        Press(f, centre);
        MoveTo(f, centre + new Vector2(60, 0));
        Assert.Equal(0.5f, j.Horizontal, 3);
    }

    [Fact]
    public void A_floating_stick_centres_on_the_press_and_a_dynamic_one_follows_past_its_reach()
    {
        var (f, floating) = Make(JoystickPlacement.Floating);
        using (f)
        {
            // Inside the area but away from its middle, so a fixed stick would already report a
            // direction here.
            var press = new Vector2(100, 450);
            Press(f, press);
            Assert.Equal(Vector2.Zero, floating.Direction);
            MoveTo(f, press + new Vector2(0, 40));
            Assert.Equal(-0.5f, floating.Vertical, 3);
            // Goes far past the reach and comes part of the way back. The base stayed at the
            // press, so 160 is still beyond 80 and the stick still reads full right.
            MoveTo(f, press + new Vector2(200, 0));
            MoveTo(f, press + new Vector2(160, 0));
            Assert.Equal(1f, floating.Horizontal, 3);
        }

        var (g, dynamic) = Make(JoystickPlacement.Dynamic);
        using (g)
        {
            var press = new Vector2(100, 450);
            Press(g, press);
            MoveTo(g, press + new Vector2(200, 0));
            Assert.Equal(1f, dynamic.Horizontal, 3);

            // The base followed to 80 behind the finger, so pulling back 40 is half left of full right.
            MoveTo(g, press + new Vector2(160, 0));
            Assert.Equal(0.5f, dynamic.Horizontal, 3);
        }
    }

    [Fact]
    public void A_press_outside_the_area_leaves_the_stick_alone()
    {
        var (f, j) = Make(JoystickPlacement.Floating);
        using var _ = f;
        // Pressed outside and dragged while held, so the move must not wake the stick either.
        Press(f, new Vector2(900, 300));
        MoveTo(f, new Vector2(1000, 300));
        Assert.False(j.IsHeld);
        Assert.Equal(Vector2.Zero, j.Direction);
    }

    [Theory]
    [InlineData(new[] { Key.W }, 0f, 1f)]
    [InlineData(new[] { Key.Down }, 0f, -1f)]
    [InlineData(new[] { Key.A, Key.Right }, 0f, 0f)]
    [InlineData(new[] { Key.D, Key.Up }, 0.7071f, 0.7071f)]
    [InlineData(new[] { Key.Left, Key.S }, -0.7071f, -0.7071f)]
    public void Keys_steer_and_their_diagonals_are_clamped_to_length_one(Key[] keys, float ex, float ey)
    {
        var (f, j) = Make(JoystickPlacement.Fixed);
        using var _ = f;
        // Letters and arrows feed the same direction, so A and Right cancel out. D with Up makes
        // (1, 1), which is scaled to length one: 0.7071 each way.
        foreach (var k in keys) f.H.HoldKey(k);
        f.H.Step();
        Assert.Equal(ex, j.Horizontal, 3);
        Assert.Equal(ey, j.Vertical, 3);
    }

    [Fact]
    public void Keys_add_to_the_stick_and_the_sum_is_clamped()
    {
        var (f, j) = Make(JoystickPlacement.Fixed);
        using var _ = f;
        var centre = new Vector2(200, 520);
        Press(f, centre);
        MoveTo(f, centre + new Vector2(40, 0));
        f.H.HoldKey(Key.W).Step();
        var d = j.Direction;
        // The drag gives 0.5 across and W adds 1 up. That sum has length √1.25, about 1.118, so it
        // is scaled down and X becomes about 0.447.
        Assert.Equal(1f, d.Length(), 3);
        Assert.Equal(0.5f / MathF.Sqrt(1.25f), d.X, 3);
        f.H.HoldKey(Key.D).Step();
        Assert.Equal(1f, j.Direction.Length(), 3);
        // D raises the sum to (1.5, 1), whose length is about 1.803, so X is now about 0.832.
        Assert.True(j.Direction.X > 0.8f);
    }

    [Fact]
    public void The_newest_joystick_is_current_until_destroyed_and_a_hidden_one_steers_nothing()
    {
        var (f, first) = Make(JoystickPlacement.Fixed);
        using var _ = f;
        Assert.Same(first, Joystick.Current);
        // Creating a joystick makes it the current one at once, without a step.
        var second = UiBuilder.Joystick(f.Canvas, JoystickPlacement.Floating, UiBuilder.BottomRight, Vector2.Zero, new Vector2(200, 200));
        Assert.Same(second, Joystick.Current);

        f.H.HoldKey(Key.W).Step();
        Assert.Equal(1f, second.Vertical);
        second.SceneObject.SetActive(false);
        // W is still held, yet the hidden stick reads zero immediately.
        Assert.Equal(0f, second.Vertical);

        SceneObject.Destroy(second.SceneObject);
        f.H.Step();
        // The first joystick still exists but does not take the place back.
        Assert.Null(Joystick.Current);
    }

    [Fact]
    public void A_new_host_starts_without_a_current_joystick()
    {
        var (f, _) = Make(JoystickPlacement.Fixed);
        // The first host must be gone before the second starts; the static Current would otherwise
        // be the thing to carry over.
        f.Dispose();
        using var g = new UiFixture();
        Assert.Null(Joystick.Current);
    }

    [Fact]
    public void A_finger_on_the_stick_and_the_mouse_on_a_button_work_at_once()
    {
        var (f, j) = Make(JoystickPlacement.Fixed);
        using var _ = f;
        int clicks = 0;
        UiBuilder.Button(f.Canvas, "Go", ButtonStyle.Primary, () => clicks++, UiBuilder.Center, Vector2.Zero);
        // The finger holds the stick by its centre and moves up 40 of 80 pixels. The mouse click
        // in between must neither release it nor be swallowed by it.
        f.H.Input.TouchBegin(0, new Vector2(200, 520));
        f.H.Step();
        f.H.Input.TouchMove(0, new Vector2(200, 480));
        f.H.Step();
        f.H.ClickAt(new Vector2(640, 360));
        Assert.Equal(1, clicks);
        Assert.Equal(0.5f, j.Vertical, 3);
        f.H.Input.TouchEnd(0);
        f.H.Step();
        Assert.Equal(Vector2.Zero, j.Direction);
    }
}
