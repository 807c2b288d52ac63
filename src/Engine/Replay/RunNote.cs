namespace Engine.Replay;

/// <summary>
/// Something the run learned from outside itself at a frame (whether an advert was ready, a reward that arrived)
/// or said about itself (the result it showed), so a replay can answer and check the same way.
/// </summary>
public readonly record struct RunNote(int Frame, string Kind, string Value);
