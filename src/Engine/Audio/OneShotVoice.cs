namespace Engine.Audio;

/// <summary>A clip started by <see cref="AudioSource.PlayOneShot"/>: its device voice and the seconds it still sounds.</summary>
internal readonly record struct OneShotVoice(int Voice, float Remaining, long StartFrame);
