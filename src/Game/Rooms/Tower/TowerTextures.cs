using Engine.Rendering;

namespace Game.Rooms.Tower;

/// <summary>The landing zone's diagonal coral and cream stripes, drawn once and tiled.</summary>
public static class TowerTextures
{
    public const int Size = 64;

    private static readonly Color _coral = Color.Hex("#FF5A5F");
    private static readonly Color _cream = Color.Hex("#FFE3DE");
    private static Texture2D? _stripes;

    public static Texture2D HazardStripes()
    {
        if (_stripes is not null) return _stripes;
        var texture = new Texture2D(Size, Size, "Tower Hazard Stripes");
        for (int y = 0; y < Size; y++)
        {
            for (int x = 0; x < Size; x++)
            {
                // Two stripes per tile along the diagonal, so the pattern tiles without a seam.
                int band = (x + y) % Size;
                texture.SetPixel(x, y, band < Size / 4 || (band >= Size / 2 && band < Size * 3 / 4) ? _coral : _cream);
            }
        }

        texture.Apply();
        _stripes = texture;
        return texture;
    }
}
