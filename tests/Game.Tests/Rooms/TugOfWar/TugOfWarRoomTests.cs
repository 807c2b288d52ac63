/*
 * Plays the tug of war room in a headless host: the countdown, the graded taps, the fall of either
 * side, and what is recorded and shown afterwards. Tests build a TugOfWarFixture, mostly call
 * StartPull to get past the countdown, then step frames and read the room's fields. TapAt sets the
 * marker and calls OnTouch directly, so the grade does not depend on when the tap comes; one test
 * goes through the keyboard and mouse instead. A negative pullSpeed favours the opponents and
 * carries the teams toward +z. Since that speed falls every frame, tests that need its exact value
 * compare it before stepping.
 */
using System.Numerics;
using Engine.Input;
using Game.Character.Input;
using Game.Core;
using Game.Persistence;
using Game.Rooms.TugOfWar;

namespace Game.Tests.Rooms.TugOfWar;

public class TugOfWarRoomTests
{
    /// <summary>
    /// Its own phase stays Began in every case; the test that uses it varies only the TouchEvent
    /// passed beside it.
    /// </summary>
    private static readonly Touch _finger = new(0, TouchPhase.Began, new Vector2(300, 300), Vector2.Zero);

    [Fact]
    public void Nothing_moves_before_the_start_button_and_the_pull_begins_after_the_countdown()
    {
        using var f = new TugOfWarFixture();
        var start = f.Room.moverTeams!.Position;
        Assert.True(f.Room.instruction!.ActiveSelf);
        // Longer than the whole countdown, so a pull that began without the button would show
        // here.
        f.H.StepSeconds(3f);
        Assert.False(f.Room.isPulling);
        Assert.Equal(start, f.Room.moverTeams.Position);
        Assert.False(f.Room.scaleObjUI!.ActiveSelf);

        f.Room.StartGameBtn();
        f.H.Step();
        Assert.False(f.Room.instruction.ActiveSelf);
        Assert.Equal(TugOfWarTexts.SetEn, f.NotificationText);
        Assert.Equal(Engine.UI.UiColors.Secondary, GameNotification.instance!.MessageColor);
        // Together with the step above, this brackets the countdown: still waiting after about
        // 1.32 seconds, pulling after about 1.72.
        f.H.StepSeconds(1.3f);
        Assert.False(f.Room.isPulling);
        f.H.StepSeconds(0.4f);
        Assert.True(f.Room.isPulling);
        Assert.Equal(TugOfWarTexts.GoEn, f.NotificationText);
        Assert.Equal(Engine.UI.UiColors.Primary, GameNotification.instance!.MessageColor);
        Assert.True(f.Room.scaleObjUI.ActiveSelf);
        Assert.True(f.Panels.gameUi!.ActiveSelf);
        Assert.Contains("unhide " + RoomAds.GamePlacement, f.Ads.calls);
    }

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    [InlineData(4)]
    [InlineData(5)]
    public void Exactly_one_member_of_the_players_team_is_the_player_and_never_the_last(int seed)
    {
        // The seed feeds the host's random choices, so the five cases try the rule on different
        // draws.
        using var f = new TugOfWarFixture(seed: seed);
        Assert.All(f.Room.myTeam, m => Assert.False(m.markPlayer!.ActiveSelf));
        f.StartPull();
        var team = f.Room.myTeam;
        // The bot flag and the visible mark are counted separately, and PlayerIndex must then
        // point at the member who is not a bot.
        Assert.Single(team, m => !m.isBot);
        Assert.Single(team, m => m.markPlayer!.ActiveSelf);
        Assert.True(team[^1].isBot);
        Assert.False(team[f.Room.PlayerIndex].isBot);
        Assert.All(f.Room.enemyTeam, m => Assert.True(m.isBot));
    }

    [Fact]
    public void Without_taps_the_opponents_pull_ever_harder_and_the_players_side_falls_with_nothing_recorded()
    {
        using var f = new TugOfWarFixture().StartPull();
        int level = ProgressController.Instance().GetLevel();
        float z0 = f.Room.moverTeams!.Position.Z;
        f.H.StepSeconds(1f);
        // The opponents gain 1/60 each frame, so a second without taps takes the speed from 0 to
        // about -1. The margin allows for about three frames more or less.
        Assert.InRange(f.Room.pullSpeed, -1.05f, -0.95f);
        float z1 = f.Room.moverTeams.Position.Z;
        f.H.StepSeconds(0.5f);
        float z2 = f.Room.moverTeams.Position.Z;
        Assert.True(z1 > z0, "the carrier drifts toward +z");
        // The second stretch lasts half as long, so at a steady speed it would cover exactly half
        // the distance. With speed growing evenly from zero the two compare as 0.5 to 0.625, well
        // over that half.
        Assert.True(z2 - z1 > (z1 - z0) * 0.5f, "and faster each second");

        f.H.Until(() => f.Room.myTeamFell, 600, "the player's side to cross the line");
        Assert.False(f.Room.isPulling);
        Assert.False(f.Room.enemyFell);
        var body = f.Room.colliderTeamA!.AttachedRigidbody!;
        // Only the losing side's body is handed to the physics, which lets it fall; the winners'
        // body stays kinematic and holds its place.
        Assert.False(body.IsKinematic);
        Assert.True(f.Room.colliderTeamB!.AttachedRigidbody!.IsKinematic);

        // The fall is seen first: the panel comes once the platform has dropped into the pit.
        float top = f.Room.colliderTeamA.Transform.Position.Y;
        // Stops just short of the shortest delay, when the panel must still be hidden. The wait
        // that follows is open-ended because the panel also depends on how far the platform has
        // dropped.
        f.H.StepSeconds(GlobalGameController.ResultPanelDelay - 0.1f);
        Assert.False(f.Panels.deadUI!.ActiveSelf);
        f.H.Until(() => f.Panels.deadUI.ActiveSelf, 60 * 4, "the lose panel");
        Assert.True(f.Room.colliderTeamA.Transform.Position.Y <= top - TugOfWarController.FallDropMetres);
        Assert.False(f.Panels.gameUi!.ActiveSelf);
        Assert.Equal("hide " + RoomAds.GamePlacement, f.Ads.calls[^1]);

        // The pull is over: the carrier stays, taps do nothing, and the side drops into the pit.
        float zEnd = f.Room.moverTeams.Position.Z;
        float yBefore = f.Room.colliderTeamA.Transform.Position.Y;
        // A tap at 0.5 would count as a Great during the pull, so a count still at 0 shows that it
        // was ignored.
        f.TapAt(0.5f);
        f.H.StepSeconds(1f);
        Assert.Equal(zEnd, f.Room.moverTeams.Position.Z);
        Assert.Equal(0, f.Room.greatCount);
        Assert.True(f.Room.colliderTeamA.Transform.Position.Y < yBefore - 1f, "the losing platform falls");
        Assert.Equal(level, ProgressController.Instance().GetLevel());
        Assert.False(ProgressController.Instance().IsLevelCompleted(TugOfWarScene.Name));
    }

    [Fact]
    public void Great_taps_drag_the_opponents_over_and_the_win_is_recorded_once()
    {
        using var f = new TugOfWarFixture().StartPull();
        var progress = ProgressController.Instance();
        // Level and coins are noted before the win, so the checks at the end measure only what
        // this win added.
        int level = progress.GetLevel();
        int coins = progress.GetCoins();
        int frame = 0;
        // The condition also does the playing: it runs once a frame, taps on every fifteenth call
        // starting with the first, and then reports whether the opponents fell.
        f.H.Until(() =>
        {
            // A steady rhythm of well-timed taps, four a second.
            if (frame++ % 15 == 0) f.TapAt(0.5f);
            return f.Room.enemyFell;
        }, 900, "the opponents to cross the line");
        Assert.False(f.Room.myTeamFell);
        Assert.False(f.Room.colliderTeamB!.AttachedRigidbody!.IsKinematic);
        // Read on the frame of the fall. The timer is not stopped by the win, so a later reading
        // could differ from the text and from the saved result.
        int seconds = GameTimer.instance!.GetElapsedSeconds();
        string result = GameTimer.instance.GetElapsedText();
        Assert.True(seconds >= 1, "a steady rhythm takes a while to win");
        f.H.Step();
        Assert.False(f.Panels.winUi!.ActiveSelf);
        f.H.Until(() => f.Panels.winUi.ActiveSelf, 60 * 4, "the win panel once the opponents have dropped");
        Assert.False(f.Panels.deadUI!.ActiveSelf);
        Assert.Equal($"You finished the game in {seconds} seconds", f.Panels.finishLabel!.Text);

        // The timer runs on, the text stays as written, and nothing is recorded again.
        f.H.StepSeconds(2f);
        Assert.Equal($"You finished the game in {seconds} seconds", f.Panels.finishLabel.Text);
        // The level must rise by exactly one, which is what exposes a second recording; the coins
        // vary, and two small awards could still fit their range.
        Assert.Equal(level + 1, progress.GetLevel());
        Assert.InRange(progress.GetCoins() - coins, 10, 49);
        Assert.Equal(result, progress.GetLevelResult(TugOfWarScene.Name));
    }

    [Fact]
    public void Opened_directly_the_room_starts_the_services_counts_the_launch_and_keeps_its_win_under_its_own_name()
    {
        // Opened this way no level key is set and the fixture runs the start-up itself, so the
        // launch count and the ads service can be checked, and the win has to find its name
        // without the menu.
        using var f = new TugOfWarFixture(fromMenu: false).StartPull();
        Assert.Equal(1, ProgressController.Instance().GetLaunchCount());
        Assert.True(Game.Services.Ads.AdsController.Instance().IsInitialized);
        int frame = 0;
        f.H.Until(() =>
        {
            if (frame++ % 15 == 0) f.TapAt(0.5f);
            return f.Room.enemyFell;
        }, 900, "the opponents to cross the line");
        f.H.Step();

        Assert.True(ProgressController.Instance().IsLevelCompleted(TugOfWarScene.Name));
        Assert.False(ProgressController.Instance().IsLevelCompleted(""));
        f.Analytics.Complete(true);
        Assert.Contains(f.Analytics.Logged, e => e.Name == "CompletedLVL_" + TugOfWarScene.Name);
    }

    [Fact]
    public void The_win_text_is_russian_on_a_russian_device()
    {
        using var f = new TugOfWarFixture(Engine.Platform.SystemLanguage.Russian).StartPull();
        Assert.Equal(TugOfWarTexts.GoRu, f.NotificationText);
        // A marker at 0.9 is far enough from the middle to be graded Bad, which brings up the
        // third Russian text.
        f.TapAt(0.9f);
        Assert.Equal(TugOfWarTexts.BadRu, f.NotificationText);
        // Taps on every frame. The first ones fall in the wait that follows a bad tap and do
        // nothing; the limit of 900 frames leaves plenty of time after it.
        f.H.Until(() =>
        {
            f.TapAt(0.5f);
            return f.Room.enemyFell;
        }, 900, "the opponents to cross the line");
        f.H.Until(() => f.Panels.winUi!.ActiveSelf, 60 * 4, "the win panel");
        // Only the two ends of the text are compared, because the number of seconds between them
        // is not fixed by this test.
        Assert.StartsWith("Вы закончили игру за ", f.Panels.finishLabel!.Text);
        Assert.EndsWith(" секунд", f.Panels.finishLabel.Text);
    }

    [Theory]
    [InlineData(0.5f, "Great!", 1)]
    [InlineData(0.33f, "Normal!", 0)]
    [InlineData(0.75f, "Bad!", 0)]
    public void Each_grade_shows_its_word_and_only_great_counts_and_shakes_the_camera(float value, string word, int greats)
    {
        using var f = new TugOfWarFixture().StartPull();
        float before = f.Room.pullSpeed;
        // The three values lie 0, 0.17 and 0.25 from the middle. No frame passes before the speed
        // is compared, so a Bad tap must leave it exactly as it was.
        f.TapAt(value);
        Assert.Equal(word, f.NotificationText);
        Assert.Equal(greats, f.Room.greatCount);
        if (word == "Bad!") Assert.Equal(before, f.Room.pullSpeed);
        else Assert.True(f.Room.pullSpeed > before);
        // Whatever the grade, the marker starts again near the low end and rises.
        Assert.True(f.Room.sliderRising);
        Assert.InRange(f.Room.TimingSlider!.Value, 0f, TugOfWarRules.MaxRestartValue);
        // The animator needs a frame to take up its new state.
        f.H.Step();
        Assert.Equal(greats == 1 ? "Shake" : "Still", f.Room.cameraAnimator!.CurrentStateName);
    }

    [Theory]
    // A Great from far behind lands at half its maximum, (0 + 1) * 1.45 / 2; a Normal at the fixed 0.05.
    [InlineData(0.5f, 0.725f)]
    [InlineData(0.35f, 0.05f)]
    public void A_tap_that_cannot_lift_a_losing_pull_sets_the_floor(float value, float expected)
    {
        using var f = new TugOfWarFixture().StartPull();
        // So far below zero that adding a tap's gain would still leave a losing pull, which forces
        // the floor to apply.
        f.Room.pullSpeed = -10f;
        // Makes the time since the last Great zero, the 0 in the sum above; otherwise the floor
        // would depend on how long the countdown took.
        f.Room.lastGreatTime = Engine.Core.Time.GameTime;
        f.TapAt(value);
        Assert.Equal(expected, f.Room.pullSpeed, 3);
        // The next frame the opponents take back their second's share, and the carrier follows that speed.
        f.H.Step();
        // For the Great this is 0.725 - 0.0167 = 0.7083, for the Normal 0.05 - 0.0167 = 0.0333.
        Assert.Equal(expected - 1f / 60f, f.Room.speedMoveTug, 3);
    }

    [Fact]
    public void Great_taps_speed_the_marker_up_to_its_cap()
    {
        using var f = new TugOfWarFixture().StartPull();
        var speeds = new List<float>();
        for (int i = 0; i < 5; i++)
        {
            // Five Greats in a row with no frame between them. The speed gains 0.2, then 0.3, then
            // is cut off at 1.66, and the fifth tap shows that it stays there.
            f.TapAt(0.5f);
            speeds.Add(f.Room.sliderSpeed);
        }

        Assert.Equal(new[] { 1.0f, 1.2f, 1.5f, 1.66f, 1.66f }, speeds.Select(v => MathF.Round(v, 4)));
    }

    [Theory]
    [InlineData(TouchEvent.Moved)]
    [InlineData(TouchEvent.Ended)]
    public void Moving_or_lifting_a_finger_does_nothing(TouchEvent phase)
    {
        using var f = new TugOfWarFixture().StartPull();
        // The middle is where a real tap would be a Great, so any reaction would change the count,
        // the pull and the marker.
        f.Room.TimingSlider!.SetValueWithoutNotify(0.5f);
        float pull = f.Room.pullSpeed;
        f.Room.OnTouch(_finger, phase);
        Assert.Equal(0, f.Room.greatCount);
        Assert.Equal(pull, f.Room.pullSpeed);
        Assert.Equal(0.5f, f.Room.TimingSlider.Value);
    }

    [Fact]
    public void Taps_before_the_pull_do_nothing()
    {
        using var f = new TugOfWarFixture();
        // Reaches OnTouch directly, so it is the room itself that must turn the tap away before
        // the pull.
        f.TapAt(0.5f);
        Assert.Equal(0, f.Room.greatCount);
        Assert.Equal(0f, f.Room.pullSpeed);
    }

    [Theory]
    [InlineData(0.4f, 0)]
    [InlineData(1.1f, 1)]
    public void A_tap_soon_after_a_bad_one_does_nothing(float secondsLater, int greats)
    {
        using var f = new TugOfWarFixture().StartPull();
        // A marker at 0 is as far from the middle as it can be, so this tap is Bad. The two cases
        // place the end of the wait somewhere between 0.4 and 1.1 seconds.
        f.TapAt(0f);
        f.H.StepSeconds(secondsLater);
        f.TapAt(0.5f);
        Assert.Equal(greats, f.Room.greatCount);
    }

    [Fact]
    public void Space_and_the_mouse_both_tap()
    {
        using var f = new TugOfWarFixture().StartPull();
        f.Room.TimingSlider!.SetValueWithoutNotify(0.5f);
        f.H.TapKey(Key.Space);
        Assert.Equal(1, f.Room.greatCount);
        // The first tap sent the marker back to the low end, so it has to be put in the middle
        // again for the second to be a Great.
        f.Room.TimingSlider.SetValueWithoutNotify(0.5f);
        f.H.ClickAt(new Vector2(640, 200));
        Assert.Equal(2, f.Room.greatCount);
    }

    [Fact]
    public void The_rope_passes_through_the_gripping_hands_as_the_carrier_moves()
    {
        using var f = new TugOfWarFixture().StartPull();
        f.H.StepSeconds(1f);
        var rope = f.Room.rope!;
        // Each team owns a run of rope points in the order of its list, so member i grips the
        // point i places after its team's start.
        for (int i = 0; i < f.Room.enemyTeam.Count; i++) AssertOnHand(rope.GetPosition(TugOfWarController.EnemyRopeStart + i), f.Room.enemyTeam[i]);
        for (int i = 0; i < f.Room.myTeam.Count; i++) AssertOnHand(rope.GetPosition(TugOfWarController.MyTeamRopeStart + i), f.Room.myTeam[i]);
        // The player's team must hold with both right and left hands, or the loops above would
        // have tested only one kind of grip on that side.
        Assert.Contains(f.Room.myTeam, m => m.isRightHand);
        Assert.Contains(f.Room.myTeam, m => !m.isRightHand);
    }

    [Fact]
    public void The_first_start_after_the_menu_shows_no_interstitial_and_a_restart_shows_one()
    {
        // The flag is static and outlives a fixture, so an earlier test may have left it set;
        // clearing it stands for a fresh visit to the menu.
        TugOfWarController.startedSinceMenu = false;
        using var f = new TugOfWarFixture();
        Assert.DoesNotContain("interstitial", f.Ads.calls);
        Assert.True(TugOfWarController.startedSinceMenu);

        // The room is loaded anew with the flag still set, which is what brings the interstitial.
        // Room is looked up again after it, so the next check reads the current instance.
        f.Room.Restart();
        f.H.Until(() => f.Ads.calls.Contains("interstitial"), 10, "the restart's interstitial");
        Assert.True(f.Room.instruction!.ActiveSelf);

        // The menu clears the flag when it opens again.
        f.Ads.calls.Clear();
        TugOfWarController.startedSinceMenu = false;
        f.H.Load(TugOfWarScene.Name).Step(2);
        Assert.DoesNotContain("interstitial", f.Ads.calls);
    }

    private static void AssertOnHand(Vector3 point, Game.Character.HumanoidController member)
    {
        var hand = TugOfWarController.HandPosition(member);
        // A hand reported at the exact origin is refused first; otherwise a rope point also left
        // at the origin would match it and pass.
        Assert.NotEqual(Vector3.Zero, hand);
        // The rope is laid before the carrier's move of the same frame, so it may trail by one frame's step.
        Assert.True(Vector3.Distance(point, hand) < 0.05f, $"rope point {point} should be at {member.SceneObject.Name}'s hand {hand}");
    }
}
