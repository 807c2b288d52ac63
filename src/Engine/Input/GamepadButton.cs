namespace Engine.Input;

/// <summary>The buttons of a standard game pad, by position (A is the bottom face button). Names are used as-is in input scripts.</summary>
public enum GamepadButton
{
    A = 0,
    B,
    X,
    Y,
    LeftShoulder,
    RightShoulder,
    LeftTrigger,
    RightTrigger,
    DPadUp,
    DPadDown,
    DPadLeft,
    DPadRight,
    Start,
    Back,
    LeftStick,
    RightStick,
}
