namespace Stress.Kill;

/// <summary>How a kill left the save: the last document asked for, the one before it (the kill fell inside a write), or neither.</summary>
public enum KillOutcome
{
    Last,
    RolledBack,
    Lost,
}

/// <summary>Judges what the file holds after a kill against what the child announced and acknowledged.</summary>
public static class KillVerdict
{
    public static (KillOutcome Outcome, string Why) Judge(SavedState before, ChildReport child, SavedState stored)
    {
        int launches = before.Launches + 1;
        var launchDoc = new SavedState(before.Coins, launches);
        SavedState last, beforeLast;
        if (child.LastSaving is { } saving)
        {
            last = new SavedState(saving, launches);
            beforeLast = saving - 1 > before.Coins ? new SavedState(saving - 1, launches) : launchDoc;
        }
        else if (child.Launching is not null)
        {
            last = launchDoc;
            beforeLast = before;
        }
        else
        {
            last = before;
            beforeLast = before;
        }

        var acknowledged = child.LastSaved is { } saved ? new SavedState(saved, launches) : child.Launched is not null ? launchDoc : before;
        if (stored == last) return (KillOutcome.Last, "");
        if (stored == beforeLast && acknowledged != last) return (KillOutcome.RolledBack, "");
        return (KillOutcome.Lost, $"the file holds {stored}, but the last document saved was {acknowledged} and the last asked for {last}");
    }
}
