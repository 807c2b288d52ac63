/*
 * Checks the three dynamic layouts by exact positions and sizes on a small canvas. Setup builds a
 * container of 400 by 400 with equal children, all starting at its centre; each test attaches one
 * layout, steps the harness so that it runs, and compares the numbers. The last test covers when a
 * layout runs again rather than where it puts things.
 */
using System.Numerics;
using Engine.Core;
using Engine.Testing;
using Engine.UI;
using Game.Menu.Layout;

namespace Game.Tests.Menu;

public class DynamicLayoutTests
{
    /// <summary>
    /// The caller owns the returned harness and must dispose it, which the tests do with a using
    /// declaration on a discard-like name.
    /// </summary>
    private static (Harness H, UiRect Container, UiRect[] Children) Setup(Vector2 pivot, Vector2 childSize, int count = 2)
    {
        var h = Harness.Create();
        var canvas = UiBuilder.Canvas();
        var container = UiBuilder.Rect(canvas, "Container", UiBuilder.Center, Vector2.Zero, new Vector2(400, 400));
        // Child positions are measured from the pivot, so a top pivot gives negative Y values
        // going down and a left pivot gives positive X values going right.
        container.Pivot = pivot;
        var children = Enumerable.Range(0, count).Select(i => UiBuilder.Rect(container, "Child " + i, UiBuilder.Center, Vector2.Zero, childSize)).ToArray();
        return (h, container, children);
    }

    [Fact]
    public void Dynamic_content_stacks_its_children_down_and_grows_to_hold_them()
    {
        var (h, container, children) = Setup(UiBuilder.Top, new Vector2(100, 100));
        using var _ = h;
        container.SceneObject.AddComponent<UiDynamicContent>(l =>
        {
            l.contentRectTranform = container;
            l.up = 10;
            l.paddingItems = 5;
            l.bottom = 20;
        });
        h.Step();
        // The padding comes before each child, the first included: 10 + 5 + half of 100 = 65, then
        // 100 + 5 further is 170.
        Assert.Equal([-65f, -170f], children.Select(c => c.LocalPosition.Y));
        Assert.All(children, c => Assert.Equal(0f, c.LocalPosition.X));
        // Up margin, two children with their padding, bottom margin: 10 + 2 * 105 + 20 = 240. The
        // width is left alone.
        Assert.Equal(240f, container.SizeDelta.Y);
        Assert.Equal(400f, container.SizeDelta.X);
    }

    [Fact]
    public void The_vertical_layout_stacks_the_children_of_its_container_and_leaves_its_size()
    {
        var (h, container, children) = Setup(UiBuilder.Top, new Vector2(100, 100));
        using var _ = h;
        // This layout sits on an object of its own and reaches the container only through
        // contentRectTranform.
        new SceneObject("Layout").AddComponent<UiDynamicVerticalLayout>(l =>
        {
            l.contentRectTranform = container;
            l.up = 10;
            l.paddingItems = 5;
            l.bottom = 20;
        });
        h.Step();
        Assert.Equal([-65f, -170f], children.Select(c => c.LocalPosition.Y));
        Assert.Equal(new Vector2(400, 400), container.SizeDelta);
    }

    [Fact]
    public void The_horizontal_layout_lines_children_up_and_adds_the_left_margin_at_both_ends()
    {
        var (h, container, children) = Setup(new Vector2(0, 0.5f), new Vector2(100, 100));
        using var _ = h;
        new SceneObject("Layout").AddComponent<UiDynamicHorizontalLayout>(l =>
        {
            l.contentRectTranform = container;
            l.left = 10;
            l.paddingItems = 5;
        });
        h.Step();
        Assert.Equal([65f, 170f], children.Select(c => c.LocalPosition.X));
        // The left margin counts twice, as there is no right one to set here: 10 + 2 * 105 + 10 =
        // 230.
        Assert.Equal(230f, container.SizeDelta.X);
        Assert.Equal(400f, container.SizeDelta.Y);
    }

    [Fact]
    public void Layouts_are_redone_only_when_the_number_of_shown_children_changes()
    {
        var (h, container, children) = Setup(UiBuilder.Top, new Vector2(100, 100), count: 3);
        using var _ = h;
        container.SceneObject.AddComponent<UiDynamicContent>(l =>
        {
            l.contentRectTranform = container;
            l.paddingItems = 5;
        });
        h.Step();
        // Moves a child by hand as a marker: a layout run in the next step would put it back in
        // the stack.
        children[2].LocalPosition = new Vector2(30, 30);
        h.Step();
        Assert.Equal(new Vector2(30, 30), children[2].LocalPosition);

        children[0].SceneObject.SetActive(false);
        h.Step();
        // Going from three shown children to two triggers a new layout. The hidden child takes no
        // room, so the others land at 5 + 50 = 55 and 55 + 105 = 160, and the moved one is back in
        // line. The height is 2 * 105 = 210.
        Assert.Equal([-55f, -160f], children.Skip(1).Select(c => c.LocalPosition.Y));
        Assert.Equal(210f, container.SizeDelta.Y);

        // Nothing shown: nothing to lay out, and the last layout stays.
        foreach (var c in children) c.SceneObject.SetActive(false);
        h.Step();
        Assert.Equal(210f, container.SizeDelta.Y);
    }
}
