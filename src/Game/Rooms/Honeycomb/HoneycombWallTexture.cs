using Engine.Rendering;

namespace Game.Rooms.Honeycomb;

/// <summary>The room's backdrop: a calm indigo honeycomb of hexagons, drawn once and tiled over the back wall.</summary>
public static class HoneycombWallTexture
{
    public const int Width = 128;

    /// <summary>Two rows of hexagons: the height that makes the picture tile without a seam.</summary>
    public static readonly int Height = (int)MathF.Round(Width * MathF.Sqrt(3f) * 0.5f);

    private static readonly Color _base = Color.Hex("#343E70");
    private static readonly Color _cell = Color.Hex("#46528C");
    private static readonly Color _edge = Color.Hex("#2A3262");
    private static Texture2D? _texture;

    public static Texture2D Get()
    {
        if (_texture is not null) return _texture;
        var texture = new Texture2D(Width, Height, "Honeycomb Wall");
        float spacing = Width / 2f;
        float rowStep = Height / 2f;
        var centres = new List<Vector2>();
        for (int row = -1; row <= 2; row++)
        {
            for (int col = -1; col <= 2; col++) centres.Add(new Vector2(col * spacing + (row % 2 == 0 ? 0f : spacing * 0.5f), row * rowStep));
        }

        for (int y = 0; y < Height; y++)
        {
            for (int x = 0; x < Width; x++)
            {
                var p = new Vector2(x + 0.5f, y + 0.5f);
                float best = float.MaxValue, second = float.MaxValue;
                foreach (var c in centres)
                {
                    float d = HexNorm(p - c);
                    if (d < best)
                    {
                        second = best;
                        best = d;
                    }
                    else if (d < second)
                    {
                        second = d;
                    }
                }

                // Where two cells are nearly as near, the pixel is on the wall between them.
                var color = second - best < 3f ? _edge : Color.Lerp(_cell, _base, Math.Clamp(best / (spacing * 0.5f), 0f, 1f));
                texture.SetPixel(x, y, color);
            }
        }

        texture.Apply();
        _texture = texture;
        return texture;
    }

    /// <summary>Distance in a pointy-topped hexagon's own measure, so the nearest-centre cells come out as hexagons.</summary>
    private static float HexNorm(Vector2 d)
    {
        d = Vector2.Abs(d);
        return MathF.Max(d.X, d.X * 0.5f + d.Y * MathF.Sqrt(3f) * 0.5f);
    }
}
