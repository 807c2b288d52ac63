using System.Globalization;
using System.Text.Json;

namespace Stress.Monkey;

/// <summary>The monkey's findings in one room, sent from the room's process to the suite as one JSON line.</summary>
public sealed record MonkeyRow
{
    public const string Prefix = "ROW ";

    public string Room { get; init; } = "";

    public int Frames { get; init; }

    public double Seconds { get; init; }

    public int Gestures { get; init; }

    public int Entries { get; init; }

    public int LeftByMonkey { get; init; }

    public int LeaveChecks { get; init; }

    public int Exceptions { get; init; }

    public int Errors { get; init; }

    public int Warnings { get; init; }

    /// <summary>
    /// Shares of the frames spent playing (the room in Play, nothing covering; -1 for a room whose play cannot be
    /// told, see <see cref="RoomPlay"/>), covered by an advert or store dialog, and in the room's pause.
    /// </summary>
    public double PlayShare { get; init; }

    public double CoveredShare { get; init; }

    public double PausedShare { get; init; }

    public List<GrowthSample> Samples { get; init; } = new();

    public List<string> Problems { get; init; } = new();

    public bool Passed => Problems.Count == 0;

    public string ToLine() => Prefix + JsonSerializer.Serialize(this);

    public static MonkeyRow? FromLine(string line) =>
        line.StartsWith(Prefix, StringComparison.Ordinal) ? JsonSerializer.Deserialize<MonkeyRow>(line[Prefix.Length..]) : null;

    /// <summary>A metric stays bounded when its later samples do not outgrow the earlier ones by more than half plus some room.</summary>
    public static string? Unbounded(string what, IReadOnlyList<double> values, double slack)
    {
        if (values.Count < 4) return null;
        int half = values.Count / 2;
        double early = values.Take(half).Max(), late = values.Skip(half).Max();
        return late <= early * 1.5 + slack ? null : string.Create(CultureInfo.InvariantCulture, $"{what} grew from {early:0.#} to {late:0.#}");
    }
}
