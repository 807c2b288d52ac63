namespace Engine.Replay;

/// <summary>One recorded frame: its unscaled length, whether the host was paused, and the input the game saw.</summary>
public readonly record struct RunFrame(float Delta, RunFrameFlags Flags, InputRecord Input);
