/*
 * Checks how GameCanvasController shows and hides the panels of a room, and its smaller duties:
 * points over the UI, the exit dialog and the completed text. Build sets up a canvas with six
 * containers in a mixed state of shown and hidden, and Shown reads them back as an array in a
 * fixed order. Tests then call ShowPanel or another method and compare. Empty must come first in
 * each test, since the objects are created in its loaded scene.
 */
using System.Drawing;
using System.Numerics;
using Engine.Core;
using Engine.Scenes;
using Engine.Testing;
using Game.Core;

namespace Game.Tests.Core;

public class RoomPanelTests
{
    /// <summary>
    /// The objects one Build call made, kept so that tests can reach them without searching the
    /// scene. Build fills every field before it returns.
    /// </summary>
    private sealed class Panels
    {
        public SceneObject prepare = null!, play = null!, win1 = null!, win2 = null!, none = null!;
        public SceneObject holder = null!, target = null!;
        public GameCanvasController canvas = null!;
    }

    private static Harness Empty()
    {
        var scenes = new SceneRegistry();
        scenes.Register("Empty", _ => { });
        return Harness.Create(scenes).Load("Empty");
    }

    /// <summary>Panels placed the way a scene would leave them: some shown, some hidden.</summary>
    private static Panels Build(RoomUiState first)
    {
        var p = new Panels();
        var root = new SceneObject("Canvas");
        var containers = new List<UiContainer>();
        // Makes a panel whose container has no separate target, so it shows and hides its own
        // object, and adds it to the list the canvas will get.
        SceneObject Panel(string name, RoomUiState type, bool active)
        {
            var o = root.AddChild(name);
            o.SetActive(active);
            containers.Add(o.AddComponent<UiContainer>(u => u.uiWindowType = type));
            return o;
        }

        p.prepare = Panel("Prepare", RoomUiState.Prepare, true);
        p.play = Panel("Play", RoomUiState.Play, true);
        p.win1 = Panel("Win1", RoomUiState.Win, false);
        p.win2 = Panel("Win2", RoomUiState.Win, false);
        p.none = Panel("NoneType", RoomUiState.None, true);
        p.target = root.AddChild("LoseWindow");
        p.holder = root.AddChild("LoseHolder");
        // The Lose container sits on one object and controls another, the only such pair here.
        // Both start active, which lets a test see which of them is switched.
        containers.Add(p.holder.AddComponent<UiContainer>(u =>
        {
            u.uiWindowType = RoomUiState.Lose;
            u.container = p.target;
        }));
        // Added last, with its fields set in the callback: the canvas shows its first panel at
        // creation and needs the full list by then.
        p.canvas = root.AddComponent<GameCanvasController>(c =>
        {
            c.firstState = first;
            c.uiContainers = containers;
        });
        return p;
    }

    /// <summary>
    /// The order is Prepare, Play, Win1, Win2, NoneType, LoseWindow, and the expected arrays must
    /// follow it. The Lose holder is left out because it is not what the Lose container switches.
    /// </summary>
    private static bool[] Shown(Panels p) =>
        [p.prepare.ActiveSelf, p.play.ActiveSelf, p.win1.ActiveSelf, p.win2.ActiveSelf, p.none.ActiveSelf, p.target.ActiveSelf];

    [Fact]
    public void The_first_panel_is_shown_at_creation_and_the_canvas_is_published()
    {
        using var h = Empty();
        var p = Build(RoomUiState.Prepare);

        Assert.Same(p.canvas, GameCanvasController.instance);
        Assert.Equal(RoomUiState.Prepare, p.canvas.CurrentPanel);
        Assert.Equal(new[] { true, false, false, false, false, false }, Shown(p));
    }

    [Fact]
    public void A_first_state_of_None_leaves_every_panel_as_placed()
    {
        using var h = Empty();
        var p = Build(RoomUiState.None);

        // None as the first state switches nothing, so the array repeats the placement in Build,
        // with Prepare, Play, NoneType and LoseWindow shown.
        Assert.Equal(RoomUiState.None, p.canvas.CurrentPanel);
        Assert.Equal(new[] { true, true, false, false, true, true }, Shown(p));
    }

    /// <summary>
    /// None passed to ShowPanel is a state like the others, unlike None as the first state: it
    /// shows the container of type None and hides the rest. Win has two containers, and both must
    /// appear.
    /// </summary>
    [Theory]
    [InlineData(RoomUiState.Win, new[] { false, false, true, true, false, false })]
    [InlineData(RoomUiState.Play, new[] { false, true, false, false, false, false })]
    [InlineData(RoomUiState.Lose, new[] { false, false, false, false, false, true })]
    [InlineData(RoomUiState.None, new[] { false, false, false, false, true, false })]
    public void A_panel_shows_all_its_containers_and_hides_every_other(RoomUiState state, bool[] expected)
    {
        using var h = Empty();
        var p = Build(RoomUiState.Prepare);

        p.canvas.ShowPanel(state);

        Assert.Equal(expected, Shown(p));
    }

    [Fact]
    public void Asking_for_the_shown_panel_again_touches_no_container()
    {
        using var h = Empty();
        var p = Build(RoomUiState.Prepare);
        p.canvas.ShowPanel(RoomUiState.Play);
        // Sets two panels against the current state by hand, so that any work done by the repeated
        // call would show.
        p.play.SetActive(false);
        p.win1.SetActive(true);

        p.canvas.ShowPanel(RoomUiState.Play);
        Assert.False(p.play.ActiveSelf);
        Assert.True(p.win1.ActiveSelf);

        // Going through another panel makes Play a real change again, and the hand-made
        // differences are then put right.
        p.canvas.ShowPanel(RoomUiState.Lose);
        p.canvas.ShowPanel(RoomUiState.Play);
        Assert.True(p.play.ActiveSelf);
        Assert.False(p.win1.ActiveSelf);
    }

    [Fact]
    public void A_container_shows_and_hides_its_target_or_else_its_own_object()
    {
        using var h = Empty();
        var p = Build(RoomUiState.Lose);
        Assert.True(p.target.ActiveSelf);
        Assert.True(p.holder.ActiveSelf);

        p.canvas.ShowPanel(RoomUiState.Win);

        Assert.False(p.target.ActiveSelf);
        // The holder stays active although its panel is hidden; only its target is switched.
        Assert.True(p.holder.ActiveSelf);
        Assert.False(p.prepare.ActiveSelf);
    }

    [Fact]
    public void Destroyed_containers_are_passed_over()
    {
        using var h = Empty();
        var p = Build(RoomUiState.Prepare);
        SceneObject.Destroy(p.win1);
        // The step lets the destruction take effect before the canvas goes through its list.
        h.Step();

        p.canvas.ShowPanel(RoomUiState.Win);

        Assert.True(p.win2.ActiveSelf);
        // The destroyed container keeps its place in the list: five made by Panel and one for Lose
        // still count as six.
        Assert.Equal(6, p.canvas.GetContainers().Count);
    }

    /// <summary>
    /// Left and top edges count as inside, right and bottom edges do not. The first rectangle
    /// covers x from 10 up to but not including 110, and y from 10 up to 60: (10, 10) and (109, 59)
    /// are in, (110, 30) is out. (500, 300) lies only in the second.
    /// </summary>
    [Theory]
    [InlineData(15f, 15f, true)]
    [InlineData(10f, 10f, true)]
    [InlineData(109f, 59f, true)]
    [InlineData(110f, 30f, false)]
    [InlineData(500f, 300f, true)]
    [InlineData(5f, 300f, false)]
    public void A_point_is_over_the_ui_inside_any_of_its_rectangles(float x, float y, bool expected)
    {
        using var h = Empty();
        var p = Build(RoomUiState.None);
        p.canvas.uiRects.Add(new RectangleF(10, 10, 100, 50));
        p.canvas.uiRects.Add(new RectangleF(400, 250, 200, 100));

        Assert.Equal(expected, p.canvas.IsPointOverUi(new Vector2(x, y)));
    }

    [Fact]
    public void The_exit_button_and_its_confirmation_take_turns()
    {
        using var h = Empty();
        var p = Build(RoomUiState.None);
        var button = new SceneObject("ExitButton");
        var dialog = new SceneObject("ExitDialog");
        dialog.SetActive(false);
        p.canvas.exitGameBtn = button;
        p.canvas.dialogWindowExitGame = dialog;

        // The two are swapped, never shown together: asking to exit hides the button behind the
        // dialog, and cancelling brings it back.
        p.canvas.TryExitGame();
        Assert.Equal((false, true), (button.ActiveSelf, dialog.ActiveSelf));
        p.canvas.CancelExitGame();
        Assert.Equal((true, false), (button.ActiveSelf, dialog.ActiveSelf));
    }

    [Fact]
    public void The_completed_text_goes_to_its_label()
    {
        using var h = Empty();
        var p = Build(RoomUiState.None);
        var label = new TextProbe();
        // With no label set the call must pass without an exception. The text is not kept for
        // later either way; the label is checked only for the second one.
        p.canvas.SetCompletedText("no label yet");
        p.canvas.completedLabel = label;

        p.canvas.SetCompletedText("Completed!");

        Assert.Equal("Completed!", label.Text);
    }
}
