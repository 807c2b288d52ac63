namespace Engine.UI;

/// <summary>
/// A control that takes presses or drags from the UI system. Presses go to the nearest handler up the hierarchy
/// from the hit graphic that wants presses, drags to the nearest one that wants drags.
/// </summary>
public interface IUiPointerHandler
{
    bool WantsPress { get; }

    bool WantsDrag { get; }

    /// <summary>Drags start at once for this handler instead of after a small movement (sliders, sticks).</summary>
    bool DragsImmediately => WantsPress && WantsDrag;

    void OnPointerDown(UiPointerEvent e) { }

    /// <summary>The press ended; <paramref name="releasedOver"/> is true when it ended over this same control.</summary>
    void OnPointerUp(UiPointerEvent e, bool releasedOver) { }

    /// <summary>The press was taken over by a drag of an enclosing control, or the control went away.</summary>
    void OnPointerCancel() { }

    void OnBeginDrag(UiPointerEvent e) { }

    void OnDrag(UiPointerEvent e) { }

    void OnEndDrag(UiPointerEvent e) { }

    void OnScroll(float amount) { }
}
