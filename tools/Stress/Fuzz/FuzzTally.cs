using System.Globalization;

namespace Stress.Fuzz;

/// <summary>How the inputs of one kind went: tried, refused cleanly, taken, failed, with the first failures.</summary>
public sealed class FuzzTally(string kind)
{
    private readonly List<string> _failures = new();

    public string Kind => kind;

    public int Tried { get; private set; }

    public int Refused { get; private set; }

    public int Taken { get; private set; }

    public int Failed => _failures.Count;

    public IReadOnlyList<string> Failures => _failures;

    public void Add(int index, FuzzOutcome outcome)
    {
        Tried++;
        if (outcome.Failure is { } why) _failures.Add($"input {index}: {why}");
        else if (outcome.Refused) Refused++;
        else Taken++;
    }

    /// <summary>One line a tally, in a form the parent of a split run can read back.</summary>
    public string Line() => string.Create(CultureInfo.InvariantCulture, $"{Kind}: {Tried} tried, {Refused} refused cleanly, {Taken} taken, {Failed} failed");
}
