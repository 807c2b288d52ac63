using Engine.Rendering;

namespace Game.Rooms.Bounce;

/// <summary>
/// The track's surface, drawn once and tiled along its length: three light lanes with faint chevrons pointing at the
/// player, dashed navy lines between them and coral-and-cream hazard stripes along both edges.
/// </summary>
public static class BounceTrackTexture
{
    /// <summary>Pixels across the whole track and along one tile.</summary>
    public const int Across = 128;
    public const int Along = 64;

    /// <summary>Metres of track one tile covers along its length.</summary>
    public const float TileLength = 4f;

    private static readonly Color _lane = Color.Hex("#D8DEE9");
    private static readonly Color _middleLane = Color.Hex("#CBD2E2");
    private static readonly Color _line = Color.Hex("#2A3060");
    private static readonly Color _coral = Color.Hex("#FF5A5F");
    private static readonly Color _cream = Color.Hex("#FFE3DE");
    private static readonly Color _chevron = Color.Hex("#3B4CCA");

    private static Texture2D? _texture;

    public static Texture2D Build()
    {
        if (_texture is not null) return _texture;
        var t = new Texture2D(Along, Across, "Bounce Track");
        float width = BounceTrack.TrackWidth;
        for (int y = 0; y < Across; y++)
        {
            // Across the track, in metres from its middle line.
            float z = ((y + 0.5f) / Across - 0.5f) * width;
            for (int x = 0; x < Along; x++)
            {
                float a = (x + 0.5f) / Along * TileLength;
                t.SetPixel(x, y, Pixel(z, a));
            }
        }

        t.Apply();
        _texture = t;
        return t;
    }

    private static Color Pixel(float z, float along)
    {
        float half = BounceTrack.LaneWidth * 1.5f;
        if (MathF.Abs(z) > half)
        {
            // Diagonal stripes, two per tile, so the pattern joins up from tile to tile.
            float band = (along + MathF.Abs(z) * 2f) / (TileLength / 4f);
            return (int)MathF.Floor(band) % 2 == 0 ? _coral : _cream;
        }

        float fromLine = MathF.Abs(MathF.Abs(z) - BounceTrack.LaneWidth * 0.5f);
        if (fromLine < 0.07f && along % (TileLength / 2f) < TileLength * 0.3f) return _line;

        bool middle = MathF.Abs(z) < BounceTrack.LaneWidth * 0.5f;
        var floor = middle ? _middleLane : _lane;
        float c = z - MathF.Round(z / BounceTrack.LaneWidth) * BounceTrack.LaneWidth;
        // A chevron pointing down the track, toward the player: its tip at the lower "along".
        float v = along - 1.2f - MathF.Abs(c) * 0.9f;
        if (MathF.Abs(c) < 0.65f && v >= 0f && v < 0.32f) return Color.Lerp(floor, _chevron, 0.16f);
        return floor;
    }
}
