/*
 * Paints the portraits in code on a 128-pixel canvas: Male and Female differ only in the name and
 * flag they hand to Paint, which layers shapes from back to front. Every call paints again, as
 * nothing is cached here.
 */
using Engine.Rendering;
using Game.Menu.Catalog;

namespace Game.Menu;

/// <summary>The two portraits of the gender choice: a contestant in the indigo suit with short or long hair.</summary>
public static class GenderPortraits
{
    private static readonly Color _suit = Color.Hex("#3B4CCA");
    private static readonly Color _trim = Color.Hex("#F4F6FF");
    private static readonly Color _skin = Color.Hex("#FFF1E0");
    private static readonly Color _hair = Color.Hex("#3A2A22");

    public static Texture2D Male() => Paint("Portrait Male", female: false);

    public static Texture2D Female() => Paint("Portrait Female", female: true);

    private static Texture2D Paint(string name, bool female)
    {
        var p = new IconPainter(128, name).Background(female ? Color.Hex("#B79CED") : Color.Hex("#5AC8FA"), Color.Hex("#1E2240"), 28);
        // Long hair goes on before the suit and face, so they cover its middle and leave it
        // showing around them; the fringe and bun follow after the face.
        if (female) p.Box(64, 62, 30, 30, 18, _hair);
        p.Box(64, 118, 44, 34, 22, _suit)
            .Line(64, 88, 64, 128, 4, _trim)
            .Box(64, 84, 10, 8, 3, _skin)
            .Circle(64, 54, 25, _skin);
        if (female) p.Box(64, 34, 27, 10, 10, _hair).Circle(92, 46, 9, _hair);
        else p.Box(64, 34, 25, 8, 8, _hair);
        return p.Circle(55, 56, 3, Color.Hex("#1C1C28")).Circle(73, 56, 3, Color.Hex("#1C1C28")).Finish();
    }
}
