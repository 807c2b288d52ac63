using System.Numerics;
using Engine.Rendering;
using RL = Raylib_cs.Raylib;

namespace Engine.Raylib;

/// <summary>Paints the sky behind the 3D view: the top colour high up, fading to the horizon colour at the camera's horizon line.</summary>
internal static class SkyPainter
{
    /// <summary>Elevation above the horizon where the sky reaches its top colour.</summary>
    private const float GradientDegrees = 50f;

    /// <summary>Height of the band where the horizon colour melts into the fog, so distant ground meets the sky without a seam.</summary>
    private const float FogBandDegrees = 6f;

    public static void Paint(RenderSettings settings, Camera? camera, int width, int height)
    {
        var top = settings.SkyTop.ToRaylib();
        var horizon = settings.SkyHorizon.ToRaylib();
        if (camera is null)
        {
            RL.DrawRectangleGradientV(0, 0, width, height, top, horizon);
            return;
        }

        var forward = camera.Transform.Forward;
        float pitch = MathF.Asin(Math.Clamp(forward.Y, -1f, 1f));
        float tanHalf = MathF.Tan(camera.FieldOfView * MathF.PI / 360f);
        float half = height * 0.5f;
        const float toRadians = MathF.PI / 180f;
        var below = settings.Fog ? settings.FogColor.ToRaylib() : horizon;
        int y0 = (int)MathF.Floor(ScreenY((GradientDegrees * toRadians) - pitch, tanHalf, half));
        int y1 = (int)MathF.Round(ScreenY((FogBandDegrees * toRadians) - pitch, tanHalf, half));
        int y2 = (int)MathF.Ceiling(ScreenY(0f - pitch, tanHalf, half));
        if (y0 > 0) RL.DrawRectangle(0, 0, width, y0, top);
        if (y1 > y0) RL.DrawRectangleGradientV(0, y0, width, y1 - y0, top, horizon);
        if (y2 > y1) RL.DrawRectangleGradientV(0, y1, width, y2 - y1, horizon, below);
        if (y2 < height) RL.DrawRectangle(0, Math.Max(0, y2), width, height - Math.Max(0, y2), below);
    }

    /// <summary>Screen row of a direction at <paramref name="relativeElevation"/> above the view axis; far off screen past 90 degrees.</summary>
    private static float ScreenY(float relativeElevation, float tanHalf, float half)
    {
        const float limit = 1.55f;
        float e = Math.Clamp(relativeElevation, -limit, limit);
        return half - MathF.Tan(e) / tanHalf * half;
    }
}
