using Engine.Rendering;

namespace Game.Props.Playground;

/// <summary>Paints one concrete floor tile with a darker joint along two edges; repeated, it makes a grid.</summary>
public static class FloorTexture
{
    public const int Size = 32;

    public static Texture2D Build()
    {
        var texture = new Texture2D(Size, Size, "playground-floor");
        var tile = Color.Hex("#C9CCD6");
        var joint = Color.Hex("#AEB2C0");
        for (int y = 0; y < Size; y++)
        {
            for (int x = 0; x < Size; x++) texture.SetPixel(x, y, x == 0 || y == 0 ? joint : tile);
        }

        texture.Apply();
        return texture;
    }
}
