namespace Engine.Audio;

/// <summary>A clip started by <see cref="AudioSource.PlayOneShot"/>: its device voice, the seconds it still sounds and its own volume scale.</summary>
internal readonly record struct OneShotVoice(int Voice, float Remaining, long StartFrame, float Scale);
