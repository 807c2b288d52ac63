using Engine.UI;

namespace Game.Core.RoomUi;

/// <summary>What one room puts on the shared room canvas: its name, how to play it, and what its HUD adds.</summary>
public sealed record RoomCanvasOptions
{
    public required RoomText Title { get; init; }

    /// <summary>One or two short sentences naming the keys and the mouse action.</summary>
    public required RoomText Instructions { get; init; }

    /// <summary>The room's own keys, listed on the Prepare panel before the pause (which every room has).</summary>
    public IReadOnlyList<KeyHint> Keys { get; init; } = [];

    /// <summary>Whether the Play panel shows the countdown.</summary>
    public bool ShowCountdown { get; init; } = true;

    /// <summary>Shown on the Lose panel under its title.</summary>
    public RoomText LoseMessage { get; init; } = RoomTexts.TryAgain;

    /// <summary>Builds the room's own heads-up elements into the Play panel (a full-screen rectangle).</summary>
    public Action<UiRect>? BuildHud { get; init; }
}
