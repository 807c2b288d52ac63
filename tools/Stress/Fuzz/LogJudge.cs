using Engine.Core;

namespace Stress.Fuzz;

/// <summary>
/// Judges the log of one input: a refusal is a warning; each must be one clear line (short, said once) and no error
/// line may appear at all.
/// </summary>
public static class LogJudge
{
    /// <summary>Longer than this, a line is no longer a clear refusal but a dump of the input.</summary>
    public const int MaxLineLength = 300;

    public static FuzzOutcome Judge(IReadOnlyList<(LogLevel Level, string Text)> lines, string? failure = null)
    {
        if (failure is not null) return FuzzOutcome.Failed(failure);
        var complaints = lines.Where(l => l.Level != LogLevel.Info).ToList();
        if (complaints.FirstOrDefault(l => l.Level == LogLevel.Error) is { Text: { } error }) return FuzzOutcome.Failed("error line: " + Short(error));
        if (complaints.FirstOrDefault(l => l.Text.Length > MaxLineLength) is { Text: { } longLine }) return FuzzOutcome.Failed($"a line of {longLine.Length} characters: {Short(longLine)}");
        if (complaints.GroupBy(l => l.Text).FirstOrDefault(g => g.Count() > 1) is { } twice) return FuzzOutcome.Failed($"said {twice.Count()} times: {Short(twice.Key)}");
        return new FuzzOutcome(complaints.Count > 0);
    }

    public static string Short(string text) => text.Length <= 160 ? text : text[..160] + "…";
}
