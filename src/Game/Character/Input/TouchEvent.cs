namespace Game.Character.Input;

/// <summary>The phase of a tracked touch as rooms see it.</summary>
public enum TouchEvent
{
    Began = 0,
    Moved = 1,
    Ended = 2,
}
