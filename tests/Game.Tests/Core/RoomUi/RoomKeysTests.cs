using System.Numerics;
using Engine.Core;
using Engine.Input;
using Engine.Testing;
using Engine.UI;
using Game.Core;
using Game.Core.RoomUi;
using Game.Menu.Catalog;
using Game.Rooms.RedLight;
using Game.Tests.Rooms.RedLight;
using Game.Tests.Rooms.Tower;

namespace Game.Tests.Core.RoomUi;

/// <summary>
/// The keys and the pad in the rooms: panels take the focus keys, play leaves the room's own keys to the room, a pad
/// may come and go mid-game, and every button of a room names its key.
/// </summary>
public class RoomKeysTests
{
    private static void PadPress(Harness h, GamepadButton button)
    {
        h.Input.PadDown(button);
        h.Step();
        h.Input.PadUp(button);
        h.Step();
    }

    private static KeyBadge BadgeOf(string button) => RoomScreen.Object(button).GetComponentInChildren<KeyBadge>()!;

    [Fact]
    public void A_pad_plugged_in_mid_race_steers_the_player_and_unplugged_stops_them_and_hands_back_the_keys()
    {
        using var f = new RedLightRoomFixture().Loaded().Started();
        var stick = Joystick.Current!;
        float startZ = f.Player.Transform.Position.Z;
        Assert.Equal("Esc", BadgeOf("Pause Button").Label!.Text);

        f.H.Input.PadConnect();
        f.H.Input.PadStick(new Vector2(0f, 1f));
        f.H.StepSeconds(1f);
        Assert.True(stick.Direction.Y > 0.9f, "the left stick drives the on-screen joystick");
        Assert.True(f.Player.Transform.Position.Z > startZ + 1f, "the player runs on the pad's stick");
        Assert.Equal("B", BadgeOf("Pause Button").Label!.Text);

        // Pulled out with the stick still pushed: the player stops, and the badges name the keys again.
        f.H.Input.PadDisconnect();
        f.H.Step();
        Assert.Equal(Vector2.Zero, stick.Direction);
        f.H.StepSeconds(1f);
        float stoppedZ = f.Player.Transform.Position.Z;
        f.H.StepSeconds(0.5f);
        Assert.Equal(stoppedZ, f.Player.Transform.Position.Z, 2);
        Assert.Equal("Esc", BadgeOf("Pause Button").Label!.Text);
        Assert.False(f.Player.isCaught);

        // Plugged in again: B pauses the room and A presses the pause's main action, Resume.
        f.H.Input.PadConnect();
        f.H.Step();
        PadPress(f.H, GamepadButton.B);
        Assert.True(RoomPause.IsPaused);
        f.H.StepSeconds(UiFocusNavigator.SubmitGraceSeconds);
        PadPress(f.H, GamepadButton.A);
        Assert.False(RoomPause.IsPaused);
        Assert.Equal(RoomState.Play, f.Room.GetState());
    }

    [Fact]
    public void Panels_take_space_to_press_their_buttons_while_in_play_it_is_the_rooms_own()
    {
        using var r = TowerRoom.Open();

        // Space the moment the panel shows (a tap the player was still making) goes by; then it presses Start.
        r.PressSpace();
        Assert.Equal(RoomState.Prepare, r.State);
        r.H.StepSeconds(UiFocusNavigator.SubmitGraceSeconds);
        r.PressSpace();
        Assert.Equal(RoomState.Play, r.State);
        Assert.Equal(1, r.Count);

        r.DropOverTower();
        Assert.Equal(2, r.Count);
        Assert.Null(UiSystem.Current!.Focus.Focused);
    }

    [Fact]
    public void The_pause_question_holds_the_focus_and_its_keys_answer_it()
    {
        using var f = new RedLightRoomFixture().Loaded().Started();
        f.H.TapKey(Key.Escape);
        Assert.True(RoomPause.IsPaused);
        var focus = UiSystem.Current!.Focus;

        // The first arrow shows the ring on the question's main action.
        f.H.TapKey(Key.Down);
        Assert.Same(RoomScreen.Object("Resume Button").GetComponent<Button>(), focus.Focused);
        foreach (var key in new[] { Key.Left, Key.Up, Key.Tab, Key.Down, Key.Left })
        {
            f.H.TapKey(key);
            Assert.True(focus.Focused is Button b && RoomScreen.Canvas.exitDialog!.Transform.Children.Count > 0 && IsInside(b.SceneObject, RoomScreen.Canvas.exitDialog!), $"{key} took the focus out of the question");
        }

        // M leaves wherever the focus stands.
        f.H.TapKey(Key.M);
        f.H.Until(() => f.H.Host.Scenes.ActiveSceneName == GameScenes.Menu, 300, "the way to the menu");
    }

    [Fact]
    public void Every_button_of_every_catalogue_rooms_panels_names_its_key_and_its_Prepare_panel_lists_the_rooms_keys()
    {
        List<string> rooms;
        using (var h = Harness.Create(GameScenes.CreateRegistry()))
        {
            rooms = DataThemesAndGamesSO.Load()!.themeInfos.SelectMany(t => t.gameInfos).Select(g => g.nameLvlGame).Where(h.Host.Scenes.Registry.Contains).ToList();
        }

        Assert.NotEmpty(rooms);
        foreach (var scene in rooms)
        {
            using var h = Harness.Create(GameScenes.CreateRegistry(), seed: 5);
            GameContext.currentLevelKey = scene;
            h.Load(scene).Step(2);
            AssertBadges(scene + " Prepare");
            var keyList = SceneObject.FindAll<KeyHintRow>().Where(r => r.SceneObject.ActiveInHierarchy).ToList();
            Assert.True(keyList.Count == 1 && keyList[0].items.Any(i => i.Hint != KeyNames.Pause), $"{scene}: the Prepare panel lists no keys of the room");
            h.StepSeconds(UiFocusNavigator.SubmitGraceSeconds);
            h.TapKey(Key.Enter).StepSeconds(1f);
            Assert.True(SceneObject.Find("Start Button") is null, $"{scene}: Enter did not start the room");
            AssertBadges(scene + " Play");
            h.TapKey(Key.Escape);
            AssertBadges(scene + " pause");
        }
    }

    /// <summary>Every shown button on a room canvas (the layer at the rooms' sort order) carries a key badge.</summary>
    private static void AssertBadges(string where)
    {
        var missing = SceneObject.FindAll<Button>()
            .Where(b => b.SceneObject.ActiveInHierarchy && b.SceneObject.GetComponentInParent<Canvas>() is { SortOrder: RoomCanvasBuilder.SortOrder })
            .Where(b => b.SceneObject.GetComponentInChildren<KeyBadge>() is null)
            .Select(b => b.SceneObject.Name)
            .ToList();
        Assert.True(missing.Count == 0, $"{where}: no key badge on {string.Join(", ", missing)}");
    }

    private static bool IsInside(SceneObject obj, SceneObject root)
    {
        for (var t = obj.Transform; t is not null; t = t.Parent)
        {
            if (ReferenceEquals(t.SceneObject, root)) return true;
        }

        return false;
    }
}
