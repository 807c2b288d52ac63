/*
 * Drives UI focus with simulated keys, pad and mouse and checks where it lands and who receives
 * the input. Tests build a Grid, which owns a UiFixture, tap keys through it and then read the
 * navigator of the current UiSystem. Input and scene changes take effect as the host steps, so a
 * test steps after adding or hiding something and before it looks at the focus. KeyWatcher stands
 * below the UI and counts the presses that get through, while Carousel is a focus group that
 * handles its own left and right keys.
 */
using System.Numerics;
using Engine.Core;
using Engine.Input;
using Engine.Rendering;
using Engine.UI;

namespace Engine.Tests.UI;

public class FocusNavigationTests
{
    /// <summary>What the world below the UI sees of a key.</summary>
    private sealed class KeyWatcher : Component
    {
        public Key key;
        public int downs;

        protected internal override void Update()
        {
            // Asks the host's input as game code would, so a key the UI has taken does not count
            // here.
            if (Host.Current.Input.GetKeyDown(key)) downs++;
        }
    }

    /// <summary>A panel with a 2 × 2 grid of buttons (the bottom right one primary) that count their clicks.</summary>
    private sealed class Grid : IDisposable
    {
        /// <summary>
        /// With scope false the panel gets no FocusScope, so the arrows and Enter are not the UI's
        /// to take. Positions are offsets from the panel's centre with y up: 80 is the top row, -80
        /// the bottom one.
        /// </summary>
        public Grid(bool scope = true)
        {
            F = new UiFixture();
            Panel = UiBuilder.Panel(F.Canvas, "Panel", UiBuilder.Center, Vector2.Zero, new Vector2(600, 400));
            if (scope) Panel.SceneObject.AddComponent<FocusScope>();
            TopLeft = Add("Top Left", -150, 80, ButtonStyle.Secondary);
            TopRight = Add("Top Right", 150, 80, ButtonStyle.Secondary);
            BottomLeft = Add("Bottom Left", -150, -80, ButtonStyle.Secondary);
            BottomRight = Add("Bottom Right", 150, -80, ButtonStyle.Primary);
            // A screen just shown does not answer a submit key until this time has passed. Without
            // the wait the first Enter or Space of a test would click nothing.
            F.H.StepSeconds(UiFocusNavigator.SubmitGraceSeconds);
        }

        public UiFixture F { get; }

        public Image Panel { get; }

        public Button TopLeft { get; }

        public Button TopRight { get; }

        public Button BottomLeft { get; }

        public Button BottomRight { get; }

        public Dictionary<string, int> Clicks { get; } = new();

        /// <summary>
        /// Looked up afresh on each read, so it follows whichever UiSystem is current; there must
        /// be one.
        /// </summary>
        public UiFocusNavigator Focus => UiSystem.Current!.Focus;

        /// <summary>
        /// Returns the grid so that taps can be chained in the order they are pressed.
        /// </summary>
        public Grid Tap(Key key)
        {
            F.H.TapKey(key);
            return this;
        }

        /// <summary>
        /// The count is set to zero before the button exists, because the click handler increments
        /// an existing entry. Names must therefore be unique within a grid: a second button of the
        /// same name would reset the count and share it. Without a parent the button goes on the
        /// panel.
        /// </summary>
        public Button Add(string name, float x, float y, ButtonStyle style, Component? parent = null)
        {
            Clicks[name] = 0;
            return UiBuilder.Button(parent ?? Panel, name, style, () => Clicks[name]++, UiBuilder.Center, new Vector2(x, y), new Vector2(220, 80), name);
        }

        public void Dispose() => F.Dispose();
    }

    [Fact]
    public void A_screen_focuses_its_main_action_first_and_the_arrows_walk_to_the_nearest_button_that_way()
    {
        using var g = new Grid();
        Assert.Null(g.Focus.Focused);
        // With nothing focused, the first arrow only brings the focus in. It lands on the primary
        // button and does not also move up from there.
        g.Tap(Key.Up);
        Assert.Same(g.BottomRight, g.Focus.Focused);
        Assert.True(g.Focus.RingVisible);

        // Walks once round the grid from the bottom right. The second Left finds nothing further
        // left and stays on the top left button instead of wrapping.
        foreach (var (key, expected) in new[] { (Key.Up, g.TopRight), (Key.Left, g.TopLeft), (Key.Left, g.TopLeft), (Key.Down, g.BottomLeft), (Key.Right, g.BottomRight) })
        {
            g.Tap(key);
            Assert.Same(expected, g.Focus.Focused);
        }

        // Moving the focus must not click anything on the way.
        Assert.All(g.Clicks.Values, c => Assert.Equal(0, c));
    }

    [Fact]
    public void A_button_more_above_than_beside_is_a_step_up_but_no_step_left()
    {
        using var g = new Grid();
        // Seen from Top Left at (-150, 80) this button lies 60 to the left but 110 up, so it
        // counts as up and not as left.
        var above = g.Add("Above", -210, 190, ButtonStyle.Neutral);
        g.F.H.Step();
        // Tab lands on the bottom right, Up goes to the top right and Left to the top left.
        g.Tap(Key.Tab).Tap(Key.Up).Tap(Key.Left);
        Assert.Same(g.TopLeft, g.Focus.Focused);
        g.Tap(Key.Left);
        Assert.Same(g.TopLeft, g.Focus.Focused);
        g.Tap(Key.Up);
        Assert.Same(above, g.Focus.Focused);
    }

    [Fact]
    public void Tab_and_shift_tab_walk_in_reading_order_and_wrap()
    {
        using var g = new Grid();
        // Like the first arrow, the first Tab lands on the primary button, not on the first one in
        // reading order.
        g.Tap(Key.Tab);
        Assert.Same(g.BottomRight, g.Focus.Focused);
        var order = new List<Button?>();
        // Starting from the last button, four Tabs wrap to the top left and come full circle to
        // the bottom right.
        for (int i = 0; i < 4; i++)
        {
            g.Tap(Key.Tab);
            order.Add(g.Focus.Focused as Button);
        }

        Assert.Equal(new[] { g.TopLeft, g.TopRight, g.BottomLeft, g.BottomRight }, order);
        // Shift is held for a step before Tab goes down and released afterwards, so that Tab is
        // read as a step back, from the bottom right to the bottom left.
        g.F.H.HoldKey(Key.LeftShift).Step();
        g.Tap(Key.Tab);
        g.F.H.ReleaseKey(Key.LeftShift).Step();
        Assert.Same(g.BottomLeft, g.Focus.Focused);
    }

    [Theory]
    [InlineData(Key.Enter)]
    [InlineData(Key.Space)]
    public void Enter_and_space_press_the_focused_button_and_the_world_never_sees_the_key(Key key)
    {
        using var g = new Grid();
        var watcher = new SceneObject("World").AddComponent<KeyWatcher>(w => w.key = key);
        // Nothing is focused yet, and still one tap is enough: it clicks the primary button
        // straight away.
        g.Tap(key);
        Assert.Equal(1, g.Clicks["Bottom Right"]);
        g.Tap(Key.Left).Tap(key);
        Assert.Equal(1, g.Clicks["Bottom Left"]);
        // Both taps were used by the UI, so the world must have counted neither.
        Assert.Equal(0, watcher.downs);
    }

    [Fact]
    public void Without_a_focus_scope_on_screen_the_keys_stay_with_the_room()
    {
        using var g = new Grid(scope: false);
        var enter = new SceneObject("World").AddComponent<KeyWatcher>(w => w.key = Key.Enter);
        // A watcher counts a single key, so the same object carries a second one for Left.
        var left = enter.SceneObject.AddComponent<KeyWatcher>(w => w.key = Key.Left);
        g.Tap(Key.Left).Tap(Key.Enter);
        Assert.Null(g.Focus.Focused);
        Assert.False(g.Focus.RingVisible);
        // One press of each key reaches the world, which shows that the UI neither used nor hid
        // them.
        Assert.Equal(1, enter.downs);
        Assert.Equal(1, left.downs);
        Assert.All(g.Clicks.Values, c => Assert.Equal(0, c));
    }

    [Fact]
    public void A_dialog_over_the_panel_keeps_the_focus_inside_it_and_gives_it_back_when_it_closes()
    {
        using var g = new Grid();
        // Puts the focus on the bottom right button, so that there is something to return to when
        // the dialog closes.
        g.Tap(Key.Tab);
        var dialogCanvas = UiBuilder.Canvas("Dialog", sortOrder: 5);
        // The dialog needs a scope of its own to hold the focus; its higher sort order puts it
        // above the panel.
        dialogCanvas.SceneObject.AddComponent<FocusScope>();
        UiBuilder.Image(dialogCanvas, "Dim", new Color(0, 0, 0, 0.5f), UiBuilder.Center, Vector2.Zero, Vector2.Zero).Rect.Stretch();
        var ok = g.Add("Ok", 0, 0, ButtonStyle.Neutral, dialogCanvas);
        // One step is enough for the focus to move into the dialog without any key.
        g.F.H.Step();
        Assert.Same(ok, g.Focus.Focused);

        // Just shown, the dialog lets a key still being pressed go by unanswered; a moment later it answers.
        g.Tap(Key.Enter);
        Assert.Equal(0, g.Clicks["Ok"]);
        g.F.H.StepSeconds(UiFocusNavigator.SubmitGraceSeconds);
        // Ok is the only button in the dialog, so an arrow or Tab that moved the focus would have
        // to leak to the panel behind.
        foreach (var key in new[] { Key.Up, Key.Left, Key.Tab, Key.Down })
        {
            g.Tap(key);
            Assert.Same(ok, g.Focus.Focused);
        }

        g.Tap(Key.Enter);
        Assert.Equal(1, g.Clicks["Ok"]);
        // Hiding the dialog ends its hold on the focus, and the next step restores the button
        // focused before it opened.
        dialogCanvas.SceneObject.SetActive(false);
        g.F.H.Step();
        Assert.Same(g.BottomRight, g.Focus.Focused);
    }

    [Fact]
    public void The_ring_shows_after_the_keys_and_hides_at_the_mouse_which_clicks_as_before()
    {
        using var g = new Grid();
        // The ring is recognised in the draw list as a rectangle outline in the ring's gold;
        // before the first key there must be none.
        Assert.DoesNotContain(g.F.Draw(), c => c.Kind == DrawKind2D.RectOutline && c.Color == FocusRing.Gold);
        g.Tap(Key.Tab);
        Assert.Contains(g.F.Draw(), c => c.Kind == DrawKind2D.RectOutline && c.Color == FocusRing.Gold);
        // ScreenRect is in window pixels, the same space the simulated mouse uses.
        g.F.H.ClickAt(g.TopLeft.SceneObject.GetComponent<UiRect>()!.ScreenRect.Center);
        Assert.False(g.Focus.RingVisible);
        Assert.DoesNotContain(g.F.Draw(), c => c.Kind == DrawKind2D.RectOutline && c.Color == FocusRing.Gold);
        // The click that hides the ring must still reach its button.
        Assert.Equal(1, g.Clicks["Top Left"]);
    }

    [Fact]
    public void Disabled_hidden_and_unfocusable_buttons_are_passed_by()
    {
        using var g = new Grid();
        // Each of the other three buttons is ruled out in a different way, which leaves the bottom
        // right as the only stop. The keys then try up, left and Tab from it and must end where
        // they began.
        g.TopRight.Interactable = false;
        g.BottomLeft.SceneObject.SetActive(false);
        g.TopLeft.Focusable = false;
        g.Tap(Key.Up).Tap(Key.Up).Tap(Key.Left).Tap(Key.Tab);
        Assert.Same(g.BottomRight, g.Focus.Focused);
    }

    [Fact]
    public void A_shortcut_clicks_its_button_wherever_the_focus_is_but_not_while_something_covers_it()
    {
        // The grid has no scope here, so the shortcut is shown to work without any focus.
        using var g = new Grid(scope: false);
        g.TopLeft.SceneObject.AddComponent<KeyShortcut>(s =>
        {
            s.Key = Key.R;
            s.PadButton = GamepadButton.X;
        });
        var world = new SceneObject("World").AddComponent<KeyWatcher>(w => w.key = Key.R);
        g.Tap(Key.R);
        Assert.Equal(1, g.Clicks["Top Left"]);
        // The shortcut used the key, so the world does not see it.
        Assert.Equal(0, world.downs);

        // The pad is connected before its first press, and press and release each get a step of
        // their own so that both are noticed.
        g.F.H.Input.PadConnect();
        g.F.H.Input.PadDown(GamepadButton.X);
        g.F.H.Step();
        g.F.H.Input.PadUp(GamepadButton.X);
        g.F.H.Step();
        Assert.Equal(2, g.Clicks["Top Left"]);

        // The stretched image covers the button from a higher canvas. The shortcut then leaves R
        // alone, so the click count stays at 2 and the world sees its first press.
        var cover = UiBuilder.Canvas("Cover", sortOrder: 5);
        UiBuilder.Image(cover, "Dim", new Color(0, 0, 0, 0.5f), UiBuilder.Center, Vector2.Zero, Vector2.Zero).Rect.Stretch();
        g.F.H.Step();
        g.Tap(Key.R);
        Assert.Equal(2, g.Clicks["Top Left"]);
        Assert.Equal(1, world.downs);
    }

    [Fact]
    public void A_focused_slider_takes_left_and_right_and_the_pad_walks_like_the_keys()
    {
        using var g = new Grid();
        // Sits above the top row of buttons, so that walking up reaches it.
        var slider = UiBuilder.Slider(g.Panel, "Volume", UiColors.Primary, UiBuilder.Top, new Vector2(0, -30), new Vector2(300, 20));
        slider.Value = 0.5f;
        g.F.H.Input.PadConnect();
        g.F.H.Step();
        // Three presses are needed: the first brings the focus to the bottom right, the second
        // moves it to the top right and the third to the slider.
        foreach (var b in new[] { GamepadButton.DPadUp, GamepadButton.DPadUp, GamepadButton.DPadUp })
        {
            g.F.H.Input.PadDown(b);
            g.F.H.Step();
            g.F.H.Input.PadUp(b);
            g.F.H.Step();
        }

        Assert.Same(slider, g.Focus.Focused);
        // Each press moves the value by 0.1: two to the right take 0.5 to 0.7, and one to the left
        // gives 0.6. The focus stays on the slider meanwhile.
        g.Tap(Key.Right).Tap(Key.Right);
        Assert.Equal(0.7f, slider.Value, 3);
        g.Tap(Key.Left);
        Assert.Equal(0.6f, slider.Value, 3);
        Assert.Same(slider, g.Focus.Focused);

        // A stick held over one way moves once, then repeats after a pause.
        g.F.H.Input.PadStick(new Vector2(0, -1));
        g.F.H.Step();
        Assert.NotSame(slider, g.Focus.Focused);
        var first = g.Focus.Focused;
        // Half the delay is too short for a repeat. The full delay waited next brings the total to
        // one and a half, which is past it.
        g.F.H.StepSeconds(UiFocusNavigator.RepeatDelay * 0.5f);
        Assert.Same(first, g.Focus.Focused);
        g.F.H.StepSeconds(UiFocusNavigator.RepeatDelay);
        Assert.NotSame(first, g.Focus.Focused);
    }

    /// <summary>A row of cards that turns its own pages, like the menu's carousels.</summary>
    private sealed class Carousel : Component, IUiFocusGroup
    {
        public readonly List<Button> cards = new();
        public int centre;
        public int turns;

        /// <summary>
        /// Follows the centred card, so the focus moves along when a page turns and returns to the
        /// same card later. There must be at least one card before this is read.
        /// </summary>
        public IUiFocusable? EntryFocus => cards[centre];

        /// <summary>
        /// Tells the navigator to leave left and right to the group, which reads them itself in
        /// Update.
        /// </summary>
        public bool TakesHorizontalKeys => true;

        protected internal override void Update()
        {
            var input = Host.Current.Input;
            // Remembered so that a press at either end does not count as a turn. With three cards
            // and centre at 2, Right gives min(3, 2) = 2 and turns stays as it is.
            int before = centre;
            if (input.GetKeyDown(Key.Right)) centre = Math.Min(centre + 1, cards.Count - 1);
            if (input.GetKeyDown(Key.Left)) centre = Math.Max(centre - 1, 0);
            if (centre != before) turns++;
        }
    }

    [Fact]
    public void A_focus_group_is_one_stop_whose_left_and_right_keys_are_its_own()
    {
        using var g = new Grid();
        // Takes away the primary button's claim to the first focus, so that Tab starts at the row.
        g.BottomRight.FocusPriority = 0;
        var rowRect = UiBuilder.Rect(g.Panel, "Row", UiBuilder.Top, new Vector2(0, -60), new Vector2(600, 60));
        var row = rowRect.SceneObject.AddComponent<Carousel>();
        for (int i = 0; i < 3; i++) row.cards.Add(g.Add("Card " + i, -200 + 200 * i, 0, ButtonStyle.Neutral, rowRect));
        g.F.H.Step();

        g.Tap(Key.Tab);
        Assert.Same(row.cards[0], g.Focus.Focused);
        // The two presses take the centre from 0 to 2, and the focus follows although the
        // navigator made no move of its own.
        g.Tap(Key.Right).Tap(Key.Right);
        Assert.Equal(2, row.turns);
        Assert.Same(row.cards[2], g.Focus.Focused);
        g.Tap(Key.Down);
        Assert.True(g.Focus.Focused is Button b && !row.cards.Contains(b), "down leaves the row");
        // Going back enters the group through its EntryFocus, so the focus returns to card 2, the
        // one last centred.
        g.Tap(Key.Up);
        Assert.Same(row.cards[2], g.Focus.Focused);
    }
}
