/*
 * Pins down how GlobalInputController turns touches, mouse and wheel into left, right,
 * primary-touch and zoom events. Each test builds its own InputFixture, feeds input through Frame
 * and compares the lines that come back, so the order of events within a frame is part of what is
 * checked. Lines starting with "touch" follow the primary touch and end in its x position, while
 * "left" and "right" lines come from the side channels. A FingerId of -1 means that no touch is
 * held.
 */
using System.Numerics;
using Engine.Input;
using Game.Character.Input;

namespace Game.Tests.Character.Input;

public class GlobalInputControllerTests
{
    [Fact]
    public void A_left_touch_is_tracked_silently_and_also_becomes_the_primary_touch()
    {
        using var f = new InputFixture();
        Assert.Equal(-1, f.Service.primaryTouch.FingerId);

        // The fixture listens on the left channel for moves and ends but not for a begin, so the
        // begin shows up solely as the primary touch.
        Assert.Equal(["touch Began 3 200"], f.Frame(i => i.TouchBegin(3, InputFixture.Left)));
        Assert.Equal(3, f.Service.leftTouch.FingerId);
        Assert.Equal(-1, f.Service.rightTouch.FingerId);

        Assert.Equal(["left moved 3", "touch Moved 3 250"], f.Frame(i => i.TouchMove(3, InputFixture.Left + new Vector2(50, 0))));
        // 250 - 200 = 50: the delta is the step since the last frame, not the position.
        Assert.Equal(new Vector2(50, 0), f.Deltas[^1]);

        // The end reports the cleared record, not where the finger lifted.
        Assert.Equal(["left ended", "touch Ended -1 0"], f.Frame(i => i.TouchEnd(3)));
        Assert.Equal(-1, f.Service.leftTouch.FingerId);
        Assert.Equal(-1, f.Service.primaryTouch.FingerId);
    }

    [Fact]
    public void A_right_touch_raises_every_phase_on_the_right_channel()
    {
        using var f = new InputFixture();

        Assert.Equal(["right Began 1", "touch Began 1 1000"], f.Frame(i => i.TouchBegin(1, InputFixture.Right)));
        // The capitalised "right Moved" comes from the phase callback and "right moved" from the
        // separate move callback; both must fire, in this order. The x is 1000 - 10 = 990.
        Assert.Equal(["right Moved 1", "right moved 1", "touch Moved 1 990"], f.Frame(i => i.TouchMove(1, InputFixture.Right - new Vector2(10, 0))));
        Assert.Equal(["right Ended -1", "right ended", "touch Ended -1 0"], f.Frame(i => i.TouchEnd(1)));
    }

    [Fact]
    public void A_touch_exactly_on_the_middle_line_is_neither_left_nor_right_but_still_primary()
    {
        using var f = new InputFixture();

        // x = 640 is the border itself, so both side tests must be strict; an inclusive one would
        // claim this finger.
        Assert.Equal(["touch Began 0 640"], f.Frame(i => i.TouchBegin(0, InputFixture.Middle)));
        Assert.Equal(-1, f.Service.leftTouch.FingerId);
        Assert.Equal(-1, f.Service.rightTouch.FingerId);
        Assert.Equal(0, f.Service.primaryTouch.FingerId);
    }

    [Fact]
    public void A_second_finger_never_becomes_primary_and_is_not_adopted_when_the_first_lifts()
    {
        using var f = new InputFixture();
        f.Frame(i => i.TouchBegin(0, InputFixture.Left));

        Assert.Equal(["right Began 1"], f.Frame(i => i.TouchBegin(1, InputFixture.Right)));
        Assert.Equal(0, f.Service.primaryTouch.FingerId);
        f.Frame(i => i.TouchEnd(0));
        Assert.Equal(-1, f.Service.primaryTouch.FingerId);

        // Finger 1 is still down and may raise right lines, but it must not take over the primary
        // role that finger 0 gave up.
        Assert.DoesNotContain(f.Frame(i => i.TouchMove(1, InputFixture.Right + new Vector2(5, 5))), e => e.StartsWith("touch", StringComparison.Ordinal));
        Assert.True(f.Service.singleTouchMode);
    }

    [Fact]
    public void Two_fingers_in_the_same_first_frame_pinch_and_give_no_touch_event_until_the_screen_is_empty()
    {
        using var f = new InputFixture();

        var began = f.Frame(i =>
        {
            i.TouchBegin(0, new Vector2(500, 300));
            i.TouchBegin(1, new Vector2(700, 300));
        });
        // Both fingers arrive before the service sees either alone, so neither may become primary
        // first.
        Assert.Empty(began);
        Assert.True(f.Service.twoFingerMode);

        // The first move sets the pinch's starting distance; spreading further zooms by the gain.
        f.Zooms.Clear();
        Assert.Empty(f.Frame(i => i.TouchMove(1, new Vector2(800, 300))));
        // No zoom at all here, not even the zero that the wheel sends in a frame without touches.
        Assert.Empty(f.Zooms);
        // The fingers were 800 - 500 = 300 apart and are now 900 - 500 = 400, which gives the zoom
        // of 100.
        f.Frame(i => i.TouchMove(1, new Vector2(900, 300)));
        Assert.Equal([100f], f.Zooms);

        f.Frame(i => i.TouchEnd(1));
        Assert.False(f.Service.twoFingerMode);
        // The finger left over from the pinch stays silent too, although it is now alone on the
        // screen.
        Assert.DoesNotContain(f.Frame(i => i.TouchMove(0, new Vector2(520, 300))), e => e.StartsWith("touch", StringComparison.Ordinal));

        f.Frame(i => i.TouchEnd(0));
        // A frame without input lets the service see the empty screen before finger 4 lands.
        f.Frame(_ => { });
        Assert.Equal(["touch Began 4 200"], f.Frame(i => i.TouchBegin(4, InputFixture.Left)));
    }

    [Fact]
    public void Mouse_emulation_begins_moves_with_its_own_delta_and_ends_and_a_left_drag_stays_left()
    {
        using var f = new InputFixture();
        f.Frame(i => i.MouseMove(InputFixture.Left));

        // The mouse reports as finger 0, and the press raises a left move in the same frame, ahead
        // of the primary Began.
        Assert.Equal(["left moved 0", "touch Began 0 200"], f.Frame(i => i.MouseDown()));
        Assert.True(f.Service.mouseLeftActive);

        // Dragging across the middle keeps the left drag; no right drag starts.
        Assert.Equal(["left moved 0", "touch Moved 0 1000"], f.Frame(i => i.MouseMove(InputFixture.Right)));
        // 1000 - 200 = 800, worked out from the last mouse position.
        Assert.Equal(new Vector2(800, 0), f.Deltas[^1]);
        Assert.False(f.Service.mouseRightActive);

        // Unlike a lifted finger, which reports -1 and 0, the mouse ends with its id and last
        // position intact.
        Assert.Equal(["left ended", "touch Ended 0 1000"], f.Frame(i => i.MouseUp()));
        Assert.Equal(Vector2.Zero, f.Service.lastMousePosition);
        Assert.Empty(f.Frame(_ => { }));
    }

    [Fact]
    public void A_right_mouse_drag_raises_began_and_moved_in_its_first_frame()
    {
        using var f = new InputFixture();
        f.Frame(i => i.MouseMove(InputFixture.Right));

        Assert.Equal(["right Began 0", "right Moved 0", "right moved 0", "touch Began 0 1000"], f.Frame(i => i.MouseDown()));
        Assert.Equal(["right Ended 0", "right ended", "touch Ended 0 1000"], f.Frame(i => i.MouseUp()));
    }

    [Fact]
    public void A_click_pressed_and_released_between_two_frames_still_begins_and_then_ends()
    {
        using var f = new InputFixture();
        f.Frame(i => i.MouseMove(InputFixture.Right));

        // Press and release are both queued before the single step. The press must still be
        // reported in this frame and the end held over to the next, otherwise a quick click would
        // be lost.
        Assert.Equal(["right Began 0", "right Moved 0", "right moved 0", "touch Began 0 1000"], f.Frame(i =>
        {
            i.MouseDown();
            i.MouseUp();
        }));
        Assert.Equal(["right Ended 0", "right ended", "touch Ended 0 1000"], f.Frame(_ => { }));
        Assert.Empty(f.Frame(_ => { }));
    }

    [Fact]
    public void The_scroll_wheel_reaches_zoom_every_frame_unchanged_even_at_zero()
    {
        using var f = new InputFixture();
        // Leaves exactly the two frames below in the list.
        f.Zooms.Clear();

        f.Frame(i => i.Scroll(1.5f));
        f.Frame(_ => { });

        Assert.Equal([1.5f, 0f], f.Zooms);
    }

    [Fact]
    public void A_callback_that_unsubscribes_itself_mid_dispatch_does_not_stop_the_others()
    {
        using var f = new InputFixture();
        var seen = new List<string>();
        // Declared before it is assigned because the lambda has to name itself in order to
        // unsubscribe.
        Action<Touch, TouchEvent>? once = null;
        once = (_, e) =>
        {
            seen.Add("once " + e);
            // Changes the subscriber list while it is being dispatched. "always Began" must still
            // follow in the same dispatch, and "once" must be missing from the next one.
            f.Service.RemoveTouchEvent(once!);
        };
        f.Service.AddTouchEvent(once);
        f.Service.AddTouchEvent((_, e) => seen.Add("always " + e));

        f.Frame(i => i.TouchBegin(0, InputFixture.Left));
        f.Frame(i => i.TouchMove(0, InputFixture.Left + Vector2.One));

        Assert.Equal(["once Began", "always Began", "always Moved"], seen);
    }
}
