using Engine.Rendering;

namespace Engine.Raylib;

/// <summary>Paints the sky behind the 3D view: the top colour high up, fading to the horizon colour at the camera's horizon line.</summary>
internal static class SkyPainter
{
    /// <summary>Elevation above the horizon where the sky reaches its top colour.</summary>
    private const float GradientDegrees = 50f;

    /// <summary>Height of the band where the horizon colour melts into the fog, so distant ground meets the sky without a seam.</summary>
    private const float FogBandDegrees = 6f;

    public static SkyBands Paint(RenderSettings settings, Camera? camera, int width, int height)
    {
        var bands = Bands(settings, camera, width, height);
        bands.Paint();
        return bands;
    }

    public static SkyBands Bands(RenderSettings settings, Camera? camera, int width, int height)
    {
        var top = settings.SkyTop.ToRaylib();
        var horizon = settings.SkyHorizon.ToRaylib();
        if (camera is null) return new SkyBands(width, height, true, 0, 0, 0, top, horizon, horizon);

        var forward = camera.Transform.Forward;
        float pitch = MathF.Asin(Math.Clamp(forward.Y, -1f, 1f));
        float tanHalf = MathF.Tan(camera.FieldOfView * MathF.PI / 360f);
        float half = height * 0.5f;
        const float toRadians = MathF.PI / 180f;
        var below = settings.Fog ? settings.FogColor.ToRaylib() : horizon;
        int y0 = (int)MathF.Floor(ScreenY((GradientDegrees * toRadians) - pitch, tanHalf, half));
        int y1 = (int)MathF.Round(ScreenY((FogBandDegrees * toRadians) - pitch, tanHalf, half));
        int y2 = (int)MathF.Ceiling(ScreenY(0f - pitch, tanHalf, half));
        return new SkyBands(width, height, false, y0, y1, y2, top, horizon, below);
    }

    /// <summary>Screen row of a direction at <paramref name="relativeElevation"/> above the view axis; far off screen past 90 degrees.</summary>
    private static float ScreenY(float relativeElevation, float tanHalf, float half)
    {
        const float limit = 1.55f;
        float e = Math.Clamp(relativeElevation, -limit, limit);
        return half - MathF.Tan(e) / tanHalf * half;
    }
}
