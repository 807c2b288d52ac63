using Engine.Core;

namespace Engine.UI;

/// <summary>
/// Marks a panel or dialog whose controls the keyboard and the pad can walk: arrows and Tab move the focus among
/// the controls that can be pressed where they are (nothing covers their middle), Enter and Space press the
/// focused one. Without an active scope on screen the focus keys are left alone, so a room's own keys stay its own.
/// </summary>
public sealed class FocusScope : Component
{
    /// <summary>
    /// Whether Space presses the focused control here as Enter does. A room's result panel turns it off: Space is a
    /// play key in many rooms, and a player still tapping it as the result appears must not press "Play again".
    /// </summary>
    public bool spacePresses = true;

    /// <summary>Unscaled seconds at which the scope last appeared.</summary>
    public float ShownAt { get; private set; } = float.NegativeInfinity;

    protected internal override void OnEnable()
    {
        ShownAt = Time.UnscaledTime;
        UiSystem.Ensure().Focus.AddScope(this);
    }

    protected internal override void OnDisable() => UiSystem.Current?.Focus.RemoveScope(this);
}
