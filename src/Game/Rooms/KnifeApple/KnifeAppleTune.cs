using Engine.Audio;

namespace Game.Rooms.KnifeApple;

/// <summary>
/// The room's tune, written for it: a sly little waltz in A minor in the manner of a fairground organ, with a
/// low "oom" and two "pahs" to each bar and a melody that creeps up by semitones and lands on the leading note,
/// so the loop never quite settles. Cheerful on top, nervous underneath, like the act itself.
/// </summary>
public static class KnifeAppleTune
{
    public const float BeatsPerMinute = 160f;

    /// <summary>Bars of three beats in the loop.</summary>
    public const int Bars = 8;

    // The chord of each bar: the "oom" root and the two notes of the "pah" (MIDI pitches).
    private static readonly (int Root, int Low, int High)[] _chords =
    [
        (45, 60, 64), (50, 62, 65), (40, 56, 62), (45, 60, 64),
        (45, 60, 64), (50, 62, 65), (40, 56, 62), (40, 56, 62),
    ];

    private static readonly Note[] _melody =
    [
        new(76, 1f), new(75, 0.5f), new(76, 0.5f), new(72, 1f),
        new(74, 1f), new(77, 1f), new(81, 1f),
        new(80, 1.5f), new(77, 0.5f), new(76, 1f),
        new(72, 1f), new(71, 0.5f), new(72, 0.5f), new(69, 1f),
        new(76, 0.5f), new(77, 0.5f), new(76, 0.5f), new(75, 0.5f), new(76, 1f),
        new(81, 1f), new(79, 0.5f), new(77, 0.5f), new(74, 1f),
        new(71, 0.5f), new(74, 0.5f), new(77, 0.5f), new(80, 0.5f), new(83, 1f),
        new(80, 1f), new(71, 1f), Note.Rest(1f),
    ];

    /// <summary>Seconds of one pass through the loop.</summary>
    public static float LoopSeconds => Bars * 3 * 60f / BeatsPerMinute;

    /// <summary>A fresh clip of the loop (nine seconds), meant to be played looping.</summary>
    public static AudioClip Build()
    {
        var oom = new List<Note>();
        var low = new List<Note>();
        var high = new List<Note>();
        foreach (var (root, l, h) in _chords)
        {
            oom.Add(new Note(root, 0.8f));
            oom.Add(Note.Rest(2.2f));
            low.Add(Note.Rest(1f));
            high.Add(Note.Rest(1f));
            for (int pah = 0; pah < 2; pah++)
            {
                low.Add(new Note(l, 0.45f));
                low.Add(Note.Rest(0.55f));
                high.Add(new Note(h, 0.45f));
                high.Add(Note.Rest(0.55f));
            }
        }

        var upper = new List<Note>(_melody.Length);
        foreach (var n in _melody) upper.Add(n.IsRest ? n : new Note(n.Pitch + 12, n.Beats));

        return AudioSynth.Mix("knife-apple-waltz",
            AudioSynth.Melody("waltz-melody", _melody, BeatsPerMinute, Waveform.Triangle, 0.34f),
            AudioSynth.Melody("waltz-reed", upper, BeatsPerMinute, Waveform.Square, 0.035f),
            AudioSynth.Melody("waltz-oom", oom, BeatsPerMinute, Waveform.Sine, 0.4f),
            AudioSynth.Melody("waltz-pah-low", low, BeatsPerMinute, Waveform.Triangle, 0.1f),
            AudioSynth.Melody("waltz-pah-high", high, BeatsPerMinute, Waveform.Triangle, 0.08f));
    }
}
