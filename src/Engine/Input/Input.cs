using System.Numerics;
using Engine.Core;

namespace Engine.Input;

/// <summary>Static view of the running host's input, for game code.</summary>
public static class Input
{
    private static InputState S => Host.Current.Input;

    public static Vector2 MousePosition => S.MousePosition;

    public static Vector2 MouseDelta => S.MouseDelta;

    /// <summary>The scroll wheel this frame ("Mouse ScrollWheel"): positive away from the user.</summary>
    public static float MouseScroll => S.Scroll;

    public static int ScreenWidth => S.ScreenWidth;

    public static int ScreenHeight => S.ScreenHeight;

    public static int TouchCount => S.Touches.Count;

    public static Touch GetTouch(int index) => S.Touches[index];

    public static bool GetKey(Key key) => S.GetKey(key);

    public static bool GetKeyDown(Key key) => S.GetKeyDown(key);

    public static bool GetKeyUp(Key key) => S.GetKeyUp(key);

    public static bool GetMouseButton(MouseButton b) => S.GetMouseButton(b);

    public static bool GetMouseButtonDown(MouseButton b) => S.GetMouseButtonDown(b);

    public static bool GetMouseButtonUp(MouseButton b) => S.GetMouseButtonUp(b);

    public static bool GetMouseButton(int b) => S.GetMouseButton((MouseButton)b);

    public static bool GetMouseButtonDown(int b) => S.GetMouseButtonDown((MouseButton)b);

    public static bool GetMouseButtonUp(int b) => S.GetMouseButtonUp((MouseButton)b);

    /// <summary>The game pad; every button up and the sticks at rest while none is connected.</summary>
    public static GamepadState Gamepad => S.Gamepad;

    /// <summary>What the player used last (keyboard, mouse, touch or pad).</summary>
    public static InputDevice LastDevice => S.LastDevice;

    /// <summary>True when the UI took this frame's press: world input should not react to it.</summary>
    public static bool PointerConsumedByUi => S.PointerConsumedByUi;
}
