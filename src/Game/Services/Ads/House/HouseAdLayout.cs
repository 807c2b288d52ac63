namespace Game.Services.Ads.House;

/// <summary>Where the house adverts sit on a window of a given size; drawing and clicks share it.</summary>
internal static class HouseAdLayout
{
    public static float BannerHeight(int height) => Math.Clamp(height * 0.1f, 50f, 90f);

    public static (Vector2 Pos, Vector2 Size) Banner(int width, int height)
    {
        float bh = BannerHeight(height);
        return (new Vector2(0f, height - bh), new Vector2(width, bh));
    }

    public static (Vector2 Centre, float Radius) CloseButton(int width, int height)
    {
        float r = Math.Clamp(height * 0.035f, 18f, 30f);
        return (new Vector2(width - r * 2f, r * 2f), r);
    }

    /// <summary>The card holding the picture and the pitch, centred, at most 80% of the window.</summary>
    public static (Vector2 Pos, Vector2 Size) Card(int width, int height)
    {
        float w = MathF.Min(width * 0.8f, 900f);
        float h = MathF.Min(height * 0.72f, 560f);
        return (new Vector2((width - w) / 2f, (height - h) / 2f - height * 0.03f), new Vector2(w, h));
    }

    public static (Vector2 Pos, Vector2 Size) ProgressBar(int width, int height)
    {
        float barH = MathF.Max(8f, height * 0.014f);
        return (new Vector2(width * 0.1f, height - height * 0.08f), new Vector2(width * 0.8f, barH));
    }

    public static bool InCircle(Vector2 p, Vector2 centre, float radius) => Vector2.DistanceSquared(p, centre) <= radius * radius;

    public static bool InRect(Vector2 p, Vector2 pos, Vector2 size) => p.X >= pos.X && p.Y >= pos.Y && p.X <= pos.X + size.X && p.Y <= pos.Y + size.Y;
}
