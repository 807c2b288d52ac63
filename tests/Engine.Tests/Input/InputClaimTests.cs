/*
 * Tests that input claimed by a system running ahead of the game stays hidden from everything
 * below it until it is released. Claimer claims during EarlyUpdate while armed, and Watcher writes
 * down what a component sees in Update of the same frame. The tests switch the claimer on and off
 * between steps and compare the log, or count clicks on a UI button. A last test pins the order in
 * which frame systems run.
 */
using System.Numerics;
using Engine.Core;
using Engine.Input;
using Engine.UI;

namespace Engine.Tests.Input;

public class InputClaimTests
{
    /// <summary>Stands above the UI like an advert: claims whatever is pressed while it is armed.</summary>
    private sealed class Claimer : IFrameSystem
    {
        public bool armed;

        /// <summary>
        /// Lower values run first, as the ordering test below checks, so the claim precedes systems
        /// with a higher order.
        /// </summary>
        public int FrameOrder => -100;

        public void EarlyUpdate()
        {
            if (armed) Host.Current.Input.ClaimAll();
        }
    }

    /// <summary>What the game below sees of the input, frame by frame.</summary>
    private sealed class Watcher : Component
    {
        public readonly List<string> seen = new();

        protected internal override void Update()
        {
            var i = Host.Current.Input;
            // The checks run in a fixed order, and the expected lists below rely on it: down, held
            // and up for the key, then mouse, then fingers.
            if (i.GetKeyDown(Key.Escape)) seen.Add("esc down");
            if (i.GetKey(Key.Escape)) seen.Add("esc held");
            if (i.GetKeyUp(Key.Escape)) seen.Add("esc up");
            if (i.GetMouseButtonDown(MouseButton.Left)) seen.Add("mouse down");
            if (i.GetMouseButtonUp(MouseButton.Left)) seen.Add("mouse up");
            foreach (var t in i.Touches) seen.Add($"finger {t.FingerId} {t.Phase}");
        }
    }

    [Fact]
    public void A_claim_hides_a_key_the_mouse_and_a_finger_until_release_and_the_next_press_is_seen()
    {
        using var h = EmptyScene.Start();
        var claimer = new Claimer();
        h.Host.AddFrameSystem(claimer);
        var watcher = new SceneObject("game").AddComponent<Watcher>();

        claimer.armed = true;
        h.Input.KeyDown(Key.Escape);
        h.Input.MouseDown();
        h.Input.TouchBegin(4, new Vector2(10, 10));
        h.Step();
        // Armed for a single frame only. The three steps that follow show that the claim lasts by
        // itself while the inputs stay down.
        claimer.armed = false;
        h.Step(3);
        h.Input.KeyUp(Key.Escape);
        h.Input.MouseUp();
        h.Input.TouchEnd(4);
        // Covers the releases too: no "esc up", "mouse up" or ended finger may reach the game.
        h.Step(2);
        Assert.Empty(watcher.seen);

        h.Input.KeyDown(Key.Escape);
        h.Input.MouseDown();
        h.Step();
        Assert.Equal(["esc down", "esc held", "mouse down"], watcher.seen);
    }

    [Fact]
    public void A_key_pressed_and_released_in_the_claimed_frame_is_free_again_in_the_next()
    {
        using var h = EmptyScene.Start();
        var claimer = new Claimer { armed = true };
        h.Host.AddFrameSystem(claimer);
        var watcher = new SceneObject("game").AddComponent<Watcher>();
        h.Input.KeyDown(Key.Escape);
        // The key is already up when the claimed frame ends, so nothing is left to hide and the
        // press below must be seen in the very next frame.
        h.Input.KeyUp(Key.Escape);
        h.Step();
        claimer.armed = false;
        h.Input.KeyDown(Key.Escape);
        h.Step();
        Assert.Equal(["esc down", "esc held"], watcher.seen);
    }

    [Fact]
    public void A_click_claimed_above_the_ui_never_presses_the_button_below_and_a_held_press_is_cancelled()
    {
        using var f = new UI.UiFixture();
        int clicks = 0;
        UiBuilder.Button(f.Canvas, "Go", ButtonStyle.Primary, () => clicks++, UiBuilder.Center, Vector2.Zero);
        var claimer = new Claimer { armed = true };
        f.H.Host.AddFrameSystem(claimer);
        f.H.ClickAt(new Vector2(640, 360));
        Assert.Equal(0, clicks);

        // Pressed while free, claimed before the release: the button lets go without a click.
        claimer.armed = false;
        f.H.Input.MouseDown();
        f.H.Step();
        claimer.armed = true;
        // The claim arrives while the mouse is still down, which must cancel the press the button
        // has already taken.
        f.H.Step();
        claimer.armed = false;
        // The claimer is disarmed by now, so only the cancelled press keeps this release from
        // counting as a click.
        f.H.Input.MouseUp();
        f.H.Step(2);
        Assert.Equal(0, clicks);
        // Shows that the button works and lies under this point; otherwise the zero counts above
        // would prove nothing.
        f.H.ClickAt(new Vector2(640, 360));
        Assert.Equal(1, clicks);
    }

    [Fact]
    public void Frame_systems_run_by_their_order_whichever_was_added_first()
    {
        using var h = EmptyScene.Start();
        var order = new List<int>();
        // Added as 5, -100, 0, so neither the order of adding nor its reverse gives the expected
        // result.
        h.Host.AddFrameSystem(new Ordered(5, order));
        h.Host.AddFrameSystem(new Ordered(-100, order));
        h.Host.AddFrameSystem(new Ordered(0, order));
        h.Step();
        Assert.Equal([-100, 0, 5], order);
    }

    private sealed class Ordered(int frameOrder, List<int> log) : IFrameSystem
    {
        public int FrameOrder => frameOrder;

        public void EarlyUpdate() => log.Add(frameOrder);
    }
}
