/*
 * Gathers the results of many kill runs into counters and a list of problem texts. Each member
 * takes the one private lock, so lanes can report concurrently and a reader never sees a half-made
 * update. The run fails as soon as the problem list holds anything; the counters only feed the
 * closing summary line.
 */
using System.Globalization;

namespace Stress.Kill;

/// <summary>The kill suite's counts, added to from every lane at once.</summary>
public sealed class KillTally
{
    private readonly object _gate = new();
    private readonly List<string> _problems = new();
    private int _runs;
    private int _early;
    private int _saves;
    private int _unreadable;
    private int _last;
    private int _rolledBack;
    private int _lost;
    private int _backwards;

    public IReadOnlyList<string> Problems
    {
        get
        {
            // Hands out a copy, so a caller can enumerate it while lanes go on adding.
            lock (_gate) return _problems.ToArray();
        }
    }

    public bool Failed
    {
        get
        {
            lock (_gate) return _problems.Count > 0;
        }
    }

    public void Count(bool early, ChildReport report)
    {
        lock (_gate)
        {
            _runs++;
            if (early) _early++;
            // Null means this child acknowledged no save of its own before it was killed.
            if (report.LastSaved is not null) _saves++;
        }
    }

    public void Judged(KillOutcome outcome, string dir, string why)
    {
        lock (_gate)
        {
            switch (outcome)
            {
                case KillOutcome.Last:
                    _last++;
                    break;
                case KillOutcome.RolledBack:
                    // Counted but not added as a problem, so a rollback leaves the suite passing.
                    _rolledBack++;
                    break;
                // Any outcome not named above lands here, so a new enum value would count as a
                // loss.
                default:
                    _lost++;
                    _problems.Add($"lost a save in {dir}: {why}");
                    break;
            }
        }
    }

    public void Unreadable(string dir, string why)
    {
        lock (_gate)
        {
            _unreadable++;
            _problems.Add($"unreadable after a kill in {dir}: {why}");
        }
    }

    public void Backwards(string dir, SavedState before, SavedState after)
    {
        lock (_gate)
        {
            _backwards++;
            _problems.Add($"the launch count went backwards in {dir}: {before} before the kill, {after} after it");
        }
    }

    public void Problem(string text)
    {
        // Raises no counter, so the summary can say FAILED with 0 unreadable, 0 lost and 0
        // backwards.
        lock (_gate) _problems.Add(text);
    }

    public string Summary(int runs, int lanes, TimeSpan took)
    {
        lock (_gate)
        {
            return string.Create(
                CultureInfo.InvariantCulture,
                $"kill: {_runs} of {runs} runs ({lanes} save folders side by side, {_early} of them aimed at the start-up; {_saves} killed after at least one save of their own), {_unreadable} unreadable, {_rolledBack} rolled back, {_lost} lost, {_backwards} launch counts went backwards; {_last} held the last document; {took.TotalSeconds:F0} s; {(_problems.Count == 0 ? "passed" : "FAILED")}");
        }
    }
}
