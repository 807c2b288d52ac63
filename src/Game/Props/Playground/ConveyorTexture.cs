using Engine.Rendering;

namespace Game.Props.Playground;

/// <summary>Paints the conveyor's belt: coral chevrons on white, pointing the way the belt runs.</summary>
public static class ConveyorTexture
{
    public const int Size = 64;

    public static Texture2D Build()
    {
        var texture = new Texture2D(Size, Size, "conveyor-belt");
        var coral = Color.Hex("#FF5A5F");
        var white = Color.Hex("#F4F6FF");
        for (int y = 0; y < Size; y++)
        {
            for (int x = 0; x < Size; x++)
            {
                // A chevron: the stripe's phase bends at the middle of the belt.
                float u = MathF.Abs(x - Size * 0.5f + 0.5f) / Size;
                float phase = (y / (float)Size + u) % 0.5f;
                texture.SetPixel(x, y, phase < 0.25f ? coral : white);
            }
        }

        texture.Apply();
        return texture;
    }
}
