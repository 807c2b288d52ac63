namespace Engine.Input;

/// <summary>
/// One line of an input script. <c>Type</c> is one of keyDown, keyUp, mouseMove, mouseDown, mouseUp,
/// scroll, touchBegin, touchMove, touchEnd, padConnect, padDisconnect, padDown, padUp, padStick; the other
/// members apply to the types that use them.
/// </summary>
public sealed record InputScriptEvent
{
    public long Frame { get; init; }

    public string Type { get; init; } = "";

    public string? Key { get; init; }

    public string? Button { get; init; }

    public float X { get; init; }

    public float Y { get; init; }

    public float Amount { get; init; }

    public int Finger { get; init; }

    /// <summary>For padStick: "Left" (the default) or "Right".</summary>
    public string? Stick { get; init; }
}
