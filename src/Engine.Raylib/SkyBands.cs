using Raylib_cs;
using RL = Raylib_cs.Raylib;

namespace Engine.Raylib;

/// <summary>
/// The sky of one frame as raylib rectangles: without a camera one gradient over the window; with one, a flat top
/// down to <see cref="Y0"/>, the gradient to the horizon colour at <see cref="Y1"/>, the band into the fog at
/// <see cref="Y2"/> and the flat colour below. A band of no height is skipped.
/// </summary>
public readonly record struct SkyBands(int Width, int Height, bool WholeWindow, int Y0, int Y1, int Y2, Color Top, Color Horizon, Color Below)
{
    public void Paint()
    {
        if (WholeWindow)
        {
            RL.DrawRectangleGradientV(0, 0, Width, Height, Top, Horizon);
            return;
        }

        if (Y0 > 0) RL.DrawRectangle(0, 0, Width, Y0, Top);
        if (Y1 > Y0) RL.DrawRectangleGradientV(0, Y0, Width, Y1 - Y0, Top, Horizon);
        if (Y2 > Y1) RL.DrawRectangleGradientV(0, Y1, Width, Y2 - Y1, Horizon, Below);
        if (Y2 < Height) RL.DrawRectangle(0, Math.Max(0, Y2), Width, Height - Math.Max(0, Y2), Below);
    }
}
