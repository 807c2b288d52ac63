/*
 * Tests the season carousel, which brings one page at a time to the middle and enlarges it.
 * OnSeasons opens the menu at a chosen page, Swipe plays a touch over several frames, and Settle
 * lets the movement finish before CentredIndex reads which page is in the middle. The last test
 * leaves out the menu and builds a bare grid and view to check the padding sum alone.
 */
using System.Numerics;
using Engine.Input;

namespace Game.Tests.Menu;

public class CenteringScrollViewTests
{
    // The middle of the carousel on a 1280 × 720 window.
    private static readonly Vector2 _centre = new(640, 365);

    private static MenuFixture OnSeasons(int page = 0)
    {
        var f = new MenuFixture();
        f.OpenSeasons();
        // Pages count from 0 while ShowSeason takes a theme id, so the id is read from the cell on
        // that page.
        if (page > 0) f.ShowSeason(f.Menu.ThemeCells[page].theme!.idTheme);
        return f;
    }

    private static void Swipe(MenuFixture f, Vector2 from, float dx)
    {
        f.H.Input.TouchBegin(0, from);
        f.Step();
        // The drag is spread over four frames, so the view sees a moving finger and not one jump:
        // a dx of -80 passes through -20, -40, -60 and -80.
        for (int i = 1; i <= 4; i++)
        {
            f.H.Input.TouchMove(0, from + new Vector2(dx * i / 4f, 0));
            f.Step();
        }

        f.H.Input.TouchEnd(0);
        f.Step();
    }

    private static int CentredIndex(MenuFixture f)
    {
        var view = f.Menu.scrollThemes!;
        // The index is the page's place in GetPages, so it can be compared with the page numbers
        // in the tests.
        return view.GetPages().ToList().IndexOf(view.GetCenteredPage());
    }

    /// <summary>
    /// A negative dx moves forward. 51 and 49 lie on either side of the limit in both directions,
    /// and the last two rows pull outwards from page 0 and page 3, the two ends, where even a long
    /// swipe must stay put.
    /// </summary>
    [Theory]
    [InlineData(0, -51f, 1)]
    [InlineData(0, -49f, 0)]
    [InlineData(1, 51f, 0)]
    [InlineData(1, 49f, 1)]
    [InlineData(0, 120f, 0)]
    [InlineData(3, -120f, 3)]
    public void A_swipe_longer_than_fifty_units_moves_exactly_one_page_and_a_shorter_one_settles_back(int startPage, float dx, int expected)
    {
        using var f = OnSeasons(startPage);
        Assert.Equal(startPage, CentredIndex(f));
        Swipe(f, _centre, dx);
        f.Settle();
        Assert.Equal(expected, CentredIndex(f));
        Assert.Equal(expected, f.Menu.scrollThemes!.currentIndex);
    }

    [Fact]
    public void A_long_swipe_still_moves_only_one_page()
    {
        using var f = OnSeasons();
        // Starting 400 to the right of the middle keeps the whole drag on the 1280 wide window: x
        // runs from 1040 to 240.
        Swipe(f, _centre + new Vector2(400, 0), -800f);
        f.Settle();
        Assert.Equal(1, CentredIndex(f));
    }

    [Fact]
    public void A_touch_that_starts_outside_the_carousel_neither_drags_nor_swipes()
    {
        using var f = OnSeasons();
        // The drag is 200 units, far over the limit, so only its starting point, well off the
        // carousel's middle height of 365, can keep the page from turning.
        Swipe(f, new Vector2(800, 680), -200f);
        Assert.False(f.Menu.scrollThemes!.isDragging);
        f.Settle();
        Assert.Equal(0, CentredIndex(f));
    }

    [Fact]
    public void The_centred_page_grows_to_one_point_three_and_the_one_it_left_shrinks_back()
    {
        using var f = OnSeasons();
        var first = f.ThemeCell(1).Transform;
        var second = f.ThemeCell(2).Transform;
        Assert.Equal(1.3f, first.LocalScale.X, 2);
        Assert.Equal(1f, second.LocalScale.X, 2);

        Swipe(f, _centre, -80f);
        f.Settle();
        Assert.Equal(1f, first.LocalScale.X, 2);
        Assert.Equal(1.3f, second.LocalScale.Y, 2);
        // Depth keeps its scale of 1; the page grows in X and Y.
        Assert.Equal(1f, second.LocalScale.Z, 3);
    }

    [Fact]
    public void Arrow_keys_and_the_wheel_move_one_page_each()
    {
        using var f = OnSeasons();
        f.H.TapKey(Key.Right);
        f.Settle();
        Assert.Equal(1, CentredIndex(f));

        // The pointer is put over the carousel before the wheel turns. A scroll of -1 goes
        // forward, like the right arrow.
        f.H.Input.MouseMove(_centre);
        f.H.Input.Scroll(-1f);
        f.Step().Settle();
        Assert.Equal(2, CentredIndex(f));

        f.H.TapKey(Key.Left);
        f.Settle();
        Assert.Equal(1, CentredIndex(f));
    }

    [Fact]
    public void Focusing_the_first_page_jumps_there_within_one_frame()
    {
        using var f = OnSeasons(page: 2);
        Assert.Equal(2, CentredIndex(f));
        f.Menu.ShowThemesList();
        // A single frame instead of Settle: a page that glided back from index 2 would still be on
        // its way.
        f.Step();
        Assert.Equal(0f, f.Menu.scrollThemes!.scrollRect!.HorizontalNormalizedPosition, 3);
        Assert.Equal(0, CentredIndex(f));
    }

    [Fact]
    public void The_settled_page_sits_in_the_middle_of_the_carousel()
    {
        using var f = OnSeasons(page: 1);
        var centre = f.ThemeCell(2).SceneObject.GetComponent<Engine.UI.UiRect>()!.ScreenRect.Center;
        Assert.Equal(_centre.X, centre.X, 0);
    }

    /// <summary>
    /// The padding is half the width, and a half is rounded to the even neighbour: 1281 / 2 = 640.5
    /// gives 640, while 1283 / 2 = 641.5 gives 642.
    /// </summary>
    [Theory]
    [InlineData(1280, 640)]
    [InlineData(1281, 640)]
    [InlineData(1283, 642)]
    public void The_grid_can_start_half_a_screen_in_so_the_first_page_reaches_the_middle(int screenWidth, int padding)
    {
        using var h = Engine.Testing.Harness.Create();
        h.Input.ScreenWidth = screenWidth;
        h.Step();
        var content = Engine.UI.UiBuilder.Rect(Engine.UI.UiBuilder.Canvas(), "Content", Engine.UI.UiBuilder.Center, Vector2.Zero, new Vector2(100, 100));
        var grid = content.SceneObject.AddComponent<Engine.UI.GridLayout>();
        var view = new Engine.Core.SceneObject("View");
        // Kept inactive while its fields are set, so its start-up code first runs at
        // SetActive(true), when the grid is already assigned. The padding of 0 just before
        // confirms that nothing ran early.
        view.SetActive(false);
        view.AddComponent<Game.Menu.Layout.CenteringScrollView>(c =>
        {
            c.gridLayoutGroup = grid;
            c.wasStartedSetLeftPaddingMiddleScreen = true;
        });
        Assert.Equal(0, grid.PaddingLeft);
        view.SetActive(true);
        Assert.Equal(padding, grid.PaddingLeft);
    }
}
