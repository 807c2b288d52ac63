namespace Engine.UI;

/// <summary>The look a button shows this frame.</summary>
public enum ButtonLook
{
    Normal,
    Hover,
    Pressed,
    Disabled,
}
