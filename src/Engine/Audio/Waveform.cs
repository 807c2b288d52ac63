namespace Engine.Audio;

/// <summary>The basic shapes a synthesized tone can take.</summary>
public enum Waveform
{
    Sine,
    Square,
    Triangle,
    Saw,
}
