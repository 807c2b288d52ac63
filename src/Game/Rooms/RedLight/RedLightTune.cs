using Engine.Audio;

namespace Game.Rooms.RedLight;

/// <summary>
/// The doll's song, written for this room: a sweet, slightly lopsided nursery phrase over a soft bass that
/// stops on an unresolved note, so the silence that follows feels like a held breath. Its length is the
/// length of a green phase.
/// </summary>
public static class RedLightTune
{
    public const float BeatsPerMinute = 132f;

    // MIDI pitches: a phrase around A minor that climbs, hesitates and hangs on the leading note.
    private static readonly Note[] _melody =
    [
        new(76, 0.5f), new(76, 0.5f), new(79, 1f), new(76, 0.5f), new(74, 0.5f), new(72, 1f),
        new(74, 0.5f), new(76, 0.5f), new(77, 0.5f), new(76, 0.5f), new(74, 1f), Note.Rest(0.5f),
        new(81, 0.5f), new(79, 0.5f), new(76, 0.5f), new(77, 0.5f), new(74, 1f), new(71, 1.5f),
    ];

    private static readonly Note[] _bass =
    [
        new(45, 2f), new(48, 2f), new(50, 2f), new(52, 1.5f), Note.Rest(0.5f), new(41, 2f), new(44, 2f),
    ];

    /// <summary>A fresh clip of the song (about five seconds).</summary>
    public static AudioClip Build()
    {
        var melody = AudioSynth.Melody("doll-song-melody", _melody, BeatsPerMinute, Waveform.Triangle, 0.42f);
        var bass = AudioSynth.Melody("doll-song-bass", _bass, BeatsPerMinute, Waveform.Sine, 0.22f);
        return AudioSynth.Mix("doll-song", melody, bass);
    }
}
