/*
 * Checks that clicks and key presses too short for the window to report still reach the game as
 * press and release edges. The theory plays a small script frame by frame through one
 * LostInputRecovery, which has to carry its count of raw releases from frame to frame. Within a
 * frame the order matters: clear the old edges, write what the window saw, report the raw
 * releases, then call Apply and read the edges back. Keys go through the static KeyQueued, which
 * needs only the RawInput.
 */
using Engine.Input;

namespace Engine.Tests.Input;

public class LostInputRecoveryTests
{
    /// <summary>
    /// Each frame: what the window reported for the left button ("-" nothing, "d" pressed, "u" released,
    /// "h" held), how many raw releases arrived since the last frame, whether the pointer is inside; then the
    /// edges the game gets.
    /// </summary>
    [Theory]
    [InlineData("quick click the window missed", "-", "1", "+", "du")]
    [InlineData("slow click the window saw", "d,h,u", "0,0,1", "+,+,+", "d,-,u")]
    [InlineData("raw release arrives a frame late", "d,u,-", "0,0,1", "+,+,+", "d,u,-")]
    [InlineData("raw events ahead of the window, which then misses the click", "-,-", "1,0", "+,+", "du,-")]
    [InlineData("two missed clicks in one frame come one frame apart", "-,-,-", "2,0,0", "+,+,+", "du,du,-")]
    [InlineData("a click outside the window is dropped", "-,-", "1,0", "-,+", "-,-")]
    public void Clicks_the_window_missed_come_back_as_both_edges_in_one_frame(string _, string window, string rawReleases, string inside, string expected)
    {
        var recovery = new LostInputRecovery();
        var raw = new RawInput();
        string[] w = window.Split(','), r = rawReleases.Split(','), i = inside.Split(','), e = expected.Split(',');
        for (int f = 0; f < w.Length; f++)
        {
            // Without this, edges that Apply added in the last frame would be read again as new
            // ones.
            raw.ClearEdges();
            raw.MousePressed[0] = w[f] == "d";
            raw.MouseReleased[0] = w[f] == "u";
            raw.MouseHeld[0] = w[f] is "d" or "h";
            // Raw releases are only counted here; Apply decides what they mean. With "2,0,0" both
            // arrive in frame 0, yet frames 0 and 1 each get one "du".
            for (int n = 0; n < int.Parse(r[f], System.Globalization.CultureInfo.InvariantCulture); n++) recovery.RawRelease(MouseButton.Left);
            recovery.Apply(raw, i[f] == "+");
            string got = (raw.MousePressed[0] ? "d" : "") + (raw.MouseReleased[0] ? "u" : "");
            Assert.True((got.Length == 0 ? "-" : got) == e[f], $"frame {f}: expected {e[f]}, got '{got}'");
        }
    }

    [Fact]
    public void A_queued_key_that_is_up_again_gets_both_edges_and_a_held_one_is_left_alone()
    {
        var raw = new RawInput();
        // Escape is not in KeysHeld, so the key is already up again and both edges are added
        // without marking it held.
        LostInputRecovery.KeyQueued(raw, Key.Escape);
        Assert.Contains(Key.Escape, raw.KeysPressed);
        Assert.Contains(Key.Escape, raw.KeysReleased);
        Assert.DoesNotContain(Key.Escape, raw.KeysHeld);

        raw.ClearEdges();
        raw.KeysHeld.Add(Key.W);
        raw.KeysPressed.Add(Key.W);
        LostInputRecovery.KeyQueued(raw, Key.W);
        Assert.DoesNotContain(Key.W, raw.KeysReleased);
    }
}
