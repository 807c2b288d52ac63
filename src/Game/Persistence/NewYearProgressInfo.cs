namespace Game.Persistence;

/// <summary>The player's New Year event record: the event's maze level and which one-time screens were shown.</summary>
public sealed class NewYearProgressInfo
{
    public const string CompletedLvlMember = "_completedLvl";
    public const string FirstOpenedMember = "_firstOpened";
    public const string IsCompletedTreeMember = "_isCompletedTree";

#pragma warning disable IDE1006 // Stored under these member names in existing saves; the names are the record's vocabulary.
    /// <summary>The New Year maze level; a new record starts at 1.</summary>
    public int _completedLvl = 1;

    /// <summary>The New Year screen has been opened once.</summary>
    public bool _firstOpened;

    /// <summary>The fully grown tree has been announced.</summary>
    public bool _isCompletedTree;
#pragma warning restore IDE1006
}
