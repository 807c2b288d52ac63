namespace Game.Services.Purchases;

/// <summary>Where the local store's confirmation sits on a window of a given size; drawing and clicks share it.</summary>
internal static class LocalStoreLayout
{
    /// <summary>Canvas units per pixel of the 1280 x 720 reference, as the game's UI scales.</summary>
    public static float Scale(int width, int height) => MathF.Min(width / 1280f, height / 720f);

    public static (Vector2 Pos, Vector2 Size) Card(int width, int height)
    {
        float s = Scale(width, height);
        var size = new Vector2(620f, 360f) * s;
        return (new Vector2((width - size.X) / 2f, (height - size.Y) / 2f), size);
    }

    public static (Vector2 Pos, Vector2 Size) BuyButton(int width, int height) => Button(width, height, right: true);

    public static (Vector2 Pos, Vector2 Size) CancelButton(int width, int height) => Button(width, height, right: false);

    public static bool InRect(Vector2 p, (Vector2 Pos, Vector2 Size) r) =>
        p.X >= r.Pos.X && p.Y >= r.Pos.Y && p.X <= r.Pos.X + r.Size.X && p.Y <= r.Pos.Y + r.Size.Y;

    private static (Vector2 Pos, Vector2 Size) Button(int width, int height, bool right)
    {
        float s = Scale(width, height);
        var (card, cardSize) = Card(width, height);
        var size = new Vector2(250f, 72f) * s;
        float x = card.X + cardSize.X / 2f + (right ? 14f * s : -14f * s - size.X);
        return (new Vector2(x, card.Y + cardSize.Y - 28f * s - size.Y), size);
    }
}
