using Engine.Rendering;
using Engine.UI;
using Game.Core;

namespace Game.Rooms.TugOfWar;

/// <summary>Lets a toolkit label stand where the room writes its messages and their colours.</summary>
public sealed class TugLabelText : ITextTarget, IColorTarget
{
    public TugLabelText(Label label) => Label = label;

    public Label Label { get; }

    public string Text
    {
        get => Label.Text;
        set => Label.Text = value;
    }

    public Color Color
    {
        get => Label.Color;
        set => Label.Color = value;
    }
}
