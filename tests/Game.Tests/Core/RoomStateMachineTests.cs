/*
 * Checks the rules of a room's state machine, its entity and prop registries, the lookup of the
 * current room and the advert calls tied to starting and winning. Tests start from `Rooms()`, load
 * a scene and usually step one frame, which carries the room from Init to Prepare. `TestRoom`
 * writes its events and handlers into `journal`, so call order can be compared as a list. The
 * current room, `RoomAds.Current` and `startedSinceMenu` are reached through static members, so
 * tests set them up around the loads that read them.
 */
using Engine.Core;
using Engine.Scenes;
using Engine.Testing;
using Game.Core;
using Game.Props;

namespace Game.Tests.Core;

public class RoomStateMachineTests
{
    /// <summary>
    /// Registers the scenes but loads none, so a test can set static state such as
    /// `RoomAds.Current` before its first room starts. Menu builds nothing, which leaves it without
    /// a room.
    /// </summary>
    private static Harness Rooms()
    {
        var scenes = new SceneRegistry();
        scenes.Register("RoomA", _ => new SceneObject("Room").AddComponent<TestRoom>());
        scenes.Register("RoomB", _ => new SceneObject("Room").AddComponent<TestRoom>());
        scenes.Register("Menu", _ => { });
        return Harness.Create(scenes);
    }

    private static TestRoom Current() => GlobalGameController.GetCurrentRoom<TestRoom>()!;

    [Fact]
    public void The_first_frame_enters_Init_and_the_nested_Prepare_completes_inside_it()
    {
        using var h = Rooms().Load("RoomA");
        var room = Current();
        Assert.Equal(RoomState.Init, room.GetState());
        Assert.Empty(room.journal);

        h.Step();

        // "OnInit done" comes after "OnPrepare" because the change to Prepare is made from inside
        // the Init handler and runs to its end before that handler returns.
        Assert.Equal(new[] { "event Init", "OnInit", "event Prepare", "OnPrepare", "OnInit done" }, room.journal);
        Assert.Equal(RoomState.Prepare, room.GetState());
        // Three more frames must add nothing: the count stays at the five entries of the first
        // frame, so Init is entered only once.
        h.Step(3);
        Assert.Equal(5, room.journal.Count);
    }

    [Fact]
    public void Entering_the_same_state_again_runs_its_handler_and_event_again()
    {
        using var h = Rooms().Load("RoomA").Step();
        var room = Current();
        room.journal.Clear();

        // Setting the present state is not filtered out as "no change"; two calls give two event
        // and handler pairs, four entries in all.
        room.SetState(RoomState.Win, true);
        room.SetState(RoomState.Win, true);

        Assert.Equal(new[] { "event Win", "OnWin", "event Win", "OnWin" }, room.journal);
    }

    [Fact]
    public void Without_the_handler_flag_only_listeners_hear_the_change()
    {
        using var h = Rooms().Load("RoomA").Step();
        var room = Current();
        var heard = new List<RoomState>();
        room.AddStateListener(heard.Add);
        room.journal.Clear();

        room.SetState(RoomState.Lose, false);

        Assert.Equal(RoomState.Lose, room.GetState());
        Assert.Equal(new[] { RoomState.Lose }, heard);
        Assert.DoesNotContain("OnLose", room.journal);

        // This `heard.Add` is a new delegate, but delegates with the same target and method
        // compare equal, so the listener added above is found and removed.
        room.RemoveStateListener(heard.Add);
        room.StartPlay();
        Assert.Single(heard);
        Assert.Contains("OnPlay", room.journal);
    }

    [Fact]
    public void A_listener_that_moves_the_room_on_decides_which_handler_runs()
    {
        using var h = Rooms().Load("RoomA").Step();
        var room = Current();
        room.AddStateListener(s =>
        {
            // The nested call passes false, so it runs no handler itself. The outer call, made
            // with true, picks its handler from the state left once the listeners are done, hence
            // OnLose instead of OnPlay.
            if (s == RoomState.Play) room.SetState(RoomState.Lose, false);
        });
        room.journal.Clear();

        room.SetState(RoomState.Play, true);

        Assert.Equal(RoomState.Lose, room.GetState());
        Assert.Contains("OnLose", room.journal);
        Assert.DoesNotContain("OnPlay", room.journal);
    }

    [Fact]
    public void The_current_room_is_found_by_its_type_or_a_base_type_and_not_by_another()
    {
        using var h = Rooms().Load("RoomA");
        Assert.NotNull(GlobalGameController.GetCurrentRoom<TestRoom>());
        // Asking for the base type returns the same instance, so shared code can reach the room
        // without knowing its concrete class.
        Assert.Same(Current(), GlobalGameController.GetCurrentRoom<GlobalGameController>());
        Assert.Null(GlobalGameController.GetCurrentRoom<OtherRoom>());
    }

    [Fact]
    public void A_destroyed_room_counts_as_absent_once_its_destruction_takes_effect()
    {
        using var h = Rooms().Load("RoomA").Step();
        var room = Current();
        SceneObject.Destroy(room.SceneObject);
        // Destruction is deferred: until the next frame runs, the lookup still returns the room,
        // and only after the step does it give null.
        Assert.Same(room, GlobalGameController.GetCurrentRoom<TestRoom>());

        h.Step();

        Assert.Null(GlobalGameController.GetCurrentRoom<TestRoom>());
        Assert.Null(GlobalGameController.GetCurrentRoom<GlobalGameController>());
    }

    [Fact]
    public void A_reloaded_room_replaces_the_old_one_with_empty_registries()
    {
        using var h = Rooms().Load("RoomA").Step();
        var first = Current();
        // Uses up id 1 in the first room. If the registry or its counter outlived the reload, the
        // entity registered below would not be found under 1.
        first.RegisterEntity(new FakeDamageable(new SceneObject("e").Transform));

        h.Load("RoomA").Step();
        var second = Current();

        Assert.NotSame(first, second);
        var e = new FakeDamageable(new SceneObject("e2").Transform);
        second.RegisterEntity(e);
        Assert.Same(e, second.FindEntity(1));
        Assert.Null(second.FindEntity(2));
    }

    [Fact]
    public void Entities_are_filed_from_id_1_and_found_by_transform()
    {
        using var h = Rooms().Load("RoomA").Step();
        var room = Current();
        var a = new FakeDamageable(new SceneObject("a").Transform);
        var b = new FakeDamageable(new SceneObject("b").Transform);

        room.RegisterEntity(a);
        room.RegisterEntity(b);

        Assert.Same(a, room.FindEntity(1));
        Assert.Same(b, room.FindEntity(2));
        Assert.Same(b, room.FindEntity(b.GetTransform()));
        // A transform that belongs to no registered entity gives null, not an exception.
        Assert.Null(room.FindEntity(new SceneObject("stranger").Transform));
    }

    [Fact]
    public void Props_get_ids_from_1_written_into_them_and_can_be_taken_out()
    {
        using var h = Rooms().Load("RoomA").Step();
        var room = Current();
        var first = new SceneObject("p1").AddComponent<PropEntity>();
        var second = new SceneObject("p2").AddComponent<PropEntity>();

        room.RegisterProp(first);
        room.RegisterProp(second);

        Assert.Equal(1L, first.GetPropId());
        Assert.Equal(2L, second.GetPropId());
        Assert.Same(second, room.FindProp(2));

        // Id 1 is taken out, while 99 was never given and must pass without an exception or any
        // effect on prop 2.
        room.UnregisterProp(1);
        room.UnregisterProp(99);
        Assert.Null(room.FindProp(1));
        Assert.Same(second, room.FindProp(2));

        var third = new SceneObject("p3").AddComponent<PropEntity>();
        room.RegisterProp(third);
        // Ids are not reused or taken from the current count: one prop is left after the removal,
        // so count plus one would give 2 and collide with `second`. The counter goes on to 3.
        Assert.Equal(3L, third.GetPropId());
    }

    [Fact]
    public void The_first_room_after_the_menu_shows_no_interstitial_and_each_restart_asks_for_one()
    {
        using var h = Rooms();
        var ads = new RecordingAds();
        RoomAds.Current = ads;

        h.Load("RoomA").Step();
        // The first start only sets `startedSinceMenu`; the next load finds it set and asks for
        // the interstitial.
        Assert.DoesNotContain("interstitial", ads.calls);
        Assert.True(GlobalGameController.startedSinceMenu);

        h.Load("RoomA").Step();
        Assert.Single(ads.calls, "interstitial");

        // The menu clears the flag each time it opens.
        h.Load("Menu");
        // The Menu scene registered here is empty, so the test clears the flag by hand. RoomB then
        // counts as a first start and the number of interstitials stays at one.
        GlobalGameController.startedSinceMenu = false;
        h.Load("RoomB").Step();
        Assert.Single(ads.calls, "interstitial");
    }

    [Fact]
    public void The_banner_is_asked_back_in_play_and_hidden_again_by_the_base_win()
    {
        using var h = Rooms();
        var ads = new RecordingAds();
        RoomAds.Current = ads;
        h.Load("RoomA").Step();
        var room = Current();

        room.ShowBanner(true);
        room.SetState(RoomState.Win, true);

        // The whole list is compared, so opening the first room must have recorded no advert call
        // before these two.
        Assert.Equal(new[] { "unhide game", "hide game" }, ads.calls);
    }

    [Fact]
    public void Without_an_ad_policy_the_ad_rules_do_nothing()
    {
        using var h = Rooms().Load("RoomA").Step();
        // The second load takes the restart path that would ask for an interstitial, and Win the
        // one that would hide the banner. Both must run through with no policy set by this test.
        h.Load("RoomA").Step();
        Current().SetState(RoomState.Win, true);
        Assert.Equal(RoomState.Win, Current().GetState());
    }
}
