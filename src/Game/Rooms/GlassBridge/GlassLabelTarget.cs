using Engine.Rendering;
using Engine.UI;
using Game.Core;

namespace Game.Rooms.GlassBridge;

/// <summary>Lets a toolkit label stand where the room writes text and colour; writes only what changed.</summary>
public sealed class GlassLabelTarget : ITextTarget, IColorTarget
{
    public GlassLabelTarget(Label label) => Label = label;

    public Label Label { get; }

    public string Text
    {
        get => Label.Text;
        set
        {
            if (!string.Equals(Label.Text, value, StringComparison.Ordinal)) Label.Text = value;
        }
    }

    public Color Color
    {
        get => Label.Color;
        set
        {
            if (Label.Color != value) Label.Color = value;
        }
    }
}
