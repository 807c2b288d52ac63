namespace Engine.UI;

/// <summary>The kinds of button of the game's look: one primary action per panel.</summary>
public enum ButtonStyle
{
    Primary,
    Secondary,
    Danger,

    /// <summary>A quiet button on panels: inset navy with light text.</summary>
    Neutral,
}
