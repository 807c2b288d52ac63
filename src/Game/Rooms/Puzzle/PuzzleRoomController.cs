using Engine.Audio;
using Engine.Tweens;
using Engine.UI;
using Game.Character.Camera;
using Game.Core;
using Game.Core.RoomUi;
using Game.Persistence;
using Game.Props;
using Game.Props.Vfx;
using Game.Services.AdBonus;

namespace Game.Rooms.Puzzle;

/// <summary>
/// The picture puzzle: a picture cut into square cells, each turned at random when play starts. The player taps
/// cells to turn them back; once every cell is upright the gaps close, the picture pops and the room is won.
/// If the countdown runs out first, the room is lost.
/// </summary>
public sealed class PuzzleRoomController : GlobalGameController, ITimeBonusRoom
{
    public const string SceneName = "PuzzleRoom";

    /// <summary>Seconds a watched time-bonus video adds to the countdown.</summary>
    public const float TimeBonusSeconds = 20f;

    /// <summary>A cell counts as upright when its angle is at most this many degrees.</summary>
    public const float UprightDegrees = 10f;

    /// <summary>Seconds from the last cell turned upright to the Win panel: the picture is seen whole.</summary>
    public const float FinishSeconds = 2.4f;

    /// <summary>Seconds the gaps between the cells take to close once the picture is solved.</summary>
    public const float GapCloseSeconds = 1f;

    /// <summary>Seconds the unfinished picture stays in view after the time runs out, before the Lose panel.</summary>
    public const float LosePanelDelay = 1.2f;

    public List<PuzzleCell> puzzles = new();

    /// <summary>Lays out the cells; its spacing is the visible gap between them.</summary>
    public GridLayout? gridPuzzles;

#pragma warning disable IDE1006 // The name the room's scene binds the pop tween to.
    /// <summary>The pop of the solved picture.</summary>
    public ScaleTween? _tweenScale;
#pragma warning restore IDE1006

    /// <summary>All cells were found upright; from then on no cell turns.</summary>
    public bool isSolved;

    /// <summary>The picture shown, 1 to 13, once chosen.</summary>
    public int pictureNumber;

    public RoomCanvas? roomCanvas;

    public AudioSource? solvedSound;
    public AudioSource? timeUpSound;
    public AudioSource? shuffleSound;

    /// <summary>Where the confetti bursts when the picture is solved: beside the board, where it is seen.</summary>
    public List<Transform> confettiPoints = new();

    public bool IsSolved() => isSolved;

    public float AdTimeBonusSeconds => TimeBonusSeconds;

    protected override void OnInit()
    {
        Time.TimeScale = 1f;
        pictureNumber = Rng.Range(1, PuzzlePictures.Count + 1);
        var texture = InGameResourcesManager.EnsureInScene().GetTexture(ResourceCategory.Textures, PuzzlePictures.NameOf(pictureNumber));
        for (int i = 0; i < puzzles.Count; i++) puzzles[i].SetPicture(texture);
        PuzzleBackdrop.Rehang(pictureNumber);
        CameraController.instance?.SetCameraState(CameraState.Main);
        SetState(RoomState.Prepare, true);
    }

    protected override void OnPrepare() => GameCanvasController.instance?.ShowPanel(RoomUiState.Prepare);

    protected override void OnPlay()
    {
        SetBannerVisible(true);
        for (int i = 0; i < puzzles.Count; i++) puzzles[i].RandomizeRotation();
        shuffleSound?.Play();
        GameCanvasController.instance?.ShowPanel(RoomUiState.Play);
        GameTimer.instance?.StartTimer();
    }

    protected override void Update()
    {
        if (isSolved)
        {
            CloseGaps();
            return;
        }

        if (GetState() != RoomState.Play) return;
        var timer = GameTimer.instance;
        if (SceneObject.Exists(timer) && timer!.timer <= 0f)
        {
            SetState(RoomState.Lose, true);
            return;
        }

        for (int i = 0; i < puzzles.Count; i++)
        {
            if (!puzzles[i].IsUpright()) return;
        }

        isSolved = true;
        if (SceneObject.Exists(timer)) timer!.StopTimer();
        StartRoutine(FinishPuzzle());
    }

    /// <summary>The picture pops, stays in view whole for a moment, and then the room is won.</summary>
    public IEnumerator<object?> FinishPuzzle()
    {
        if (_tweenScale is not null)
        {
            _tweenScale.Enabled = true;
            _tweenScale.ResetToBeginning();
            _tweenScale.PlayForward();
        }

        solvedSound?.Play();
        roomCanvas?.Notify(PuzzleTexts.Solved, UiColors.Gold);
        var vfx = VfxGameController.instance;
        for (int i = 0; i < confettiPoints.Count; i++) vfx?.PlayEffect(ConfettiEffect.Name, confettiPoints[i].Position, lifetime: 4f);
        yield return Wait.Seconds(FinishSeconds);
        SetState(RoomState.Win, true);
    }

    protected override void OnLose()
    {
        SetBannerVisible(false);
        GameTimer.instance?.StopTimer();
        timeUpSound?.Play();
        roomCanvas?.Notify(PuzzleTexts.TimeUp, UiColors.Danger);
        StartRoutine(ShowLosePanel());
    }

    protected override void OnWin()
    {
        SetBannerVisible(false);
        var timer = GameTimer.instance;
        timer?.StopTimer();
        int seconds = timer?.GetElapsedSeconds() ?? 0;
        var canvas = GameCanvasController.instance;
        canvas?.SetCompletedText(string.Format(System.Globalization.CultureInfo.InvariantCulture, PuzzleTexts.Finished.Current, seconds));
        // Whatever the frames did, the picture above the panel is whole.
        if (gridPuzzles is not null) gridPuzzles.Spacing = Vector2.Zero;
        canvas?.ShowPanel(RoomUiState.Win);

        // A room opened straight by its scene name has no level key yet; the scene name is the key it would have.
        string key = string.IsNullOrEmpty(GameContext.currentLevelKey) ? SceneName : GameContext.currentLevelKey;
        ProgressController.Instance().CompleteLevel(key, timer?.GetElapsedText() ?? TimeText.Format(0));
    }

    /// <summary>
    /// The gaps shrink at a steady rate and are gone within <see cref="GapCloseSeconds"/>, well before the Win
    /// panel: a gap that only ever halves leaves a faint seam across the small picture above the panel.
    /// </summary>
    private void CloseGaps()
    {
        if (gridPuzzles is null) return;
        var spacing = gridPuzzles.Spacing;
        if (spacing == Vector2.Zero) return;
        float step = PuzzleBoardBuilder.Gap / GapCloseSeconds * Math.Max(Time.DeltaTime, 0f);
        gridPuzzles.Spacing = new Vector2(MathF.Max(spacing.X - step, 0f), MathF.Max(spacing.Y - step, 0f));
    }

    private IEnumerator<object?> ShowLosePanel()
    {
        yield return Wait.Seconds(LosePanelDelay);
        if (GetState() == RoomState.Lose) GameCanvasController.instance?.ShowPanel(RoomUiState.Lose);
    }
}
