using Engine.Core;
using Engine.Input;

namespace Engine.UI;

/// <summary>
/// A key (and a pad button) that clicks the button on this object wherever the focus is, as long as the button
/// could be clicked where it stands: shown, interactable and not covered by anything (a dialog over its panel).
/// The key it used is then taken from the rest of the frame.
/// </summary>
public sealed class KeyShortcut : Component
{
    public Key Key { get; set; } = Key.None;

    /// <summary>The pad button that clicks it too; none when null (a key the pad already presses needs none).</summary>
    public GamepadButton? PadButton { get; set; }

    protected internal override void OnEnable() => UiSystem.Ensure().Focus.AddShortcut(this);

    protected internal override void OnDisable() => UiSystem.Current?.Focus.RemoveShortcut(this);
}
