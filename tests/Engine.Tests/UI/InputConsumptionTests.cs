/*
 * Checks which presses the UI keeps for itself and which reach the world. A WorldClicks component
 * counts the presses not marked as consumed, while the tests move and press a simulated mouse or
 * finger over panels, buttons and a slider. The host is stepped between input events so that the
 * UI and the world each get to react. Window positions are in pixels of a 1280 × 720 screen.
 */
using System.Numerics;
using Engine.Core;
using Engine.UI;

namespace Engine.Tests.UI;

public class InputConsumptionTests
{
    /// <summary>Stands in for world input: counts presses the UI did not take.</summary>
    private sealed class WorldClicks : Component
    {
        public int count;

        protected internal override void Update()
        {
            // Consumed presses are not removed from the input; world code has to ask for the flag
            // itself, as here.
            if (Engine.Input.Input.GetMouseButtonDown(0) && !Engine.Input.Input.PointerConsumedByUi) count++;
        }
    }

    [Fact]
    public void Presses_on_the_ui_are_hidden_from_the_world_and_others_reach_it()
    {
        using var f = new UiFixture();
        var world = new SceneObject("world").AddComponent<WorldClicks>();
        UiBuilder.Panel(f.Canvas, "panel", UiBuilder.Center, Vector2.Zero, new Vector2(300, 300));
        // The centre of the window lies on the panel, which spans 490 to 790 across; (50, 50)
        // below lies outside it.
        f.H.ClickAt(new Vector2(640, 360));
        Assert.Equal(0, world.count);
        f.H.ClickAt(new Vector2(50, 50));
        Assert.Equal(1, world.count);
    }

    [Fact]
    public void A_canvas_that_does_not_block_lets_presses_through_its_decoration_but_not_its_controls()
    {
        using var f = new UiFixture();
        // Only decoration is let through: the panel no longer stops a press, but the button still
        // does.
        f.Canvas.BlocksWorldInput = false;
        var world = new SceneObject("world").AddComponent<WorldClicks>();
        UiBuilder.Panel(f.Canvas, "hud", UiBuilder.Center, Vector2.Zero, new Vector2(600, 300));
        UiBuilder.Button(f.Canvas, "Go", ButtonStyle.Primary, null, UiBuilder.Center, new Vector2(0, -250));
        f.H.ClickAt(new Vector2(640, 360));
        Assert.Equal(1, world.count);
        // With y up on the canvas, -250 is 250 pixels below the centre: 360 + 250 = 610.
        f.H.ClickAt(new Vector2(640, 610));
        Assert.Equal(1, world.count);
    }

    [Fact]
    public void A_press_taken_by_the_ui_stays_taken_until_release_even_off_the_ui()
    {
        using var f = new UiFixture();
        UiBuilder.Slider(f.Canvas, "s", UiColors.Primary, UiBuilder.Center, Vector2.Zero, new Vector2(400, 40));
        f.H.Input.MouseMove(new Vector2(640, 360));
        f.H.Step();
        Assert.True(f.H.Host.Input.PointerOverUi);
        f.H.Input.MouseDown();
        f.H.Step();
        // Leaves the slider with the button still down. The pointer is no longer over the UI, but
        // the press stays taken because it began there.
        f.H.Input.MouseMove(new Vector2(100, 100));
        f.H.Step();
        Assert.True(f.H.Host.Input.PointerConsumedByUi);
        Assert.False(f.H.Host.Input.PointerOverUi);
        f.H.Input.MouseUp();
        f.H.Step();
        // The first step handles the release; the flag is read after one more.
        f.H.Step();
        Assert.False(f.H.Host.Input.PointerConsumedByUi);
    }

    [Fact]
    public void Touches_press_buttons_like_the_mouse()
    {
        using var f = new UiFixture();
        int clicks = 0;
        UiBuilder.Button(f.Canvas, "Go", ButtonStyle.Primary, () => clicks++, UiBuilder.Center, Vector2.Zero);
        // A finger needs no move beforehand, and its id need not be 0. The click comes only when
        // it lifts.
        f.H.Input.TouchBegin(3, new Vector2(640, 360));
        f.H.Step();
        Assert.True(f.H.Host.Input.PointerConsumedByUi);
        f.H.Input.TouchEnd(3);
        f.H.Step();
        Assert.Equal(1, clicks);
    }
}
