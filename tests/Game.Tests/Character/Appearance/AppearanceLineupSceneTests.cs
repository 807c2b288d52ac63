/*
 * Loads the appearance line-up scene from the game's own registry and checks its columns, then its
 * camera keys. Each column holds a pair of humanoids, index 0 for gender 0 and index 1 for gender
 * 1. Item columns are compared with the shop catalogue, and the remaining ones are counted against
 * the weapon pairs.
 */
using Engine.Core;
using Engine.Input;
using Engine.Testing;
using Game.Character;
using Game.Character.Appearance;
using Game.Core;
using static Game.Tests.Character.Appearance.AppearanceFixture;

namespace Game.Tests.Character.Appearance;

public class AppearanceLineupSceneTests
{
    [Fact]
    public void The_line_up_dresses_both_genders_in_every_item_and_the_arrows_step_the_close_up()
    {
        // Opened before the harness so that messages logged while the scene loads are captured as
        // well.
        using var log = new LogCapture();
        using var h = Harness.Create(GameScenes.CreateRegistry()).Load(AppearanceLineupScene.Name);
        h.Step(30);
        var viewer = SceneObject.FindFirst<LineupViewer>()!;
        // An item column is one where neither figure has a weapon nor anything attached to its
        // weapon points.
        var itemColumns = viewer.columns.Where(c => c.pair.All(p => p.weapon is null && p.weaponPoinsBySex.All(w => w.ChildCount == 0))).ToList();

        Assert.Equal(Catalogue.Select(i => i!.itemName), itemColumns.Select(c => c.caption));
        foreach (var column in itemColumns)
        {
            Assert.Equal([0, 1], column.pair.Select(p => p.GetGenderIndex()));
            for (int g = 0; g < 2; g++) Assert.Equal([column.caption], Worn(column.pair[g], g));
        }

        Assert.Equal(AppearanceLineupScene.WeaponPairs.Length, viewer.columns.Count - itemColumns.Count);
        Assert.DoesNotContain(log.Lines, l => l.Level != LogLevel.Info);

        var wide = viewer.Transform.Position;
        h.TapKey(Key.Right);
        Assert.Equal(0, viewer.focused);
        Assert.NotEqual(wide, viewer.Transform.Position);
        // From the first column, Left wraps round to the last one; it does not return to the wide
        // view, which is index −1.
        h.TapKey(Key.Left);
        Assert.Equal(viewer.columns.Count - 1, viewer.focused);
        h.TapKey(Key.Up);
        Assert.Equal(-1, viewer.focused);
        Assert.Equal(wide, viewer.Transform.Position);
    }
}
