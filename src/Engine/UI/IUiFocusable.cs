namespace Engine.UI;

/// <summary>A control the keyboard and the pad can walk to: a button, a slider.</summary>
public interface IUiFocusable
{
    /// <summary>Whether the control takes the focus now (active, enabled, interactable, meant to be focused).</summary>
    bool CanFocus { get; }

    /// <summary>Which control a screen focuses first: the highest, then the first in reading order.</summary>
    int FocusPriority { get; }

    /// <summary>Enter, Space or the pad's A on the focused control.</summary>
    void Submit();

    /// <summary>Left (−1) or right (+1) on the focused control; true when the control used it (a slider moves).</summary>
    bool Adjust(int direction) => false;
}
