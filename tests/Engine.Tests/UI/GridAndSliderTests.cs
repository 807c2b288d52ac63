/*
 * Checks the cell layout of a grid and the way a slider turns pointer positions into values. Both
 * tests build their controls on a UiFixture, then compare screen rectangles or reported values.
 * The window is 1280 × 720, with screen y running down.
 */
using System.Numerics;
using Engine.UI;

namespace Engine.Tests.UI;

public class GridAndSliderTests
{
    [Theory]
    [InlineData(GridConstraint.FixedColumnCount, 2, 2, 3)]
    [InlineData(GridConstraint.FixedRowCount, 2, 3, 2)]
    [InlineData(GridConstraint.Flexible, 0, 3, 2)]
    public void A_grid_places_active_children_row_by_row_from_the_top_left(GridConstraint constraint, int count, int cols, int rows)
    {
        using var f = new UiFixture();
        var box = UiBuilder.Rect(f.Canvas, "grid", UiBuilder.TopLeft, Vector2.Zero, new Vector2(350, 400));
        var grid = UiBuilder.Grid(box, new Vector2(100, 50), new Vector2(10, 20), constraint, count);
        grid.PaddingLeft = 5;
        grid.PaddingTop = 7;
        // Only a fixed count sizes the box to its columns. The flexible grid must work from the
        // width given: 350 less 5 of padding holds three columns (320) but not four (430).
        grid.FitWidth = constraint != GridConstraint.Flexible;
        var cells = new List<UiRect>();
        for (int i = 0; i < 7; i++) cells.Add(UiBuilder.Rect(box, "c" + i, UiBuilder.Center, Vector2.Zero, Vector2.One));
        // Hidden cells take no place, so six remain.
        cells[6].SceneObject.SetActive(false);
        f.H.Step();
        Assert.Equal(cols, grid.Columns);
        Assert.Equal(rows, grid.Rows);
        Assert.Equal(new UiScreenRect(5, 7, 100, 50), cells[0].ScreenRect);
        Assert.Equal(new UiScreenRect(5 + 110, 7, 100, 50), cells[1].ScreenRect);
        // Picks a cell of the second row: the first with two columns, the middle one with three.
        // Its top is 7 + 50 + 20 = 77.
        Assert.Equal(new UiScreenRect(5 + (cols == 2 ? 0 : 110), 7 + 70, 100, 50), cells[cols == 2 ? 2 : 4].ScreenRect);
        if (grid.FitWidth) Assert.Equal(5 + cols * 100 + (cols - 1) * 10, box.SizeDelta.X);
    }

    [Fact]
    public void A_slider_follows_presses_and_drags_and_reports_changes()
    {
        using var f = new UiFixture();
        var s = UiBuilder.Slider(f.Canvas, "s", UiColors.Primary, UiBuilder.Center, Vector2.Zero, new Vector2(400, 40));
        var seen = new List<float>();
        s.OnValueChanged.AddListener(seen.Add);
        // The track runs from x 440 to 840, so 540 gives 0.25, 740 gives 0.75 and 1000 is clamped
        // to 1.
        f.Drag(new Vector2(540, 360), new Vector2(740, 360), new Vector2(1000, 360));
        Assert.Equal(new[] { 0.25f, 0.75f, 1f }, seen);
        Assert.Equal(1f, s.Value);
        Assert.Equal(new Vector2(1, 1), s.FillRect!.AnchorMax);

        // Nothing is reported, yet the handle moves to 440 + 200 = 640.
        s.SetValueWithoutNotify(0.5f);
        Assert.Equal(3, seen.Count);
        Assert.Equal(640f, s.HandleRect!.ScreenRect.Center.X, 2);

        s.Interactable = false;
        f.Drag(new Vector2(450, 360), new Vector2(460, 360));
        Assert.Equal(0.5f, s.Value);
    }
}
