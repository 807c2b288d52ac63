/*
 * Plays the puzzle room from its Prepare panel to Win or Lose through PuzzleRoomFixture, which
 * hands out the room, its tiles, the board, the timer and the harness f.H. A test builds its own
 * fixture, usually calls Start, poses the tiles through SetAngles or LocalEulerAngles, and then
 * taps or steps frames before it asserts. Time is simulated, so delays pass when the harness
 * steps, and waits are built from the constants of PuzzleRoomController. The room, timer and
 * canvas are read back after those steps, so moving a step changes what the asserts see.
 */
using System.Globalization;
using Engine.Core;
using Engine.Input;
using Engine.Platform;
using Engine.UI;
using Game.Character.Camera;
using Game.Core;
using Game.Persistence;
using Game.Rooms.Puzzle;
using Game.Tests.Core.RoomUi;

namespace Game.Tests.Rooms.Puzzle;

public class PuzzleRoomFlowTests
{
    [Theory]
    [InlineData(SystemLanguage.English, "Picture Puzzle")]
    [InlineData(SystemLanguage.Russian, "Пазл")]
    public void The_room_opens_on_its_prepare_panel_showing_the_whole_picture_small_above_it(SystemLanguage language, string title)
    {
        using var f = new PuzzleRoomFixture(language: language);

        Assert.Equal(RoomState.Prepare, f.Room.GetState());
        Assert.Equal(new[] { RoomUiState.Prepare }, RoomScreen.VisiblePanels());
        Assert.Equal(title, RoomScreen.TextOf("Prepare Title"));
        Assert.InRange(f.Room.pictureNumber, 1, PuzzlePictures.Count);
        // The first tile's texture serves as the reference: its name must match the drawn picture
        // number, and the next check demands the very same texture object on the other tiles, not
        // an equal copy.
        var picture = f.Cells[0].rawImage!.Texture;
        Assert.Equal(PuzzlePictures.NameOf(f.Room.pictureNumber), picture!.Name);
        Assert.All(f.Cells, c => Assert.Same(picture, c.rawImage!.Texture));
        Assert.All(f.Cells, c => Assert.Equal(0f, c.Angle));
        Assert.True(f.Board.AtPanel);
        Assert.Same(CameraPositionsInformer.instance!.FindPosition(CameraState.Main), CameraController.instance!.fixedPosition);
        Assert.Equal("00:45", RoomScreen.Canvas.countdownLabel!.Text);
    }

    /// <summary>
    /// Tries seeds from 1 up to 40 and stops early once both sets are full. A seed that brings
    /// nothing new is harmless, because the sets drop duplicates.
    /// </summary>
    [Fact]
    public void Every_picture_is_chosen_and_every_turn_of_one_to_six_steps_is_drawn()
    {
        var pictures = new HashSet<int>();
        var steps = new HashSet<int>();
        for (int seed = 1; seed <= 40 && (pictures.Count < PuzzlePictures.Count || steps.Count < 6); seed++)
        {
            using var f = new PuzzleRoomFixture(seed);
            pictures.Add(f.Room.pictureNumber);
            // Turns are sampled from the first six seeds; later seeds skip Start and serve to
            // collect the remaining pictures.
            if (seed > 6) continue;
            f.Start();
            // The spin of each tile shows the whole turn it was given, so the steps can be counted.
            foreach (var cell in f.Cells) steps.Add((int)MathF.Round(-cell.ShownAngle / 90f));
            // ShownAngle is negative and may pass a full circle, so -540 counts as 6 steps. Angle
            // must still be a multiple of 90, to three decimals.
            Assert.All(f.Cells, c => Assert.Equal(0f, c.Angle % 90f, 3));
        }

        // A HashSet has no order of its own, so both sets are sorted first. Equality with the full
        // range proves that no value is missing and also that none lies outside it.
        Assert.Equal(Enumerable.Range(1, PuzzlePictures.Count), pictures.Order());
        Assert.Equal(Enumerable.Range(1, 6), steps.Order());
    }

    [Theory]
    [InlineData(SystemLanguage.English, "You finished the game in {0} seconds")]
    [InlineData(SystemLanguage.Russian, "Вы закончили игру за {0} секунд")]
    public void Tapping_every_tile_back_upright_solves_it_and_wins_after_the_picture_was_seen_whole(SystemLanguage language, string finished)
    {
        using var f = new PuzzleRoomFixture(language: language).Start();
        Assert.Equal(new[] { RoomUiState.Play }, RoomScreen.VisiblePanels());
        // Guards the test itself: if the draw had left the tiles upright, the puzzle would be
        // solved without a tap.
        Assert.Contains(f.Cells, c => !c.IsUpright());
        Assert.True(f.Timer.IsRunning);

        f.TapAllUpright();

        Assert.True(f.Room.IsSolved());
        Assert.True(f.Timer.stopped);
        // Both readings are taken at the moment of solving. The saved result, the label and the
        // timer are compared with them after the finish delay, which shows that the delay is not
        // charged to the player.
        int elapsed = f.Timer.GetElapsedSeconds();
        float left = f.Timer.timer;
        Assert.True(f.Room._tweenScale!.Enabled, "the picture pops");

        // Stops 0.1 s short of the finish, where the room must still be in Play with the gaps
        // closed and the scale back at one. The next 0.2 s carries it 0.1 s past the finish and
        // into Win.
        f.H.StepSeconds(PuzzleRoomController.FinishSeconds - 0.1f);
        Assert.Equal(RoomState.Play, f.Room.GetState());
        Assert.Equal(System.Numerics.Vector2.Zero, f.Room.gridPuzzles!.Spacing);
        Assert.Equal(System.Numerics.Vector3.One, f.Room.gridPuzzles.Transform.LocalScale);

        f.H.StepSeconds(0.2f);
        Assert.Equal(RoomState.Win, f.Room.GetState());
        Assert.Equal(new[] { RoomUiState.Win }, RoomScreen.VisiblePanels());
        Assert.Equal(string.Format(CultureInfo.InvariantCulture, finished, elapsed), RoomScreen.TextOf("Completed Label"));
        string result = ProgressController.Instance().GetLevelResult(PuzzleRoomScene.Name);
        Assert.Matches(@"^\d\d:\d\d$", result);
        Assert.Equal(TimeText.Format(elapsed), result);
        Assert.Equal(left, f.Timer.timer);
        Assert.Contains("hide game", f.Ads.calls);

        // The finished picture waits small above the Win panel, its cells meeting edge to edge.
        f.Settle();
        Assert.True(f.Board.AtPanel);
        var first = PuzzleRoomFixture.ScreenRect(f.Cells[0]);
        var right = PuzzleRoomFixture.ScreenRect(f.Cells[1]);
        // Cells run row by row, so index 1 is the right-hand neighbour of cell 0 and index Columns
        // is the cell right below it.
        var below = PuzzleRoomFixture.ScreenRect(f.Cells[PuzzleBoardBuilder.Columns]);
        Assert.Equal(first.Right, right.X, 2);
        Assert.Equal(first.Bottom, below.Y, 2);
    }

    [Fact]
    public void Waiting_out_the_countdown_loses_and_shows_the_panel_once_the_unsolved_picture_was_seen()
    {
        using var f = new PuzzleRoomFixture().Start();

        // The limit is 3000 frames, 50 seconds at 60 frames a second, which leaves room for the
        // 45-second countdown to end.
        f.H.Until(() => f.Room.GetState() == RoomState.Lose, 60 * 50, "the countdown to run out");
        Assert.Equal(0f, f.Timer.timer);
        // The state turns to Lose first while the Play panel stays up; the panel changes after
        // LosePanelDelay.
        Assert.Equal(new[] { RoomUiState.Play }, RoomScreen.VisiblePanels());
        f.H.StepSeconds(PuzzleRoomController.LosePanelDelay + 0.1f);
        Assert.Equal(new[] { RoomUiState.Lose }, RoomScreen.VisiblePanels());
        Assert.False(f.Room.IsSolved());
        Assert.False(ProgressController.Instance().IsLevelCompleted(PuzzleRoomScene.Name));
    }

    /// <summary>
    /// The limit of 10 is inclusive and is held against the raw angle. 355 is five degrees from
    /// upright on the circle, yet counts as turned, so a tile that drifted to just under 360 would
    /// not be accepted.
    /// </summary>
    [Theory]
    [InlineData(0f, true)]
    [InlineData(5f, true)]
    [InlineData(10f, true)]
    [InlineData(10.5f, false)]
    [InlineData(90f, false)]
    [InlineData(350f, false)]
    [InlineData(355f, false)]
    public void A_tile_is_upright_within_ten_degrees_of_zero_and_the_test_does_not_wrap_round(float degrees, bool upright)
    {
        using var f = new PuzzleRoomFixture().Start();

        // With the other tiles at zero, cell 4 alone decides whether the room is solved, so one
        // expected value serves both asserts.
        f.SetAngles(0f);
        f.Cells[4].Transform.LocalEulerAngles = new System.Numerics.Vector3(0, 0, degrees);
        f.H.Step();

        Assert.Equal(upright, f.Cells[4].IsUpright());
        Assert.Equal(upright, f.Room.IsSolved());
    }

    [Fact]
    public void A_random_turn_that_leaves_every_tile_upright_solves_the_puzzle_in_the_first_frame_of_play()
    {
        using var f = new PuzzleRoomFixture();
        // Replaces the drawn turns with a full circle before the start button is pressed, so the
        // tiles end where they began.
        foreach (var cell in f.Cells) cell.rotateValue = new System.Numerics.Vector3(0, 0, 360f);

        f.H.Click("Start Button");

        Assert.Equal(RoomState.Play, f.Room.GetState());
        Assert.True(f.Room.IsSolved());
        Assert.True(f.Timer.stopped);
        Assert.Equal(0, f.Timer.GetElapsedSeconds());
    }

    [Fact]
    public void Solving_with_a_second_left_wins_and_the_countdown_stops_at_the_moment_of_solving()
    {
        using var f = new PuzzleRoomFixture().Start();
        f.SetAngles(0f);
        // A tap takes 90 degrees off, so one tap on this tile is enough to solve the board.
        f.Cells[8].Transform.LocalEulerAngles = new System.Numerics.Vector3(0, 0, 90f);
        f.Settle();
        // Set after Settle, whose frames would otherwise use up part of the last second.
        f.Timer.timer = 1f;

        f.Tap(f.Cells[8]);
        Assert.True(f.Room.IsSolved());
        float left = f.Timer.timer;
        // Allows at most 0.1 s, about six frames, for the tap to be handled before the timer
        // stops.
        Assert.InRange(left, 0.9f, 1f);

        f.H.StepSeconds(PuzzleRoomController.FinishSeconds + 0.5f);
        Assert.Equal(RoomState.Win, f.Room.GetState());
        Assert.Equal(left, f.Timer.timer);
    }

    [Fact]
    public void Tiles_turn_only_while_the_puzzle_is_played_and_not_yet_solved()
    {
        using var f = new PuzzleRoomFixture();
        // The room is still in Prepare here, so the call must leave the tile alone.
        f.Cells[0].RotateCell();
        Assert.Equal(0f, f.Cells[0].Angle);

        f.Start().SetAngles(0f);
        f.Cells[0].RotateCell();
        // One turn goes from 0 to -90, which reads back as 270. The three calls below pass 180 and
        // 90 and end at 0, which solves the board.
        Assert.Equal(270f, f.Cells[0].Angle, 3);
        f.Cells[0].RotateCell();
        f.Cells[0].RotateCell();
        f.Cells[0].RotateCell();
        f.H.Step();
        Assert.True(f.Room.IsSolved());

        f.Settle().Tap(f.Cells[0]).Tap(f.Cells[3]);
        // Calls the tile directly as well as through taps, so the refusal after solving is shown
        // to lie in RotateCell and not just in the input path.
        f.Cells[5].RotateCell();
        Assert.All(f.Cells, c => Assert.Equal(0f, c.Angle));
    }

    [Fact]
    public void Any_number_of_full_turns_brings_a_tile_back_to_exactly_upright()
    {
        using var f = new PuzzleRoomFixture().Start();
        var cell = f.Cells[2];
        f.SetAngles(0f);
        // Keeps the puzzle unsolved while cell 2 passes through upright; a solved board would
        // refuse further turns.
        f.Cells[0].Transform.LocalEulerAngles = new System.Numerics.Vector3(0, 0, 180f);

        // 400 quarter turns make 100 full circles, and the random turns then leave an unknown
        // multiple of 90. IsUpright would forgive ten degrees, so the exact zeros below are what
        // rule out accumulated rounding error.
        for (int i = 0; i < 400; i++) cell.RotateCell();
        for (int i = 0; i < 50; i++) cell.RandomizeRotation();
        while (!cell.IsUpright()) cell.RotateCell();

        Assert.Equal(0f, cell.Angle);
        Assert.Equal(System.Numerics.Vector3.Zero, cell.Transform.LocalEulerAngles);
    }

    [Fact]
    public void Esc_pauses_the_countdown_the_taps_and_the_finish_and_resuming_goes_on_from_there()
    {
        using var f = new PuzzleRoomFixture().Start();
        f.SetAngles(0f);
        f.Cells[1].Transform.LocalEulerAngles = new System.Numerics.Vector3(0, 0, 90f);
        f.Settle();

        f.H.TapKey(Key.Escape);
        // Read after the pause has begun, so any later change means that the countdown ran on.
        float paused = f.Timer.timer;
        f.Tap(f.Cells[1]);
        f.H.StepSeconds(3f);
        Assert.Equal(paused, f.Timer.timer);
        Assert.Equal(90f, f.Cells[1].Angle, 3);

        f.H.TapKey(Key.Escape);
        f.Tap(f.Cells[1]);
        Assert.True(f.Room.IsSolved());
        // Pauses between solving and winning for longer than the whole finish delay; the room must
        // stay in Play until Esc is pressed again.
        f.H.TapKey(Key.Escape).StepSeconds(PuzzleRoomController.FinishSeconds + 1f);
        Assert.Equal(RoomState.Play, f.Room.GetState());

        f.H.TapKey(Key.Escape).StepSeconds(PuzzleRoomController.FinishSeconds);
        Assert.Equal(RoomState.Win, f.Room.GetState());
    }

    /// <summary>At 1280 × 720 the board sits under the countdown and clear of the advert banner, and above every panel's card.</summary>
    [Fact]
    public void The_board_fits_between_the_countdown_and_the_banner_and_waits_above_the_panels()
    {
        using var f = new PuzzleRoomFixture();
        var grid = f.Room.gridPuzzles!.SceneObject.GetComponent<UiRect>()!;
        // Screen Y grows downwards, so a card's top is its smallest Y and "above" means a smaller
        // value. First throws if the panel has no image named "Card".
        float CardTop(SceneObject panel) => panel.GetComponentsInChildren<Image>().First(i => i.SceneObject.Name == "Card").Rect.ScreenRect.Y;

        var preview = grid.ScreenRect;
        Assert.True(preview.Bottom < CardTop(RoomScreen.Canvas.preparePanel!) - 8, $"board bottom {preview.Bottom} runs under the Prepare card");

        f.Start();
        var play = grid.ScreenRect;
        var countdown = RoomScreen.Object("Countdown Panel").GetComponent<UiRect>()!.ScreenRect;
        var pause = RoomScreen.Object("Pause Button").GetComponent<UiRect>()!.ScreenRect;
        Assert.True(play.Y > countdown.Bottom, $"board top {play.Y} under the countdown {countdown.Bottom}");
        Assert.True(play.Right < pause.X, "the board reaches the pause button");
        // The screen height of 720 less the banner's height gives the banner's top edge.
        Assert.True(play.Bottom < 720 - Game.Services.Ads.House.HouseAdLayout.BannerHeight(720), $"board bottom {play.Bottom} under the banner");
        Assert.True(play.Width > 480, "the cells are drawn large");
        Assert.All(f.Cells, c => Assert.True(PuzzleRoomFixture.ScreenRect(c).Width >= 150f));

        // The board is measured again after a loss, once it has settled back at the panel, since
        // its place during play differs from its place beside a card.
        f.H.Until(() => f.Room.GetState() == RoomState.Lose, 60 * 50, "the countdown to run out");
        f.H.StepSeconds(PuzzleRoomController.LosePanelDelay + 0.1f);
        f.Settle();
        Assert.True(grid.ScreenRect.Bottom < CardTop(RoomScreen.Canvas.losePanel!) - 8, "the board runs under the Lose card");
    }
}
