using Engine.Rendering;

namespace Game.Character;

/// <summary>
/// Every contestant number painted once into one shared texture, a cell per distinct text, so the number patches of a
/// whole crowd share a texture and draw together; a patch shows its cell through its material's texture offset.
/// </summary>
public static class NumberAtlas
{
    public const int CellWidth = 48;
    public const int CellHeight = 24;

    // Offsets that are whole cells of a 1024 × 768 texture are exact multiples of 1/4096, as the renderer carries them.
    public const int TextureWidth = 1024;
    public const int TextureHeight = 768;

    public const int Columns = TextureWidth / CellWidth;
    public const int Rows = TextureHeight / CellHeight;

    /// <summary>Digits are 3 × 5 blocks of this many texels.</summary>
    private const int Scale = 3;

    // 3 × 5 pixel digits, one row of bits per line, top line first.
    private static readonly int[][] _digits =
    [
        [7, 5, 5, 5, 7], [2, 6, 2, 2, 7], [7, 1, 7, 4, 7], [7, 1, 7, 1, 7], [5, 5, 7, 1, 1],
        [7, 4, 7, 1, 7], [7, 4, 7, 5, 7], [7, 1, 1, 2, 2], [7, 5, 7, 5, 7], [7, 5, 7, 1, 7],
    ];

    private static readonly Color _paper = Color.Hex("#FFFFFF");
    private static readonly Color _ink = Color.Hex("#1C1C28");
    private static readonly Dictionary<string, int> _cells = new(StringComparer.Ordinal);
    private static readonly object _lock = new();
    private static Texture2D? _texture;

    /// <summary>The shared texture, made (all paper) on first use.</summary>
    public static Texture2D Texture
    {
        get
        {
            lock (_lock) return TextureLocked();
        }
    }

    /// <summary>The size of one cell in texture coordinates: the patch material's texture scale.</summary>
    public static Vector2 CellScale => new(CellWidth / (float)TextureWidth, CellHeight / (float)TextureHeight);

    /// <summary>
    /// The cell showing <paramref name="text"/> (its first three characters; anything but a digit stays blank), painted
    /// the first time it is asked for. Cell 0 is blank; once every cell is taken, further texts show it.
    /// </summary>
    public static int CellOf(string text)
    {
        string key = text.Length > 3 ? text[..3] : text;
        lock (_lock)
        {
            TextureLocked();
            if (_cells.TryGetValue(key, out int cell)) return cell;
            if (_cells.Count >= Columns * Rows) return 0;
            cell = _cells.Count;
            _cells[key] = cell;
            Paint(TextureLocked(), cell, key);
            return cell;
        }
    }

    /// <summary>Top-left texel of a cell.</summary>
    public static (int X, int Y) Origin(int cell) => (cell % Columns * CellWidth, cell / Columns * CellHeight);

    /// <summary>Where a cell starts in texture coordinates: the patch material's texture offset.</summary>
    public static Vector2 Offset(int cell)
    {
        var (x, y) = Origin(cell);
        return new Vector2(x / (float)TextureWidth, y / (float)TextureHeight);
    }

    private static Texture2D TextureLocked()
    {
        if (_texture is not null) return _texture;
        _texture = new Texture2D(TextureWidth, TextureHeight, "numbers") { Smooth = false, Repeat = false };
        _texture.Fill(_paper);
        _cells[string.Empty] = 0;
        return _texture;
    }

    private static void Paint(Texture2D texture, int cell, string text)
    {
        var (cx, cy) = Origin(cell);
        for (int y = 0; y < CellHeight; y++)
        {
            for (int x = 0; x < CellWidth; x++) texture.SetPixel(cx + x, cy + y, _paper);
        }

        int digits = text.Length;
        int textWidth = digits * 4 * Scale - Scale;
        int x0 = cx + (CellWidth - textWidth) / 2;
        int y0 = cy + (CellHeight - 5 * Scale) / 2;
        for (int d = 0; d < digits; d++)
        {
            char ch = text[d];
            if (ch < '0' || ch > '9') continue;
            var rows = _digits[ch - '0'];
            for (int row = 0; row < 5; row++)
            {
                for (int col = 0; col < 3; col++)
                {
                    if ((rows[row] & (4 >> col)) == 0) continue;
                    for (int sy = 0; sy < Scale; sy++)
                    {
                        for (int sx = 0; sx < Scale; sx++) texture.SetPixel(x0 + (d * 4 + col) * Scale + sx, y0 + row * Scale + sy, _ink);
                    }
                }
            }
        }

        texture.Apply();
    }
}
