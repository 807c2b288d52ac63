using Raylib_cs;

namespace Engine.Raylib.Audio;

/// <summary>One sounding voice: a raylib sound alias with its loop and pause flags.</summary>
internal sealed class RaylibVoice
{
    public RaylibVoice(Sound sound, bool loop)
    {
        Sound = sound;
        Loop = loop;
    }

    public Sound Sound { get; }

    public bool Loop { get; }

    public bool Paused { get; set; }

    /// <summary>Started while everything was paused; it begins when play resumes.</summary>
    public bool Pending { get; set; }
}
