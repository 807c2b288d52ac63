using Engine.Core;
using Engine.Input;

namespace Engine.UI;

/// <summary>
/// The small key cap at a button's corner that names its key ("Space", "←", "Esc"), or its pad button ("A", "LB")
/// once the pad was the last thing used. A badge that names the press key of the focus (Enter, A) hides while the
/// focus ring stands on another control, since the key would press that one instead.
/// </summary>
public sealed class KeyBadge : Component
{
    public string KeyText { get; set; } = "";

    /// <summary>What the badge says while the pad is in use; the key's text when empty.</summary>
    public string PadText { get; set; } = "";

    /// <summary>The label that shows the text and the cap behind it, both on this badge's object or below.</summary>
    public Label? Label { get; set; }

    public UiRect? Cap { get; set; }

    /// <summary>The control whose press key this badge names, or null for a badge of a shortcut of its own.</summary>
    public IUiFocusable? FocusOwner { get; set; }

    /// <summary>Whether the badge is showing its pad text now.</summary>
    public bool ShowsPad { get; private set; }

    protected internal override void Update()
    {
        var input = Host.Current.Input;
        ShowsPad = input.Gamepad.Connected && input.LastDevice == InputDevice.Gamepad && PadText.Length > 0;
        string text = ShowsPad ? PadText : KeyText;
        bool hidden = FocusOwner is not null && UiSystem.Current?.Focus is { RingVisible: true, Focused: { } f } && !ReferenceEquals(f, FocusOwner);
        if (Cap is not null) Cap.Alpha = hidden ? 0f : 1f;
        if (Label is null || string.Equals(Label.Text, text, StringComparison.Ordinal)) return;
        Label.Text = text;
        if (Cap is not null) Cap.SizeDelta = new System.Numerics.Vector2(UiBuilder.KeyBadgeWidth(text, Cap.SizeDelta.Y), Cap.SizeDelta.Y);
    }
}
