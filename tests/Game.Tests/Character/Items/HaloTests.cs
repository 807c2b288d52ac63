using Engine.Rendering;
using Game.Character.Items;
using Game.Props;
using Game.Tests.Props;

namespace Game.Tests.Character.Items;

public class HaloTests
{
    [Fact]
    public void Down_the_middle_of_its_shop_icon_the_ring_shows_its_hole_and_a_head_sits_below_it()
    {
        using var f = new PropsFixture();
        var icon = f.Manager.GetTexture(ResourceCategory.Icons, "Halo")!;
        int x = icon.Width / 2;

        // Runs of what the centre column shows from the top: gold ring, see-through hole, gold ring, the head.
        var runs = new List<char>();
        for (int y = 0; y < icon.Height; y++)
        {
            char kind = Kind(icon.GetPixel(x, y));
            if (kind != ' ' && (runs.Count == 0 || runs[^1] != kind)) runs.Add(kind);
            if (kind == ' ' && runs.Count > 0 && runs[^1] != ' ') runs.Add(' ');
        }

        Assert.StartsWith("g g h", new string([.. runs]));
    }

    /// <summary>g for the halo's warm gold and its pale rim, h for anything else drawn (the head), a space where the icon is clear.</summary>
    private static char Kind(Color c)
    {
        if (c.A < 0.5f) return ' ';
        return c.R > c.B + 0.05f ? 'g' : 'h';
    }
}
