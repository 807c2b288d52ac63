namespace Game.Rooms.Honeycomb;

/// <summary>The four stamps of the honeycomb room, in the order the room's shape list uses.</summary>
public static class CookieShapes
{
    public const string CircleName = "Circle";
    public const string TriangleName = "Triangle";
    public const string StarName = "Star";
    public const string UmbrellaName = "Umbrella";

    public static IReadOnlyList<CookieShape> All { get; } = [Circle(), Triangle(), Star(), Umbrella()];

    public static CookieShape Circle()
    {
        const int n = 48;
        var points = new Vector2[n];
        for (int i = 0; i < n; i++)
        {
            float a = 2f * MathF.PI * i / n;
            points[i] = new Vector2(MathF.Cos(a), MathF.Sin(a)) * 0.56f;
        }

        return new CookieShape(CircleName, points);
    }

    public static CookieShape Triangle()
    {
        // Sits a little low so its weight looks centred on the round cookie.
        var points = new Vector2[3];
        for (int i = 0; i < 3; i++)
        {
            float a = MathF.PI * 0.5f + 2f * MathF.PI * i / 3f;
            points[i] = new Vector2(MathF.Cos(a), MathF.Sin(a)) * 0.68f + new Vector2(0, -0.06f);
        }

        return new CookieShape(TriangleName, points);
    }

    public static CookieShape Star()
    {
        var points = new Vector2[10];
        for (int i = 0; i < 10; i++)
        {
            float a = MathF.PI * 0.5f + MathF.PI * i / 5f;
            float r = i % 2 == 0 ? 0.7f : 0.3f;
            points[i] = new Vector2(MathF.Cos(a), MathF.Sin(a)) * r + new Vector2(0, -0.03f);
        }

        return new CookieShape(StarName, points);
    }

    /// <summary>A canopy with a scalloped rim, a shaft and a hooked handle, drawn as one closed outline.</summary>
    public static CookieShape Umbrella()
    {
        var points = new List<Vector2>();
        var canopyCentre = new Vector2(0, 0.08f);
        const float canopyRadius = 0.66f;
        const float shaft = 0.055f;

        // Canopy dome, left to right over the top.
        for (int i = 0; i <= 24; i++)
        {
            float a = MathF.PI - MathF.PI * i / 24f;
            points.Add(canopyCentre + new Vector2(MathF.Cos(a), MathF.Sin(a)) * canopyRadius);
        }

        // Right half of the rim: two scallops from the tip back to the shaft.
        AddScallops(points, canopyRadius, shaft, canopyCentre.Y, rightToLeft: true);

        // Down the shaft's right side, round the hook and back up its left side.
        const float shaftBottom = -0.42f;
        points.Add(new Vector2(shaft, shaftBottom));
        var hookCentre = new Vector2(-0.15f, shaftBottom);
        float outer = 0.15f + shaft;
        float inner = 0.15f - shaft;
        for (int i = 1; i <= 10; i++)
        {
            float a = -MathF.PI * i / 10f;
            points.Add(hookCentre + new Vector2(MathF.Cos(a), MathF.Sin(a)) * outer);
        }

        // A rounded tip: a sharp one would be a corner no needle follows cleanly.
        var tip = hookCentre + new Vector2(-0.15f, 0);
        for (int i = 1; i < 6; i++)
        {
            float a = MathF.PI - MathF.PI * i / 6f;
            points.Add(tip + new Vector2(MathF.Cos(a), MathF.Sin(a)) * shaft);
        }

        for (int i = 0; i <= 10; i++)
        {
            float a = -MathF.PI + MathF.PI * i / 10f;
            points.Add(hookCentre + new Vector2(MathF.Cos(a), MathF.Sin(a)) * inner);
        }

        points.Add(new Vector2(-shaft, canopyCentre.Y));
        AddScallops(points, canopyRadius, shaft, canopyCentre.Y, rightToLeft: false);

        // The last scallop ends on the dome's first corner.
        points.RemoveAt(points.Count - 1);
        return new CookieShape(UmbrellaName, points.ToArray());
    }

    private static void AddScallops(List<Vector2> points, float radius, float shaft, float rimY, bool rightToLeft)
    {
        // Each scallop is a shallow arc bulging up into the canopy; the right half runs from the tip to the shaft,
        // the left half from the shaft to the other tip.
        float span = (radius - shaft) / 2f;
        float start = rightToLeft ? radius : -shaft;
        for (int s = 0; s < 2; s++)
        {
            float from = start - s * span;
            float to = from - span;
            for (int i = 1; i <= 8; i++)
            {
                float t = i / 8f;
                points.Add(new Vector2(from + (to - from) * t, rimY + MathF.Sin(t * MathF.PI) * span * 0.32f));
            }
        }
    }
}
