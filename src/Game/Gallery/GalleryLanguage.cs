/*
 * Keeps a language flag separate from the device language RoomText reads; Apply rewrites the
 * labels registered through Add, while Pick serves callers that compose their own text.
 */
using Engine.UI;
using Game.Core;

namespace Game.Gallery;

/// <summary>Switches every text of the gallery between English and Russian.</summary>
public sealed class GalleryLanguage : MyBehaviour
{
    private readonly List<(Label Label, string En, string Ru)> _texts = new();

    public bool russian;

    public Label Add(Label label, string en, string ru)
    {
        _texts.Add((label, en, ru));
        label.Text = russian ? ru : en;
        return label;
    }

    public string Pick(string en, string ru) => russian ? ru : en;

    public void Toggle() => Apply(!russian);

    public void Apply(bool toRussian)
    {
        // Set before the loop, which reads it.
        russian = toRussian;
        foreach (var (label, en, ru) in _texts) label.Text = russian ? ru : en;
    }
}
