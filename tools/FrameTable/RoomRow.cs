using System.Globalization;
using System.Text.Json;

namespace FrameTable;

/// <summary>What one child measured of one scene: times in milliseconds, allocation in bytes per frame.</summary>
public sealed record RoomRow
{
    public const string Prefix = "row ";

    public string Scene { get; init; } = "";

    /// <summary>Contestants in the room when the crowd was set (0: as the room builds itself).</summary>
    public int Contestants { get; init; }

    public double LogicMean { get; init; }

    public double LogicP95 { get; init; }

    public double RenderMean { get; init; }

    public double RenderP95 { get; init; }

    public double RenderMax { get; init; }

    public double BytesPerFrame { get; init; }

    /// <summary>From the load request to the first drawn frame of the scene; 0 for the menu, which is where the run starts.</summary>
    public double LoadMs { get; init; }

    public int Triangles { get; init; }

    public int DrawCalls { get; init; }

    /// <summary>Our renderer's time for the recorded frame over the bare replay's, alternated in one run.</summary>
    public double BareRatio { get; init; }

    public double OursMs { get; init; }

    public double BareMs { get; init; }

    /// <summary>Pixels of the recorded frame that differ between our drawing and the bare replay's, read back from the window.</summary>
    public int DifferingPixels { get; init; }

    /// <summary>Pixels compared (0: none were).</summary>
    public int ComparedPixels { get; init; }

    /// <summary>Our drawing read back as one colour, so the comparison showed nothing.</summary>
    public bool BlankFrame { get; init; }

    public PixelDiff Pixels => new(DifferingPixels, ComparedPixels, BlankFrame);

    /// <summary>A frame with nothing drawn, presented: the floor under every row on this machine.</summary>
    public double EmptyMs { get; init; }

    /// <summary>From process start to the first frame of the menu that read input.</summary>
    public double ColdStartMs { get; init; }

    /// <summary>Why the Start press was not made, when it was not (the room was measured as it stood).</summary>
    public string Note { get; init; } = "";

    public string ToLine() => Prefix + JsonSerializer.Serialize(this);

    public static RoomRow? FromLine(string line) =>
        line.StartsWith(Prefix, StringComparison.Ordinal) ? JsonSerializer.Deserialize<RoomRow>(line.AsSpan(Prefix.Length)) : null;

    public const string Header = """
        | scene | logic mean / p95 ms | rendered mean / p95 / max ms | B per frame | load ms | triangles | draw calls | ours / bare / empty ms | ratio | pixels differing |
        |---|---|---|---|---|---|---|---|---|---|
        """;

    public string Markdown()
    {
        var c = CultureInfo.InvariantCulture;
        string name = Contestants > 0 ? string.Create(c, $"{Scene} ({Contestants} contestants)") : Scene;
        string load = LoadMs > 0 ? LoadMs.ToString("F0", c) : "–";
        string pixels = ComparedPixels == 0 ? "–" : BlankFrame ? "blank" : DifferingPixels.ToString(c);
        return string.Create(c, $"| {name} | {LogicMean:F2} / {LogicP95:F2} | {RenderMean:F2} / {RenderP95:F2} / {RenderMax:F1} | {BytesPerFrame:F0} | {load} | {Triangles} | {DrawCalls} | {OursMs:F2} / {BareMs:F2} / {EmptyMs:F2} | {BareRatio:F2} | {pixels} |");
    }
}
