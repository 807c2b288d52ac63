/*
 * Follows game pad input from the simulated device through a harness step to what a game reads:
 * keys, pad buttons, sticks and the last device used. Most tests queue device events on h.Input,
 * call Step so the host takes them in, then query h.Host.Input; without the step a new event is
 * not yet visible. The script test goes lower and polls a scripted source straight into a
 * RawInput, without a host.
 */
using System.Numerics;
using Engine.Core;
using Engine.Input;
using Engine.Scenes;
using Engine.Testing;

namespace Engine.Tests.Input;

public class GamepadTests
{
    private static Harness Host()
    {
        var scenes = new SceneRegistry();
        scenes.Register("Empty", _ => { });
        return Harness.Create(scenes).Load("Empty");
    }

    /// <summary>
    /// Several buttons share a key: B and Start both give Escape, and each shoulder doubles a D-pad
    /// direction. The sharing tests below depend on this.
    /// </summary>
    [Theory]
    [InlineData(GamepadButton.A, Key.Enter)]
    [InlineData(GamepadButton.B, Key.Escape)]
    [InlineData(GamepadButton.Start, Key.Escape)]
    [InlineData(GamepadButton.DPadUp, Key.Up)]
    [InlineData(GamepadButton.DPadDown, Key.Down)]
    [InlineData(GamepadButton.DPadLeft, Key.Left)]
    [InlineData(GamepadButton.DPadRight, Key.Right)]
    [InlineData(GamepadButton.LeftShoulder, Key.Left)]
    [InlineData(GamepadButton.RightShoulder, Key.Right)]
    [InlineData(GamepadButton.RightTrigger, Key.Space)]
    public void A_pad_button_presses_its_key_down_held_and_up(GamepadButton button, Key key)
    {
        using var h = Host();
        var input = h.Host.Input;
        h.Input.PadConnect();
        // Lets the connection settle in a frame of its own, so the press below is the only event
        // in the next one.
        h.Step();
        h.Input.PadDown(button);
        h.Step();
        Assert.True(input.GetKeyDown(key) && input.GetKey(key));
        Assert.True(input.Gamepad.GetButtonDown(button));
        Assert.Equal(InputDevice.Gamepad, input.LastDevice);
        h.Step();
        // The down edge lasts one frame, while the held state goes on until the button is let go.
        Assert.False(input.GetKeyDown(key));
        Assert.True(input.GetKey(key));
        h.Input.PadUp(button);
        h.Step();
        Assert.True(input.GetKeyUp(key));
        Assert.False(input.GetKey(key));
    }

    [Fact]
    public void Two_buttons_on_one_key_press_it_once_and_let_go_with_the_last()
    {
        using var h = Host();
        var input = h.Host.Input;
        h.Input.PadConnect();
        // Connecting and pressing before the same step also works: the press is seen in that
        // frame.
        h.Input.PadDown(GamepadButton.DPadLeft);
        h.Step();
        Assert.True(input.GetKeyDown(Key.Left));
        h.Input.PadDown(GamepadButton.LeftShoulder);
        h.Step();
        // Left is already held by the D-pad, so the second button must not produce another down
        // edge.
        Assert.False(input.GetKeyDown(Key.Left));
        h.Input.PadUp(GamepadButton.DPadLeft);
        h.Step();
        Assert.True(input.GetKey(Key.Left));
        // The shoulder still holds Left. The up edge comes only when the last button on the key is
        // let go.
        Assert.False(input.GetKeyUp(Key.Left));
        h.Input.PadUp(GamepadButton.LeftShoulder);
        h.Step();
        Assert.True(input.GetKeyUp(Key.Left));
    }

    [Fact]
    public void The_keyboard_and_the_pad_share_a_key_without_losing_each_others_hold()
    {
        using var h = Host();
        var input = h.Host.Input;
        h.Input.PadConnect();
        h.HoldKey(Key.Space).Step();
        // The trigger joins while the keyboard already holds Space, so releasing the keyboard key
        // must leave Space held and give no up edge.
        h.Input.PadDown(GamepadButton.RightTrigger);
        h.Step();
        h.ReleaseKey(Key.Space).Step();
        Assert.True(input.GetKey(Key.Space), "the trigger still holds Space");
        Assert.False(input.GetKeyUp(Key.Space));
    }

    [Fact]
    public void Unplugging_the_pad_lets_go_of_everything_and_plugging_it_in_again_is_picked_up()
    {
        using var h = Host();
        var input = h.Host.Input;
        using var log = new LogCapture();
        h.Input.PadConnect("Pad One");
        h.Input.PadDown(GamepadButton.A);
        h.Input.PadStick(new Vector2(0f, 1f));
        h.Step();
        Assert.True(input.Gamepad.Connected);
        Assert.True(input.GetKey(Key.Enter));
        Assert.Equal(1f, input.Gamepad.LeftStick.Y, 3);

        // No PadUp is sent, so the release of A and the centred stick must come from the
        // disconnection itself.
        h.Input.PadDisconnect();
        h.Step();
        Assert.False(input.Gamepad.Connected);
        Assert.True(input.GetKeyUp(Key.Enter), "the held button is released when the pad goes");
        Assert.True(input.Gamepad.GetButtonUp(GamepadButton.A));
        Assert.Equal(Vector2.Zero, input.Gamepad.LeftStick);
        Assert.NotEqual(InputDevice.Gamepad, input.LastDevice);
        // The release was an edge of the previous frame; now the key must simply be up.
        h.Step();
        Assert.False(input.GetKey(Key.Enter));

        // Buttons of a pad that is not there press nothing.
        h.Input.PadDown(GamepadButton.B);
        h.Step();
        Assert.False(input.GetKey(Key.Escape));

        h.Input.PadConnect("Pad Two");
        // As a press on an absent pad is ignored, the new pad is taken in first and B pressed a
        // frame later.
        h.Step();
        h.Input.PadDown(GamepadButton.B);
        h.Step();
        Assert.True(input.GetKeyDown(Key.Escape));
        Assert.Contains(log.Texts, l => l.Contains("Game pad connected: Pad One", StringComparison.Ordinal));
        Assert.Contains(log.Texts, l => l.Contains("Game pad disconnected", StringComparison.Ordinal));
        Assert.Contains(log.Texts, l => l.Contains("Game pad connected: Pad Two", StringComparison.Ordinal));
    }

    /// <summary>
    /// The values fit a dead zone of 0.2 with the remainder stretched back to full range: 0.15
    /// falls inside and gives 0, 0.6 gives (0.6 - 0.2) / 0.8 = 0.5, and 1 stays 1.
    /// </summary>
    [Theory]
    [InlineData(0.15f, 0f)]
    [InlineData(0.6f, 0.5f)]
    [InlineData(1f, 1f)]
    public void The_sticks_lose_their_dead_zone(float raw, float seen)
    {
        using var h = Host();
        h.Input.PadConnect();
        h.Input.PadStick(new Vector2(raw, 0f));
        h.Step();
        Assert.Equal(seen, h.Host.Input.Gamepad.LeftStick.X, 3);
    }

    [Fact]
    public void What_is_claimed_above_the_game_hides_the_pad_and_its_keys_until_let_go()
    {
        using var h = Host();
        var input = h.Host.Input;
        h.Input.PadConnect();
        h.Input.PadDown(GamepadButton.B);
        h.Input.PadDown(GamepadButton.X);
        h.Step();
        // Called between steps, the claim works at once: the next two queries are hidden without
        // another frame.
        input.ClaimAll();
        Assert.False(input.GetKey(Key.Escape));
        Assert.False(input.Gamepad.GetButton(GamepadButton.X));
        // The claim is not repeated, yet B stays hidden because it has not been let go since.
        h.Step();
        Assert.False(input.GetKey(Key.Escape));
        h.Input.PadUp(GamepadButton.B);
        h.Input.PadUp(GamepadButton.X);
        h.Step();
        // The release of a claimed press is hidden as well, so the game never sees an up without a
        // down.
        Assert.False(input.GetKeyUp(Key.Escape));
        h.Input.PadDown(GamepadButton.B);
        h.Step();
        Assert.True(input.GetKeyDown(Key.Escape), "a new press after the claim is seen again");
    }

    [Fact]
    public void Input_scripts_plug_press_and_steer_a_pad_and_refuse_bad_pad_events()
    {
        // The second padStick names its stick; the first does not, and goes to the left one.
        var script = ScriptedInputSource.FromJson("""
            [
              { "frame": 0, "type": "padConnect" },
              { "frame": 1, "type": "padDown", "button": "RightTrigger" },
              { "frame": 1, "type": "padStick", "x": 0, "y": 1 },
              { "frame": 2, "type": "padStick", "stick": "Right", "x": -1, "y": 0 },
              { "frame": 3, "type": "padDisconnect" }
            ]
            """);
        var raw = new RawInput();
        script.Poll(0, raw);
        Assert.True(raw.Pad.Connected);
        // No host runs here, so the test must clear the edges itself between polls. Otherwise
        // presses from one frame would still show in the next.
        raw.ClearEdges();
        script.Poll(1, raw);
        Assert.True(raw.Pad.Pressed[(int)GamepadButton.RightTrigger]);
        // Pressing the trigger as a button also moves its analogue value to 1.
        Assert.Equal(1f, raw.Pad.RightTrigger);
        Assert.Equal(new Vector2(0, 1), raw.Pad.LeftStick);
        raw.ClearEdges();
        script.Poll(2, raw);
        Assert.Equal(new Vector2(-1, 0), raw.Pad.RightStick);
        raw.ClearEdges();
        script.Poll(3, raw);
        Assert.False(raw.Pad.Connected);
        // The script never lets the trigger go; disconnecting releases it.
        Assert.True(raw.Pad.Released[(int)GamepadButton.RightTrigger]);

        // Each bad script pairs with a piece of the expected message. Errors must come from
        // FromJson, while parsing, before any frame is polled.
        foreach (var (bad, says) in new[]
        {
            ("""[{ "frame": 0, "type": "padDown", "button": "Z" }]""", "unknown pad button 'Z'"),
            ("""[{ "frame": 0, "type": "padDown" }]""", "needs a \"button\""),
            ("""[{ "frame": 0, "type": "padStick", "x": 2, "y": 0 }]""", "outside -1 to 1"),
            ("""[{ "frame": 0, "type": "padStick", "stick": "Middle" }]""", "unknown stick"),
            ("""[{ "frame": 0, "type": "keyDown", "key": "W", "stick": "Left" }]""", "takes no \"stick\""),
        })
        {
            var e = Assert.Throws<FormatException>(() => ScriptedInputSource.FromJson(bad));
            Assert.Contains(says, e.Message, StringComparison.Ordinal);
        }
    }
}
