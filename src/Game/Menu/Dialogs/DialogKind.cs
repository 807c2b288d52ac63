namespace Game.Menu.Dialogs;

/// <summary>The look of the message window.</summary>
public enum DialogKind
{
    Error = 0,
    Success = 1,
    Info = 2,
}
