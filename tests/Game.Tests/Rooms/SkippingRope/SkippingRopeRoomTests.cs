/*
 * Plays the skipping rope room from start button to result through the RopeRoom driver, which
 * feeds input and steps frames. Each test opens its own room and disposes it at the end. Changes
 * to the rope list or the countdown come before ClickStart, so that the first rope and the clock
 * already follow them. After that WaitForRope hands over the turning rope, and Clear times a move
 * to it and returns when the turn ends or the room leaves Play. Outcomes are read from the room,
 * the timer, the recorded ad calls and the saved progress.
 */
using System.Numerics;
using Engine.Core;
using Engine.Input;
using Engine.Platform;
using Game.Character.Camera;
using Game.Character.DamageableSystem;
using Game.Core;
using Game.Persistence;
using Game.Rooms.SkippingRope;

namespace Game.Tests.Rooms.SkippingRope;

public class SkippingRopeRoomTests
{
    /// <summary>
    /// Checks the resting state first, then that the start button alone begins the countdown and
    /// the ropes.
    /// </summary>
    [Fact]
    public void Before_play_no_rope_turns_and_the_start_button_sets_them_going_one_at_a_time()
    {
        using var r = RopeRoom.Open();
        Assert.Equal(RoomState.Prepare, r.State);
        Assert.Equal(CameraState.Main, CameraController.instance!.fixedPosition!.cameraPositionType);
        Assert.False(r.Player.isBot);
        Assert.False(r.Player.markPlayer!.ActiveSelf);
        Assert.InRange(r.Player.genderIndex, 0, 1);
        Assert.All(r.Player.ragDollColliders.Where(c => c.SceneObject.ActiveInHierarchy), c => Assert.True(c.Enabled));

        // Keys before the start move nothing and start nothing.
        r.Press(Key.Space).Press(Key.Down);
        r.H.StepSeconds(2f);
        Assert.All(r.Room.trapsTween, t => Assert.False(t.IsPlaying));
        Assert.Equal("Idle", r.Player.GetAnimators()[r.Player.genderIndex].CurrentStateName);

        r.ClickStart();
        Assert.True(r.Timer.IsRunning);
        Assert.Contains("unhide " + RoomAds.GamePlacement, r.Ads.calls);
        Assert.Equal("Go!", r.Notification);
        // The first rope comes about a second after the start: none may turn during these 0.9 s,
        // and the wait below allows just ten frames more.
        r.H.StepSeconds(0.9f);
        Assert.All(r.Room.trapsTween, t => Assert.False(t.IsPlaying));
        var first = r.WaitForRope(10);
        Assert.Single(r.Room.trapsTween, t => t.IsPlaying);
        Assert.True(first.startSound!.IsPlaying);
        // The button that answers this rope must be the cued one: jump for a low rope, duck for a
        // high one.
        var button = first.kind == RopeKind.Low ? "Jump Button" : "Duck Button";
        Assert.True(SceneObject.FindAll<RopeActionButton>().Single(b => b.SceneObject.Name == button).IsCued);
    }

    /// <summary>
    /// Plays a whole round without a mistake, once per language, since the result is saved and
    /// shown as translated text.
    /// </summary>
    [Theory]
    [InlineData(SystemLanguage.English, "Completed!")]
    [InlineData(SystemLanguage.Russian, "Выполнено!")]
    public void Timing_the_keys_and_the_buttons_to_every_rope_lasts_the_countdown_and_wins(SystemLanguage language, string result)
    {
        using var r = RopeRoom.Open(language: language).ClickStart();
        var progress = ProgressController.Instance();
        int level = progress.GetLevel();
        Key[] jumpKeys = [Key.Space, Key.W, Key.Up];
        Key[] duckKeys = [Key.Down, Key.S];
        int ropes = 0;
        var kinds = new HashSet<RopeKind>();
        var tempo = new List<float>();
        while (r.State == RoomState.Play)
        {
            // A new rope may not come and go in the last 2.2 s, so the loop stops waiting for one
            // and lets the clock run out. At 60 frames a second 200 frames are about 3.3 s, more
            // than is left.
            if (r.Timer.timer < 2.2f)
            {
                r.H.Until(() => r.State != RoomState.Play, 200, "the end of the countdown");
                break;
            }

            var swing = r.WaitForRope();
            kinds.Add(swing.kind);
            tempo.Add(swing.HalfTurnSeconds);
            // Keeps the number this rope had before the count went up, because the move below
            // needs it counted from zero. Rope 0 gets Space or Down, rope 1 gets W or S, and rope
            // 2 gets the big button.
            int n = ropes++;
            r.Clear(swing, kind =>
            {
                // Every third move goes through the big button, the rest through the keys in turn.
                if (n % 3 == 2) r.PressButton(kind == RopeKind.Low ? "Jump Button" : "Duck Button");
                else r.Press(kind == RopeKind.Low ? jumpKeys[n % jumpKeys.Length] : duckKeys[n % duckKeys.Length]);
            });
            Assert.Equal(RoomState.Play, r.State);
            // The room's own count must agree after each turn, so a rope counted twice or missed
            // fails here and not at the end of the round.
            Assert.Equal(ropes, r.Room.ropesCleared);
        }

        Assert.Equal(RoomState.Win, r.State);
        // Both kinds must have come up, otherwise the round would have tried only one of the two
        // moves.
        Assert.Equal(new HashSet<RopeKind> { RopeKind.Low, RopeKind.High }, kinds);
        Assert.InRange(ropes, 9, 14);
        // The ropes turn faster as the countdown runs down.
        Assert.True(tempo[^1] < tempo[0] - 0.15f, $"half turns from {tempo[0]} s to {tempo[^1]} s");
        Assert.False(r.Player.isDead);
        Assert.Equal(result, progress.GetLevelResult(SkippingRopeScene.Name));
        Assert.Equal(result, r.CompletedText);
        Assert.Equal(level + 1, progress.GetLevel());
        Assert.Equal("hide " + RoomAds.GamePlacement, r.Ads.calls[^1]);
        // The result is settled and saved while the panel is still to come, so the state is
        // checked first and the panel waited for afterwards.
        Assert.True(r.Room.IsResultPending);
        r.H.Until(() => !r.Room.IsResultPending, 120, "the win panel");
        Assert.True(r.Canvas.winPanel!.ActiveSelf);
        // Three more seconds are longer than the pause between ropes, so a room that kept starting
        // them after the win would be caught.
        r.H.StepSeconds(3f);
        Assert.All(r.Room.trapsTween, t => Assert.False(t.IsPlaying));
    }

    /// <summary>
    /// No move is made at all, so the first rope has to end the round whichever kind it is.
    /// </summary>
    [Fact]
    public void Standing_still_the_first_rope_catches_the_character_and_the_room_is_lost_once()
    {
        using var r = RopeRoom.Open().ClickStart();
        // Taken before the loss, to show at the end that losing leaves the player's level where it
        // was.
        int level = ProgressController.Instance().GetLevel();
        var swing = r.WaitForRope();
        r.H.Until(() => r.State != RoomState.Play, 120, "the rope to catch the character");
        Assert.Equal(RoomState.Lose, r.State);

        // A real touch near the bottom of the circle, not a timer.
        Assert.True(swing.SecondsToBottom < 0.12f || !swing.IsComingDown, $"caught {swing.SecondsToBottom} s before the bottom");
        Assert.True(r.Player.isDead);
        // The sounds are listed by the same index as the character's models, so the one that plays
        // must belong to the model shown.
        Assert.True(r.Room.killSounds[r.Player.genderIndex].IsPlaying);
        Assert.True(r.Timer.stopped);
        Assert.Equal("Caught!", r.Notification);
        Assert.Equal("hide " + RoomAds.GamePlacement, r.Ads.calls[^1]);
        // The blood and the panel each come some frames after the loss, so both are waited for and
        // not checked at once.
        r.H.Until(() => r.Player.bloodDecals[0].ActiveSelf, 120, "the blood");
        r.H.Until(() => !r.Room.IsResultPending, 120, "the lose panel");
        Assert.True(r.Canvas.losePanel!.ActiveSelf);

        // The rope that caught it finishes its turn, no other starts, and more touches change nothing.
        r.H.StepSeconds(4f);
        Assert.All(r.Room.trapsTween, t => Assert.False(t.IsPlaying));
        // Reports a touch straight to the room after the loss. A second loss or a change to the
        // saved level would show in the checks below.
        r.Room.OnBodyHit();
        Assert.Equal(RoomState.Lose, r.State);
        Assert.Equal(level, ProgressController.Instance().GetLevel());
        Assert.False(ProgressController.Instance().IsLevelCompleted(SkippingRopeScene.Name));
    }

    /// <summary>
    /// Pairs each kind of rope with its right move and with the other one. The wrong move must
    /// lose, which shows that moving at the right time is not enough.
    /// </summary>
    [Theory]
    [InlineData(RopeKind.Low, Key.Space, true)]
    [InlineData(RopeKind.Low, Key.S, false)]
    [InlineData(RopeKind.High, Key.Down, true)]
    [InlineData(RopeKind.High, Key.W, false)]
    public void Only_the_right_move_takes_the_body_clear_of_the_rope(RopeKind kind, Key key, bool clears)
    {
        using var r = RopeRoom.Open().OnlyRope(kind).ClickStart();
        var swing = r.WaitForRope();
        Assert.Equal(kind, swing.kind);
        r.WaitUntilBottomIn(swing, kind == RopeKind.Low ? RopeRoom.JumpLead : RopeRoom.DuckLead).Press(key);
        // IsComingDown turns false as the rope passes the bottom, the moment the body must be
        // clear. A caught character ends the wait sooner, because the room then leaves Play.
        r.H.Until(() => !swing.IsComingDown || r.State != RoomState.Play, 60, "the rope at the bottom");
        Assert.Equal(clears ? RoomState.Play : RoomState.Lose, r.State);
        if (!clears) return;

        // At the bottom of the circle the body is well clear of the rope: over it, or under it.
        var rope = RopeRoom.VolumeOf(swing);
        // Compares the collider edges that face each other: the lowest point of the body with the
        // top of a low rope, or the highest with the underside of a high one. With a rope top at
        // 0.2 the feet would have to be above 0.3.
        var (bottom, top) = r.BodyExtent();
        if (kind == RopeKind.Low) Assert.True(bottom > rope.Max.Y + 0.1f, $"feet at {bottom}, rope up to {rope.Max.Y}");
        else Assert.True(top < rope.Min.Y - 0.1f, $"crown at {top}, rope down to {rope.Min.Y}");
        // A rope counts as cleared once its turn is over, so the count is read only after the
        // tween has stopped.
        r.H.Until(() => !swing.player!.IsPlaying, 90, "the turn to end");
        Assert.Equal(RoomState.Play, r.State);
        Assert.Equal(1, r.Room.ropesCleared);
    }

    /// <summary>
    /// Sets the end of the countdown against a rope still on its way down: the clock must settle
    /// the round, and nothing later may undo it.
    /// </summary>
    [Fact]
    public void The_room_wins_on_the_frame_the_countdown_reaches_zero_mid_swing_and_a_touch_after_it_changes_nothing()
    {
        using var r = RopeRoom.Open();
        // The first rope starts about a second into play, which leaves it roughly half a second on
        // this clock, too little to reach the bottom.
        r.Timer.SetTime(1.5f);
        r.ClickStart();
        var swing = r.WaitForRope();
        bool midSwing = false;
        while (r.Timer.timer > 0f)
        {
            Assert.Equal(RoomState.Play, r.State);
            // Read before the step, so after the loop it tells where the rope was on the last
            // frame before the clock reached zero.
            midSwing = swing.IsComingDown;
            r.H.Step();
        }

        Assert.Equal(RoomState.Win, r.State);
        Assert.True(midSwing, "the rope was not on its way down when the time ran out");

        // Tries both ways a late hit could arrive: damage to a body part, and the touch reported
        // directly to the room.
        var part = r.Player.ragDollColliders[0].SceneObject.GetComponent<HumanoidPartDamageable>()!;
        part.TakeDamage(1000f);
        r.Room.OnBodyHit();
        r.H.StepSeconds(2f);
        Assert.Equal(RoomState.Win, r.State);
        Assert.False(r.Player.isDead);
        Assert.Equal("Completed!", ProgressController.Instance().GetLevelResult(SkippingRopeScene.Name));
        // The rope went back up to rest rather than sweeping on through the winner.
        Assert.False(swing.player!.IsPlaying);
        // The dot product is the cosine of half the angle between the two rotations, so 0.9999
        // allows about 1.6 degrees. The absolute value is needed because a quaternion and its
        // negative are the same rotation.
        Assert.True(MathF.Abs(Quaternion.Dot(swing.Transform.LocalRotation, Quaternion.Identity)) > 0.9999f, $"the rope rests at {swing.Transform.LocalEulerAngles}");
        Assert.Equal(0, r.Room.ropesCleared);
    }

    /// <summary>
    /// The opposite order to the test above: the rope arrives first, with the clock almost out.
    /// </summary>
    [Fact]
    public void A_touch_in_the_last_second_loses_and_the_countdown_never_wins_after_it()
    {
        using var r = RopeRoom.Open().OnlyRope(RopeKind.Low);
        // About one second goes by before the rope starts, so its way down falls in the last
        // stretch of the countdown.
        r.Timer.SetTime(2.2f);
        r.ClickStart();
        r.H.Until(() => r.State != RoomState.Play, 200, "the rope to catch the character");
        Assert.Equal(RoomState.Lose, r.State);
        Assert.InRange(r.Timer.timer, 0.01f, 1f);
        // Longer than the time that was left, so a clock still running would reach zero in here
        // and could turn the loss into a win.
        r.H.StepSeconds(3f);
        Assert.Equal(RoomState.Lose, r.State);
        Assert.False(ProgressController.Instance().IsLevelCompleted(SkippingRopeScene.Name));
    }

    /// <summary>
    /// A list of one leaves the room nothing else to pick, so the same swing object serves every
    /// turn and WaitForRope is needed only once.
    /// </summary>
    [Fact]
    public void With_one_rope_the_same_rope_turns_again_one_second_after_each_turn()
    {
        using var r = RopeRoom.Open().OnlyRope(RopeKind.High).ClickStart();
        var swing = r.WaitForRope();
        for (int turn = 0; turn < 3; turn++)
        {
            r.Clear(swing, _ => r.Press(Key.S));
            int frames = 0;
            // Clear returns on the frame the turn ends, so this counts the frames of rest until
            // the rope plays again. One second is 60 frames, and the range below allows one either
            // way. The 120 limit stops a rope that never returns from hanging the test.
            while (!swing.player!.IsPlaying)
            {
                r.H.Step();
                frames++;
                Assert.True(frames < 120, "the rope never turned again");
            }

            Assert.InRange(frames, 59, 61);
        }

        Assert.Equal(3, r.Room.ropesCleared);
    }

    /// <summary>
    /// Compares the rope, the clock and the character across two paused seconds, then finishes the
    /// same turn to show that it picks up where it stopped.
    /// </summary>
    [Fact]
    public void Esc_stops_the_rope_the_countdown_and_the_moves_and_Esc_again_goes_on()
    {
        using var r = RopeRoom.Open().OnlyRope(RopeKind.Low).ClickStart();
        var swing = r.WaitForRope();
        // Ten frames put the rope well into its way down, so a pause that failed to hold it would
        // change the pose.
        r.H.Step(10);
        r.H.TapKey(Key.Escape);
        Assert.True(r.Canvas.IsPaused);
        var pose = swing.Transform.LocalRotation;
        float left = r.Timer.timer;
        float toBottom = swing.SecondsToBottom;
        // A jump asked for during the pause must not reach the character, who is still expected in
        // Idle two seconds later.
        r.Press(Key.Space);
        r.H.StepSeconds(2f);
        Assert.Equal(pose, swing.Transform.LocalRotation);
        Assert.Equal(left, r.Timer.timer);
        Assert.Equal(toBottom, swing.SecondsToBottom);
        Assert.Equal("Idle", r.Player.GetAnimators()[r.Player.genderIndex].CurrentStateName);
        Assert.Equal(RoomState.Play, r.State);

        r.H.TapKey(Key.Escape);
        Assert.False(r.Canvas.IsPaused);
        // Waits out the rest of the interrupted swing and jumps at the usual lead, which only
        // works if the rope goes on from where it was held.
        r.Clear(swing, _ => r.Press(Key.Up));
        Assert.Equal(RoomState.Play, r.State);
        Assert.True(r.Timer.timer < left);

        // The Pause button pauses as Esc does.
        r.H.ClickAt(r.ButtonCentre("Pause Button"));
        Assert.True(r.Canvas.IsPaused);
    }

    /// <summary>
    /// The checks come one frame after the press, with the mouse still down in the first case, so a
    /// button that acted on release would fail.
    /// </summary>
    [Fact]
    public void The_big_buttons_act_the_moment_they_are_pressed()
    {
        using var r = RopeRoom.Open();
        // No rope turns, so nothing ends the room while the buttons are tried.
        r.Room.trapsTween.Clear();
        r.ClickStart();
        var animator = r.Player.GetAnimators()[r.Player.genderIndex];
        r.H.Input.MouseMove(r.ButtonCentre("Jump Button"));
        r.H.Input.MouseDown();
        r.H.Step();
        Assert.Equal("ClimbRope", animator.CurrentStateName);
        // A second goes by between the moves, so each check sees the state its own press brought
        // and not the one before.
        r.H.Step(60);
        r.H.Input.MouseUp();
        r.H.Step();
        r.PressButton("Duck Button");
        Assert.Equal("HardLanding", animator.CurrentStateName);

        // A finger on the jump button is a press too.
        r.H.Step(60);
        r.H.Input.TouchBegin(1, r.ButtonCentre("Jump Button"));
        r.H.Step();
        Assert.Equal("ClimbRope", animator.CurrentStateName);
        r.H.Input.TouchEnd(1);
        r.H.Step();
    }
}
