using Engine.Rendering;

namespace Game.Rooms.Train;

/// <summary>The studio floor's tile, painted once: sand with a lighter joint on two edges, a grid when repeated.</summary>
public static class TrainTextures
{
    public const int Size = 32;

    public static Texture2D FloorTiles()
    {
        var texture = new Texture2D(Size, Size, "train-floor");
        var tile = TrainStage.Sand;
        var joint = Color.Hex("#D9C48C");
        for (int y = 0; y < Size; y++)
        {
            for (int x = 0; x < Size; x++) texture.SetPixel(x, y, x == 0 || y == 0 ? joint : tile);
        }

        texture.Apply();
        return texture;
    }
}
