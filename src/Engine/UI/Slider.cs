using System.Numerics;
using Engine.Core;

namespace Engine.UI;

/// <summary>
/// A value in [0, 1] shown by a fill rectangle and a handle, set by code or by pressing and dragging along it.
/// The fill and handle follow the value at once, so code that moves the value every frame (timing bars) needs nothing else.
/// </summary>
public sealed class Slider : Component, IUiPointerHandler, IUiFocusable
{
    private readonly List<Action<float>> _onValueChanged = new();
    private float _value;

    /// <summary>Called with the new value whenever it changes, by code or by the player.</summary>
    public UiValueEvent OnValueChanged => new(_onValueChanged);

    public bool Interactable { get; set; } = true;

    /// <summary>How far one press of left or right moves the value while the slider has the focus.</summary>
    public float KeyStep { get; set; } = 0.1f;

    public bool Focusable { get; set; } = true;

    public int FocusPriority { get; set; }

    public bool CanFocus => Focusable && Interactable && IsActiveAndEnabled;

    /// <summary>Grows from the left edge to the value (its right anchor is the value).</summary>
    public UiRect? FillRect { get; set; }

    /// <summary>Sits at the value (both x anchors are the value).</summary>
    public UiRect? HandleRect { get; set; }

    public float Value
    {
        get => _value;
        set
        {
            float v = Math.Clamp(float.IsNaN(value) ? 0f : value, 0f, 1f);
            if (v == _value) return;
            _value = v;
            Refresh();
            OnValueChanged.Invoke(v);
        }
    }

    bool IUiPointerHandler.WantsPress => true;

    bool IUiPointerHandler.WantsDrag => true;

    public void SetValueWithoutNotify(float value)
    {
        _value = Math.Clamp(value, 0f, 1f);
        Refresh();
    }

    void IUiFocusable.Submit()
    {
    }

    bool IUiFocusable.Adjust(int direction)
    {
        if (!Interactable) return false;
        Value += direction * KeyStep;
        return true;
    }

    void IUiPointerHandler.OnBeginDrag(UiPointerEvent e) => SetFromPointer(e.Position);

    void IUiPointerHandler.OnDrag(UiPointerEvent e) => SetFromPointer(e.Position);

    protected internal override void Awake() => Refresh();

    private void SetFromPointer(Vector2 screen)
    {
        if (!Interactable) return;
        var r = SceneObject.GetComponent<UiRect>()?.ScreenRect ?? UiScreenRect.Empty;
        if (r.Width <= 0) return;
        Value = (screen.X - r.X) / r.Width;
    }

    private void Refresh()
    {
        if (FillRect is not null)
        {
            FillRect.AnchorMin = new Vector2(0, FillRect.AnchorMin.Y);
            FillRect.AnchorMax = new Vector2(_value, FillRect.AnchorMax.Y);
        }

        if (HandleRect is not null)
        {
            HandleRect.AnchorMin = new Vector2(_value, HandleRect.AnchorMin.Y);
            HandleRect.AnchorMax = new Vector2(_value, HandleRect.AnchorMax.Y);
        }
    }
}
