using Engine.Rendering;
using Game.Core;

namespace Game.Tests.Core;

/// <summary>Stands in for a label: keeps the last text and colour written to it.</summary>
public sealed class TextProbe : ITextTarget, IColorTarget
{
    public string Text { get; set; } = "";

    public Color Color { get; set; } = Color.White;
}
