namespace Engine.UI;

/// <summary>
/// A set of controls the focus treats as one stop, such as a carousel of cards: the focus enters it at
/// <see cref="EntryFocus"/> and stays on that control while it is inside.
/// </summary>
public interface IUiFocusGroup
{
    /// <summary>The control the focus stands on inside the group (the carousel's centred card), or null for none.</summary>
    IUiFocusable? EntryFocus { get; }

    /// <summary>True when the group answers the left and right keys itself (a carousel turning pages), so the focus leaves them to it.</summary>
    bool TakesHorizontalKeys { get; }
}
