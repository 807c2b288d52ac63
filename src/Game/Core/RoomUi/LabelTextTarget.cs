using Engine.Rendering;
using Engine.UI;

namespace Game.Core.RoomUi;

/// <summary>
/// Lets a toolkit label stand where the room framework writes text and colour (countdown, results, notices).
/// Writes only what changed, so a countdown refreshed every frame leaves the label's layout alone.
/// </summary>
public sealed class LabelTextTarget : ITextTarget, IColorTarget
{
    public LabelTextTarget(Label label) => Label = label;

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
