using System.Numerics;

namespace Engine.Rendering;

/// <summary>Measures text in the font the backend draws with, so layout is the same headless and in the window.</summary>
public interface ITextMeasurer
{
    Vector2 Measure(string text, float fontSize);
}
