/*
 * Tests which of several game pads drives the single player pad, and what the player sees when
 * that changes. Scenarios are written as short action strings, which Rig turns into calls on the
 * chooser's pads, one Frame call per frame. The table cases check only the chosen index after each
 * frame; the hand-over test also checks the held, pressed and released states on the player's pad.
 */
using System.Numerics;
using Engine.Input;

namespace Engine.Tests.Input;

public class GamepadChooserTests
{
    /// <summary>
    /// Frames split by '|'. In a frame: "+N" plugs pad N in, "-N" pulls it out, "NA" presses and holds button A on
    /// pad N, "N^A" lets it go, "N&gt;" pushes its left stick all the way right and "N." lets the stick rest.
    /// </summary>
    public static TheoryData<string, string, string> Cases => new()
    {
        { "the first pad is the player's until the second is used", "+0 +1 | 1A | 1^A", "0 1 1" },
        { "the second pad's stick takes over", "+0 +1 | 1>", "0 1" },
        { "the pad in use unplugged hands over to the other", "+0 +1 | 0A | -0", "0 0 1" },
        { "both unplugged leave no pad", "+0 +1 | 1A | -0 -1", "0 1 -1" },
        { "both used in one frame: the pad in use stays", "+0 +1 | 0A 1A", "0 0" },
        { "a stick left off-centre does not take the pad back", "+0 +1 | 1> | 0A | 0^A |", "0 1 0 0 0" },
        { "a pad plugged in with its stick tilted does not take over", "+0 | +1 1>", "0 0" },
        { "the hand-over goes to the pad used last", "+0 +1 +2 | 2A | 1A | -1", "0 2 1 2" },
        { "a pad raylib lists only as the fourth is taken up", "| +3 | 3A", "-1 3 3" },
        { "a pad plugged in after all were gone is taken up", "+0 | -0 | +1", "0 -1 1" },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void The_player_gets_the_pad_used_last(string name, string frames, string expected)
    {
        var rig = new Rig();
        // One rig serves all the frames, so state carries over from left to right. An empty piece,
        // as after a trailing '|', is still a frame in which nothing happens, and -1 stands for no
        // pad.
        var seen = frames.Split('|').Select(f => rig.Frame(f).ToString()).ToArray();
        Assert.True(string.Join(" ", seen) == expected, $"{name}: chose {string.Join(" ", seen)}, wanted {expected}");
    }

    [Fact]
    public void A_hand_over_lets_go_of_the_old_pad_and_invents_no_press()
    {
        var rig = new Rig();
        var player = rig.Player;
        rig.Frame("+0 +1");
        // Both pads are used in one frame, so pad 0 keeps its place while pad 1 goes on holding X
        // unseen.
        rig.Frame("0DPadLeft 1X");
        Assert.Equal(0, rig.Chooser.Current);

        // B is the new use that moves the player to pad 1. X, held there since the last frame,
        // must show as held but not as pressed.
        rig.Frame("1B");
        Assert.Equal(1, rig.Chooser.Current);
        Assert.True(player.Connected);
        Assert.Equal("Pad 1", player.Name);
        Assert.True(player.Released[(int)GamepadButton.DPadLeft] && !player.Held[(int)GamepadButton.DPadLeft]);
        Assert.True(player.Pressed[(int)GamepadButton.B] && player.Held[(int)GamepadButton.B]);
        Assert.True(player.Held[(int)GamepadButton.X], "the new pad's X is held");
        Assert.False(player.Pressed[(int)GamepadButton.X], "but was not pressed now");

        rig.Frame("1^X");
        // B is still down, but its press belonged to the previous frame only.
        Assert.True(player.Released[(int)GamepadButton.X] && !player.Pressed[(int)GamepadButton.B]);

        // Pulled out holding B: B is let go on the player's pad, and the first pad's D-pad, held all along, is held.
        rig.Frame("-1");
        Assert.Equal(0, rig.Chooser.Current);
        Assert.True(player.Released[(int)GamepadButton.B] && !player.Held[(int)GamepadButton.B]);
        Assert.True(player.Held[(int)GamepadButton.DPadLeft] && !player.Pressed[(int)GamepadButton.DPadLeft]);

        // With no pad left to take over, the D-pad button still held must end in a release.
        rig.Frame("-0");
        Assert.False(player.Connected);
        Assert.True(player.Released[(int)GamepadButton.DPadLeft]);
    }

    private sealed class Rig
    {
        public GamepadChooser Chooser { get; } = new();

        public RawGamepad Player { get; } = new();

        /// <summary>
        /// Runs one whole frame: begin, apply the actions in written order, choose. Returns the
        /// chosen index, or -1 when there is none.
        /// </summary>
        public int Frame(string actions)
        {
            // Must come before the actions, so that the presses and releases they cause count for
            // this frame.
            Chooser.BeginFrame();
            foreach (var a in actions.Split(' ', StringSplitOptions.RemoveEmptyEntries))
            {
                if (a[0] is '+' or '-')
                {
                    // Pad numbers are a single digit, here and below, so a script can name pads 0
                    // to 9 only.
                    int i = a[1] - '0';
                    if (a[0] == '+') Chooser.Pad(i).Connect($"Pad {i}");
                    else Chooser.Pad(i).Disconnect();
                    continue;
                }

                var pad = Chooser.Pad(a[0] - '0');
                var rest = a[1..];
                // The stick marks and '^' are tested first, because whatever is left is parsed as
                // a button name, and Enum.Parse throws on one it does not know.
                if (rest == ">") pad.LeftStick = Vector2.UnitX;
                else if (rest == ".") pad.LeftStick = Vector2.Zero;
                else if (rest[0] == '^') pad.Set(Enum.Parse<GamepadButton>(rest[1..]), false);
                else pad.Set(Enum.Parse<GamepadButton>(rest), true);
            }

            Chooser.Choose(Player);
            // Checked in every frame of every scenario: the player's pad is connected exactly when
            // some pad is chosen.
            Assert.Equal(Chooser.Current >= 0, Player.Connected);
            return Chooser.Current;
        }
    }
}
