namespace Game.Core.Settings;

/// <summary>The three volumes the player sets: everything, the songs and tunes, and every other sound.</summary>
public enum VolumeKind
{
    Master = 0,
    Music = 1,
    Effects = 2,
}
