namespace Engine.Input;

/// <summary>
/// Gives back the presses a window library loses when a press and its release fall between two of its polls
/// (a quick click, a touchpad tap, a synthetic click): it sees the button up before and after and reports no
/// edge at all. For keys the library keeps a queue of presses; for mouse buttons a lower-level source that
/// sees every release (raw device events) tells how many clicks there were. Each one the library missed
/// becomes a press and a release in the same frame, which the UI treats as a click.
/// </summary>
public sealed class LostInputRecovery
{
    private readonly int[] _rawReleases = new int[3];
    private readonly int[] _seen = new int[3];

    /// <summary>A key the window queued as pressed since its last poll; one released again already gets both edges.</summary>
    public static void KeyQueued(RawInput raw, Key key)
    {
        if (key == Key.None || raw.KeysHeld.Contains(key) || raw.KeysPressed.Contains(key)) return;
        raw.KeysPressed.Add(key);
        raw.KeysReleased.Add(key);
    }

    /// <summary>The raw device reported a release of <paramref name="b"/> since the last frame.</summary>
    public void RawRelease(MouseButton b)
    {
        if ((uint)b < 3u) _rawReleases[(int)b]++;
    }

    /// <summary>
    /// Adds the clicks the window missed to this frame's input. <paramref name="pointerInside"/> is false while the
    /// pointer is outside the window, where raw releases belong to other windows and are dropped.
    /// </summary>
    public void Apply(RawInput raw, bool pointerInside)
    {
        for (int b = 0; b < _seen.Length; b++)
        {
            if (raw.MousePressed[b])
            {
                _seen[b]++;
                continue;
            }

            if (raw.MouseHeld[b] || raw.MouseReleased[b] || _rawReleases[b] <= _seen[b]) continue;
            if (!pointerInside)
            {
                _seen[b] = _rawReleases[b];
                continue;
            }

            // One missed click a frame; a second one (a quick double click) follows in the next frame.
            raw.MousePressed[b] = true;
            raw.MouseReleased[b] = true;
            _seen[b]++;
        }
    }
}
