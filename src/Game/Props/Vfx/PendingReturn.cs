namespace Game.Props.Vfx;

/// <summary>A scheduled return of an effect to its pool: the game time it is due and the frame it was asked for.</summary>
public readonly record struct PendingReturn(double DueTime, long RequestedFrame);
