using Engine.Rendering;

namespace Game.Menu;

/// <summary>Pictures made by code for the placeholder scenes.</summary>
public static class PlaceholderTextures
{
    private static Texture2D? _checker;

    /// <summary>An 8 by 8 checkerboard in white and sky blue, blocky when magnified.</summary>
    public static Texture2D Checker()
    {
        if (_checker is not null) return _checker;
        var tex = new Texture2D(8, 8, "Checker") { Smooth = false };
        var a = Color.Hex("#F4F6FF");
        var b = Color.Hex("#5AC8FA");
        for (int y = 0; y < 8; y++)
        {
            for (int x = 0; x < 8; x++) tex.SetPixel(x, y, ((x + y) & 1) == 0 ? a : b);
        }

        // One dark corner cell shows which way up the picture is drawn.
        tex.SetPixel(0, 0, Color.Hex("#1C1C28"));
        tex.Apply();
        _checker = tex;
        return tex;
    }
}
