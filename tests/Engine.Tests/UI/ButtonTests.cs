/*
 * Checks how pointer input reaches buttons and what a button does with it. The fixture supplies a
 * running host and a canvas; the tests queue mouse events or use the ClickAt and Drag helpers,
 * then step frames so that the UI handles them. Which button reacts depends on sibling order,
 * canvas sort order, whether press and release hit the same button, and the interactable and
 * paused states. Click callbacks write to a local log or counter that the test compares.
 */
using System.Numerics;
using Engine.Core;
using Engine.Input;
using Engine.UI;

namespace Engine.Tests.UI;

public class ButtonTests
{
    /// <summary>
    /// The spot where a button placed at UiBuilder.Center with a zero offset lies.
    /// </summary>
    private static readonly Vector2 _middle = new(640, 360);

    [Fact]
    public void A_click_on_overlapping_buttons_goes_to_the_topmost_sibling()
    {
        using var f = new UiFixture();
        var log = new List<string>();
        UiBuilder.Button(f.Canvas, "Under", ButtonStyle.Primary, () => log.Add("under"), UiBuilder.Center, Vector2.Zero);
        // Shifted by only 50, so both buttons cover the middle and the one added later is on top.
        UiBuilder.Button(f.Canvas, "Over", ButtonStyle.Danger, () => log.Add("over"), UiBuilder.Center, new Vector2(50, 0));
        f.H.ClickAt(_middle);
        Assert.Equal(new[] { "over" }, log);

        // Where only the lower one lies, it gets the click.
        f.H.ClickAt(_middle - new Vector2(120, 0));
        // The second click lies 120 left of the centre of "Under" but 170 left of the centre of
        // "Over", which is past the edge of "Over".
        Assert.Equal(new[] { "over", "under" }, log);
    }

    [Fact]
    public void A_click_within_one_frame_right_after_a_move_goes_to_the_button_now_under_the_pointer()
    {
        using var f = new UiFixture();
        var log = new List<string>();
        UiBuilder.Button(f.Canvas, "A", ButtonStyle.Primary, () => log.Add("a"), UiBuilder.Center, new Vector2(-200, 0));
        UiBuilder.Button(f.Canvas, "B", ButtonStyle.Primary, () => log.Add("b"), UiBuilder.Center, new Vector2(200, 0));
        // The first step leaves the pointer resting over A. The move, press and release that
        // follow are all queued before a single step, so a hit test left over from the previous
        // frame would wrongly click A.
        f.H.Input.MouseMove(_middle - new Vector2(200, 0));
        f.H.Step();
        f.H.Input.MouseMove(_middle + new Vector2(200, 0));
        f.H.Input.MouseDown();
        f.H.Input.MouseUp();
        f.H.Step();
        Assert.Equal(new[] { "b" }, log);
    }

    /// <summary>
    /// The third case has equal orders, where the canvas created later wins.
    /// </summary>
    [Theory]
    [InlineData(0, 5, "second")]
    [InlineData(5, 0, "first")]
    [InlineData(2, 2, "second")]
    public void Between_canvases_the_higher_sort_order_is_on_top_and_ties_go_to_the_later(int firstOrder, int secondOrder, string expected)
    {
        using var f = new UiFixture();
        var log = new List<string>();
        f.Canvas.SortOrder = firstOrder;
        UiBuilder.Button(f.Canvas, "A", ButtonStyle.Primary, () => log.Add("first"), UiBuilder.Center, Vector2.Zero);
        var second = UiBuilder.Canvas("Second", secondOrder);
        UiBuilder.Button(second, "B", ButtonStyle.Primary, () => log.Add("second"), UiBuilder.Center, Vector2.Zero);
        f.H.ClickAt(_middle);
        Assert.Equal(new[] { expected }, log);
        var texts = f.Draw().Where(c => c.Text is "A" or "B").Select(c => c.Text).ToList();
        // Drawing runs from bottom to top, so the button that takes the click must be the last one
        // drawn. This keeps what the player sees and what reacts in agreement.
        Assert.Equal(expected == "second" ? new[] { "A", "B" } : new[] { "B", "A" }, texts);
    }

    [Fact]
    public void A_press_that_ends_off_the_button_does_not_click_and_one_that_comes_back_does()
    {
        using var f = new UiFixture();
        int clicks = 0;
        UiBuilder.Button(f.Canvas, "Go", ButtonStyle.Primary, () => clicks++, UiBuilder.Center, Vector2.Zero);
        f.Drag(_middle, _middle + new Vector2(400, 0));
        Assert.Equal(0, clicks);
        // Leaving the button does not cancel the press; only the place of release counts, so
        // coming back gives a click.
        f.Drag(_middle, _middle + new Vector2(400, 0), _middle);
        Assert.Equal(1, clicks);

        // A press that starts elsewhere and ends on the button is no click either.
        f.Drag(new Vector2(50, 50), _middle);
        Assert.Equal(1, clicks);
    }

    [Fact]
    public void A_disabled_button_does_not_click_but_still_takes_the_press_from_the_world()
    {
        using var f = new UiFixture();
        int clicks = 0;
        var b = UiBuilder.Button(f.Canvas, "Go", ButtonStyle.Primary, () => clicks++, UiBuilder.Center, Vector2.Zero);
        b.Interactable = false;
        f.H.Input.MouseMove(_middle);
        // Hovering gets a frame of its own before the press, so the press lands on a button
        // already under the pointer.
        f.H.Step();
        f.H.Input.MouseDown();
        f.H.Step();
        // The full name is needed: inside the Engine namespaces, plain Input would mean the
        // namespace and not the class. The flag must be set although the button is disabled, or a
        // press on it would also act on the scene behind.
        Assert.True(Engine.Input.Input.PointerConsumedByUi);
        Assert.Equal(ButtonLook.Disabled, b.Look);
        f.H.Input.MouseUp();
        f.H.Step();
        Assert.Equal(0, clicks);
    }

    [Fact]
    public void Listeners_run_in_order_and_one_may_remove_itself()
    {
        using var f = new UiFixture();
        var log = new List<string>();
        var b = UiBuilder.Button(f.Canvas, "Go", ButtonStyle.Primary, null, UiBuilder.Center, Vector2.Zero);
        // Declared before it is assigned so that the lambda can name itself when it unsubscribes.
        Action? once = null;
        once = () =>
        {
            log.Add("once");
            b.OnClick.RemoveListener(once!);
        };
        b.OnClick.AddListener(once);
        b.OnClick.AddListener(() => log.Add("always"));
        f.H.ClickAt(_middle);
        f.H.ClickAt(_middle);
        // The first click reaches both listeners, so a removal during the call must not make the
        // list skip "always". The second click finds only that one left.
        Assert.Equal(new[] { "once", "always", "always" }, log);
    }

    [Fact]
    public void The_press_shrinks_the_button_to_95_percent_and_it_springs_back()
    {
        using var f = new UiFixture();
        var b = UiBuilder.Button(f.Canvas, "Go", ButtonStyle.Primary, null, UiBuilder.Center, Vector2.Zero);
        f.H.Input.MouseMove(_middle);
        f.H.Step(2);
        Assert.Equal(ButtonLook.Hover, b.Look);
        f.H.Input.MouseDown();
        // Press and release are animated, so 0.2 seconds are allowed for the scale to settle
        // before it is read.
        f.H.StepSeconds(0.2f);
        Assert.Equal(ButtonLook.Pressed, b.Look);
        Assert.Equal(0.95f, b.Transform.LocalScale.X, 3);
        f.H.Input.MouseUp();
        f.H.StepSeconds(0.2f);
        Assert.Equal(1f, b.Transform.LocalScale.X, 3);
        // The pointer has not moved off the button, so it returns to the hover look and not to the
        // normal one.
        Assert.Equal(ButtonLook.Hover, b.Look);
    }

    [Fact]
    public void A_cloned_button_keeps_its_own_listener_list()
    {
        using var f = new UiFixture();
        var log = new List<string>();
        var template = UiBuilder.Button(f.Canvas, "T", ButtonStyle.Primary, () => log.Add("template"), UiBuilder.Center, new Vector2(-300, 0));
        var copy = SceneObject.Instantiate(template.SceneObject, f.Canvas.Transform).GetComponent<Button>()!;
        copy.OnClick.AddListener(() => log.Add("copy"));
        // Click is called directly, so no pointer position or frame is involved.
        template.Click();
        Assert.Equal(new[] { "template" }, log);
        copy.Click();
        // The copy still carries the listener the template had when it was cloned, so its click
        // logs "template" and then "copy". The listener added later stays with the copy.
        Assert.Equal(new[] { "template", "template", "copy" }, log);
    }

    [Fact]
    public void While_the_game_is_paused_under_a_covering_advert_buttons_do_not_react()
    {
        using var f = new UiFixture();
        int clicks = 0;
        UiBuilder.Button(f.Canvas, "Go", ButtonStyle.Primary, () => clicks++, UiBuilder.Center, Vector2.Zero);
        f.H.Host.SetPaused("ad", true);
        f.H.ClickAt(_middle);
        // The count is 1 and not 2 at the end, so the click made during the pause is dropped and
        // not replayed afterwards.
        Assert.Equal(0, clicks);
        // The pause is lifted under the same key, "ad", that set it.
        f.H.Host.SetPaused("ad", false);
        f.H.ClickAt(_middle);
        Assert.Equal(1, clicks);
    }
}
