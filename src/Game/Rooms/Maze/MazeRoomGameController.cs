using Engine.Audio;
using Engine.UI;
using Game.Character;
using Game.Character.Camera;
using Game.Core;
using Game.Persistence;
using Game.Services.AdBonus;
using Game.Services.Analytics;

namespace Game.Rooms.Maze;

/// <summary>
/// The maze room: the player starts at the entrance of a fresh maze and must reach the exit before the
/// countdown ends; the finish volume in the exit cell wins, the time-out kills. In New Year mode the maze and
/// the time limit grow with the New Year level, and each win raises it.
/// </summary>
public sealed class MazeRoomGameController : GlobalGameController, ITimeBonusRoom, IHintRoom
{
    public const float TimeBonusSeconds = 30f;

    public const int NewYearSecondsPerLevel = 35;

    /// <summary>The fall or the confetti is seen before the result panel covers the room.</summary>
    public const float ResultPanelDelaySeconds = 1.2f;

    /// <summary>The blood spreads where the body lies, not where it stood.</summary>
    public const float BloodDelaySeconds = 0.8f;

    public MazeSpawner? mazeSpawner;

    public HumanoidController? humanoidController;

    public AudioSource? shootSound;

    public AudioSource? winSound;

    /// <summary>Death cries by the character's gender index.</summary>
    public List<AudioSource> killSounds = new();

    public bool isOverrideSettingsMazeByLvlNewYear;

    private bool _won;

    public float AdTimeBonusSeconds => TimeBonusSeconds;

    /// <summary>The New Year level the maze is played at; a damaged record counts as level 1.</summary>
    public static int NewYearLevel() => Math.Max(1, ProgressController.Instance().GetNewYearInfo()._completedLvl);

    public static float NewYearSeconds(int level) => Math.Max(1, level) * NewYearSecondsPerLevel;

    /// <summary>Draws the way from the exit to the entrance on the floor.</summary>
    public void ShowMazeHint()
    {
        var character = humanoidController;
        mazeSpawner?.DrawHint(character is not null && character.IsAlive ? character.CachedTransform().Position : Vector3.Zero);
    }

    void IHintRoom.ShowAdHint()
    {
        ShowMazeHint();
        GameNotification.instance?.ShowNotification(MazeTexts.HintShown.Current, UiColors.Gold);
    }

    protected override void OnInit()
    {
        base.OnInit();
        mazeSpawner?.SpawnMaze(isOverrideSettingsMazeByLvlNewYear);
        var character = humanoidController;
        if (character is not null && character.IsAlive && mazeSpawner is not null)
        {
            var t = character.CachedTransform();
            var start = mazeSpawner.GetStartPosition();
            t.Position = new Vector3(start.X, t.Position.Y, start.Z);
            character.isBot = false;
            character.SetRagdoll(false);
            character.ApplyStoredAppearance();

            // A player who never chose a gender still needs a body to run with.
            character.PickRandomGender();
            character.AssignRandomNumber();
            character.SetMarkerVisible(false);
        }

        MazeCameraRig.FrameIntro(mazeSpawner, snapCamera: true);
        SetState(RoomState.Prepare, true);
    }

    protected override void OnPrepare()
    {
        base.OnPrepare();
        GameCanvasController.instance?.ShowPanel(RoomUiState.Prepare);
        CameraController.instance?.SetCameraState(CameraState.Intro);
    }

    protected override void OnPlay()
    {
        base.OnPlay();
        var timer = Timer();
        if (isOverrideSettingsMazeByLvlNewYear && timer is not null)
        {
            timer.timer = NewYearSeconds(NewYearLevel());
            timer.RefreshLabel();
        }

        GameCanvasController.instance?.ShowPanel(RoomUiState.Play);
        var cameraController = CameraController.instance;
        if (SceneObject.Exists(cameraController))
        {
            cameraController!.SetCameraState(CameraState.FollowTarget);
            if (humanoidController is not null && humanoidController.IsAlive) cameraController.SetTarget(humanoidController.CachedTransform());
        }

        timer?.StartTimer();
        if (humanoidController is not null && humanoidController.IsAlive) humanoidController.BindJoystick();
        SetBannerVisible(true);
    }

    protected override void OnLose()
    {
        base.OnLose();
        SetBannerVisible(false);
        Timer()?.StopTimer();
        StartRoutine(ShowPanelLater(RoomUiState.Lose));
        Play(shootSound);
        var character = humanoidController;
        if (character is null || !character.IsAlive) return;
        int gender = character.GetGenderIndex();
        if (gender >= 0 && gender < killSounds.Count) Play(killSounds[gender]);
        character.PlayHitEffects();
        character.SetRagdoll(true);
        StartRoutine(BloodOnceFallen(character));
    }

    protected override void OnWin()
    {
        base.OnWin();

        // The finish volume may report the exit again; the prize and a New Year level are earned once.
        if (_won) return;
        _won = true;
        SetBannerVisible(false);
        var timer = Timer();
        timer?.StopTimer();
        StartRoutine(ShowPanelLater(RoomUiState.Win));
        Play(winSound);
        string key = string.IsNullOrEmpty(GameContext.currentLevelKey) ? Host.Current.Scenes.ActiveSceneName : GameContext.currentLevelKey;
        ProgressController.Instance().CompleteLevel(key, timer?.GetElapsedText() ?? TimeText.Format(0f));
        GameCanvasController.instance?.SetCompletedText(CompletedText(timer?.GetElapsedSeconds() ?? 0));
    }

    protected override void Update()
    {
        var timer = Timer();
        if (timer is not null && timer.timer <= 0f)
        {
            if (GetState() == RoomState.Play) SetState(RoomState.Lose, true);
            return;
        }

        if (GetState() == RoomState.Play && humanoidController is not null && humanoidController.IsAlive) humanoidController.UpdateCharacter();
    }

    private string CompletedText(int seconds)
    {
        if (!isOverrideSettingsMazeByLvlNewYear) return MazeTexts.Finished(seconds);
        var progress = ProgressController.Instance();
        var info = progress.GetNewYearInfo();
        info._completedLvl = Math.Max(1, info._completedLvl) + 1;
        progress.SetNewYearInfo(info);
        AnalyticsController.Instance().SendEvent(string.Format(System.Globalization.CultureInfo.InvariantCulture, "SUCCESS_NEW_YEAR_LVL_COMPLETED_LVL_{0}", info._completedLvl), "");
        return MazeTexts.NewYearWin(info._isCompletedTree, info._completedLvl);
    }

    private IEnumerator<object?> ShowPanelLater(RoomUiState panel)
    {
        CameraController.instance?.SetNamedState(MazeCameraRig.ResultState);
        yield return Wait.Seconds(ResultPanelDelaySeconds);
        GameCanvasController.instance?.ShowPanel(panel);
    }

    private static IEnumerator<object?> BloodOnceFallen(HumanoidController character)
    {
        yield return Wait.Seconds(BloodDelaySeconds);
        if (character.IsAlive) yield return character.ShowBloodDecals();
    }

    private static void Play(AudioSource? source)
    {
        if (source is not null && source.IsAlive) source.Play();
    }

    private static GameTimer? Timer()
    {
        var timer = GameTimer.instance;
        return SceneObject.Exists(timer) ? timer : null;
    }
}
