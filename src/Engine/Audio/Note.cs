namespace Engine.Audio;

/// <summary>One note of a melody: a MIDI pitch (60 is middle C, negative is a rest) held for a number of beats.</summary>
public readonly record struct Note(int Pitch, float Beats)
{
    public static Note Rest(float beats) => new(-1, beats);

    public bool IsRest => Pitch < 0;

    /// <summary>Frequency in hertz (A4 = MIDI 69 = 440 Hz).</summary>
    public float Frequency => 440f * MathF.Pow(2f, (Pitch - 69) / 12f);
}
