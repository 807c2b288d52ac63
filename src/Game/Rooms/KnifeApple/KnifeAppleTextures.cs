using Engine.Rendering;

namespace Game.Rooms.KnifeApple;

/// <summary>The hall's surfaces, painted once: pale floor tiles with soft joints, and tall wall panels with a lit edge.</summary>
public static class KnifeAppleTextures
{
    public const int Size = 32;

    private static Texture2D? _floor;
    private static Texture2D? _wall;

    /// <summary>One floor tile with its joint along two edges; repeated once per metre it makes the grid.</summary>
    public static Texture2D Floor()
    {
        if (_floor is not null) return _floor;
        var texture = new Texture2D(Size, Size, "knife-apple-floor");
        var tile = Color.Hex("#DCE1EC");
        var shade = Color.Hex("#CFD5E3");
        var joint = Color.Hex("#AEB5C8");
        for (int y = 0; y < Size; y++)
        {
            for (int x = 0; x < Size; x++)
            {
                // A faint diagonal sheen across each tile keeps a large floor from reading as flat paper.
                var c = Color.Lerp(tile, shade, (x + y) / (2f * Size));
                texture.SetPixel(x, y, x == 0 || y == 0 ? joint : c);
            }
        }

        texture.Apply();
        return _floor = texture;
    }

    /// <summary>One wall panel: a navy field, a lighter frame, and a dark gap to the next panel.</summary>
    public static Texture2D Wall()
    {
        if (_wall is not null) return _wall;
        var texture = new Texture2D(Size, Size, "knife-apple-wall");
        var field = Color.Hex("#6E78C4");
        var frame = Color.Hex("#8690D8");
        var gap = Color.Hex("#39407A");
        for (int y = 0; y < Size; y++)
        {
            for (int x = 0; x < Size; x++)
            {
                int edge = Math.Min(Math.Min(x, Size - 1 - x), Math.Min(y, Size - 1 - y));
                texture.SetPixel(x, y, edge == 0 ? gap : edge < 3 ? frame : field);
            }
        }

        texture.Apply();
        return _wall = texture;
    }
}
