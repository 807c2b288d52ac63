using System.Globalization;

namespace Stress.Kill;

/// <summary>What a killed save loop said before it died: the launch it counted and the coins it announced and saved.</summary>
public sealed record ChildReport(int? Launching, int? Launched, int? LastSaving, int? LastSaved)
{
    /// <summary>Reads the child's lines; a line cut short by the kill (no closing full stop) counts for nothing.</summary>
    public static ChildReport Parse(IEnumerable<string> lines)
    {
        int? launching = null, launched = null, saving = null, saved = null;
        foreach (string line in lines)
        {
            if (!line.EndsWith('.')) continue;
            if (Number(line, "launching ") is { } a) launching = a;
            else if (Number(line, "launched ") is { } b) launched = b;
            else if (Number(line, "saving ") is { } c) saving = c;
            else if (Number(line, "saved ") is { } d) saved = d;
        }

        return new ChildReport(launching, launched, saving, saved);
    }

    private static int? Number(string line, string prefix) =>
        line.StartsWith(prefix, StringComparison.Ordinal)
        && int.TryParse(line.AsSpan(prefix.Length, line.Length - prefix.Length - 1), NumberStyles.None, CultureInfo.InvariantCulture, out int n)
            ? n
            : null;
}
