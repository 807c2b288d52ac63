using System.Numerics;
using Engine.Input;
using RL = Raylib_cs.Raylib;
using RlButton = Raylib_cs.GamepadButton;
using RlAxis = Raylib_cs.GamepadAxis;

namespace Engine.Raylib;

/// <summary>
/// The first game pad raylib sees, polled every frame: one plugged in while the game runs is taken up on the next
/// frame, one pulled out lets go of everything it held. The triggers count as pressed past 60% of their travel and
/// as let go below 40%, so a trigger resting half-way does not flicker.
/// </summary>
internal sealed class RaylibGamepad
{
    private const int MaxPads = 4;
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

    private int _index = -1;

    public void Poll(RawGamepad pad)
    {
        if (_index >= 0 && !RL.IsGamepadAvailable(_index))
        {
            _index = -1;
            pad.Disconnect();
            return;
        }

        if (_index < 0)
        {
            for (int i = 0; i < MaxPads; i++)
            {
                if (!RL.IsGamepadAvailable(i)) continue;
                _index = i;
                pad.Connect(RL.GetGamepadName_(i) ?? "");
                break;
            }

            if (_index < 0) return;
        }

        foreach (var (ours, raylib) in _buttons) pad.Set(ours, RL.IsGamepadButtonDown(_index, raylib));

        // raylib's y axes grow downwards; ours grow forwards.
        pad.LeftStick = new Vector2(Axis(RlAxis.LeftX), -Axis(RlAxis.LeftY));
        pad.RightStick = new Vector2(Axis(RlAxis.RightX), -Axis(RlAxis.RightY));
        pad.LeftTrigger = Trigger(RlAxis.LeftTrigger);
        pad.RightTrigger = Trigger(RlAxis.RightTrigger);
        SetTrigger(pad, GamepadButton.LeftTrigger, pad.LeftTrigger);
        SetTrigger(pad, GamepadButton.RightTrigger, pad.RightTrigger);
    }

    private static void SetTrigger(RawGamepad pad, GamepadButton button, float value)
    {
        bool held = pad.Held[(int)button];
        pad.Set(button, held ? value > TriggerRelease : value > TriggerPress);
    }

    private float Axis(RlAxis axis)
    {
        float v = RL.GetGamepadAxisMovement(_index, axis);
        return float.IsFinite(v) ? Math.Clamp(v, -1f, 1f) : 0f;
    }

    // Triggers rest at -1 and travel to 1.
    private float Trigger(RlAxis axis) => Math.Clamp((Axis(axis) + 1f) * 0.5f, 0f, 1f);
}
