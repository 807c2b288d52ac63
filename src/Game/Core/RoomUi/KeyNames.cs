using Engine.Input;

namespace Game.Core.RoomUi;

/// <summary>
/// How the keys and the pad's buttons are named on badges and in the Prepare panels' key lists, and the hints
/// every room shares. The pad presses the keys of <see cref="GamepadKeys"/>, so a key and its pad name go together.
/// </summary>
public static class KeyNames
{
    public static readonly RoomText Enter = Same("Enter");
    public static readonly RoomText Esc = Same("Esc");
    public static readonly RoomText Space = new("Space", "Пробел");
    public static readonly RoomText Left = Same("←");
    public static readonly RoomText Right = Same("→");
    public static readonly RoomText LeftRight = Same("← →");
    public static readonly RoomText Wasd = Same("W A S D");
    public static readonly RoomText Click = new("Click", "Клик");
    public static readonly RoomText Drag = new("Drag", "Тянуть");
    public static readonly RoomText M = Same("M");
    public static readonly RoomText R = Same("R");
    public static readonly RoomText P = Same("P");
    public static readonly RoomText V = Same("V");
    public static readonly RoomText E = Same("E");

    public static readonly RoomText PadA = Same("A");
    public static readonly RoomText PadB = Same("B");
    public static readonly RoomText PadX = Same("X");
    public static readonly RoomText PadY = Same("Y");
    public static readonly RoomText PadBack = Same("Back");
    public static readonly RoomText PadLb = Same("LB");
    public static readonly RoomText PadRb = Same("RB");
    public static readonly RoomText PadShoulders = Same("LB RB");
    public static readonly RoomText PadRt = Same("RT");
    public static readonly RoomText PadStick = new("L stick", "Л. стик");
    public static readonly RoomText PadRightStick = new("R stick", "П. стик");

    /// <summary>The pause, listed on every Prepare panel.</summary>
    public static readonly KeyHint Pause = new(RoomTexts.Pause, Esc, PadB);

    /// <summary>Walking or running by the keys or the pad's stick.</summary>
    public static KeyHint Move(RoomText action) => new(action, Wasd, PadStick);

    /// <summary>The one tap of a timing room.</summary>
    public static KeyHint Tap(RoomText action) => new(action, Space, PadRt);

    /// <summary>The keys of the shared room buttons: menu, play again, watch the replay, the video bonus; the pad's X, Y and Back press none of the keys, so they are read as themselves.</summary>
    public const Key MenuKey = Key.M;
    public const GamepadButton MenuPad = GamepadButton.Y;
    public const Key RestartKey = Key.R;
    public const GamepadButton RestartPad = GamepadButton.X;
    public const Key ReplayKey = Key.P;
    public const GamepadButton ReplayPad = GamepadButton.Back;
    public const Key BonusKey = Key.V;
    public const GamepadButton BonusPad = GamepadButton.X;

    private static RoomText Same(string text) => new(text, text);
}
