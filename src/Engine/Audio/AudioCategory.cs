namespace Engine.Audio;

/// <summary>Which of the player's volumes a source follows: music for songs and tunes, effects for every other sound.</summary>
public enum AudioCategory
{
    Effects = 0,
    Music = 1,
}
