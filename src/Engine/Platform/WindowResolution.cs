using System.Globalization;

namespace Engine.Platform;

/// <summary>A size of the window in pixels.</summary>
public readonly record struct WindowResolution(int Width, int Height)
{
    /// <summary>Whether a window of this size fits inside <paramref name="area"/>.</summary>
    public bool FitsIn(WindowResolution area) => Width <= area.Width && Height <= area.Height;

    /// <summary>"1280 × 720".</summary>
    public override string ToString() => string.Format(CultureInfo.InvariantCulture, "{0} \u00d7 {1}", Width, Height);
}
