using System.Numerics;
using Engine.Input;
using RL = Raylib_cs.Raylib;
using RlButton = Raylib_cs.GamepadButton;
using RlAxis = Raylib_cs.GamepadAxis;

namespace Engine.Raylib;

/// <summary>
/// Every game pad raylib can report, polled every frame into a <see cref="GamepadChooser"/>, which picks the
/// player's: one plugged in while the game runs is seen on the next frame, one pulled out lets go of everything it
/// held. The triggers count as pressed past 60% of their travel and as let go below 40%, so a trigger resting
/// half-way does not flicker.
/// </summary>
internal sealed class RaylibGamepad
{
    private const float TriggerPress = 0.6f;
    private const float TriggerRelease = 0.4f;

    private static readonly (GamepadButton Ours, RlButton Raylib)[] _buttons =
    [
        (GamepadButton.A, RlButton.RightFaceDown),
        (GamepadButton.B, RlButton.RightFaceRight),
        (GamepadButton.X, RlButton.RightFaceLeft),
        (GamepadButton.Y, RlButton.RightFaceUp),
        (GamepadButton.LeftShoulder, RlButton.LeftTrigger1),
        (GamepadButton.RightShoulder, RlButton.RightTrigger1),
        (GamepadButton.DPadUp, RlButton.LeftFaceUp),
        (GamepadButton.DPadDown, RlButton.LeftFaceDown),
        (GamepadButton.DPadLeft, RlButton.LeftFaceLeft),
        (GamepadButton.DPadRight, RlButton.LeftFaceRight),
        (GamepadButton.Start, RlButton.MiddleRight),
        (GamepadButton.Back, RlButton.MiddleLeft),
        (GamepadButton.LeftStick, RlButton.LeftThumb),
        (GamepadButton.RightStick, RlButton.RightThumb),
    ];

    private readonly GamepadChooser _chooser = new();

    public void Poll(RawGamepad player)
    {
        _chooser.BeginFrame();
        for (int i = 0; i < GamepadChooser.MaxPads; i++) Read(i, _chooser.Pad(i));
        _chooser.Choose(player);
    }

    private static void Read(int index, RawGamepad pad)
    {
        if (!RL.IsGamepadAvailable(index))
        {
            if (pad.Connected) pad.Disconnect();
            return;
        }

        if (!pad.Connected) pad.Connect(RL.GetGamepadName_(index) ?? "");
        foreach (var (ours, raylib) in _buttons) pad.Set(ours, RL.IsGamepadButtonDown(index, raylib));

        // raylib's y axes grow downwards; ours grow forwards.
        pad.LeftStick = new Vector2(Axis(index, RlAxis.LeftX), -Axis(index, RlAxis.LeftY));
        pad.RightStick = new Vector2(Axis(index, RlAxis.RightX), -Axis(index, RlAxis.RightY));
        pad.LeftTrigger = Trigger(index, RlAxis.LeftTrigger);
        pad.RightTrigger = Trigger(index, RlAxis.RightTrigger);
        SetTrigger(pad, GamepadButton.LeftTrigger, pad.LeftTrigger);
        SetTrigger(pad, GamepadButton.RightTrigger, pad.RightTrigger);
    }

    private static void SetTrigger(RawGamepad pad, GamepadButton button, float value)
    {
        bool held = pad.Held[(int)button];
        pad.Set(button, held ? value > TriggerRelease : value > TriggerPress);
    }

    private static float Axis(int index, RlAxis axis)
    {
        float v = RL.GetGamepadAxisMovement(index, axis);
        return float.IsFinite(v) ? Math.Clamp(v, -1f, 1f) : 0f;
    }

    // Triggers rest at -1 and travel to 1.
    private static float Trigger(int index, RlAxis axis) => Math.Clamp((Axis(index, axis) + 1f) * 0.5f, 0f, 1f);
}
