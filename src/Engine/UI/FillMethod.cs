namespace Engine.UI;

/// <summary>How an image shows only part of itself for progress bars, timers and rating stars.</summary>
public enum FillMethod
{
    None,

    /// <summary>From the left edge (origin 0) or the right edge (origin 1).</summary>
    Horizontal,

    /// <summary>From the bottom edge (origin 0) or the top edge (origin 1).</summary>
    Vertical,

    /// <summary>A sweep around the centre starting at 12 o'clock (origin 0), 3 (1), 6 (2) or 9 (3).</summary>
    Radial360,
}
