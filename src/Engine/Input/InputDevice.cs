namespace Engine.Input;

/// <summary>What the player last used, so hints can name the keys or the pad buttons.</summary>
public enum InputDevice
{
    Keyboard = 0,
    Mouse,
    Touch,
    Gamepad,
}
