using Engine.Audio;
using Engine.UI;
using Game.Character;
using Game.Character.Camera;
using Game.Core;
using Game.Core.RoomUi;
using Game.Persistence;

namespace Game.Rooms.Train;

/// <summary>
/// The train ride: the player's character sits in a cart that runs along a track through traps while the
/// throttle is held. A trap that catches the rider costs one of three tries; the first two put the cart back
/// near the start, the third loses the room. The finish wins it with the time of the whole ride.
/// </summary>
public sealed class TrainRoomController : GlobalGameController
{
    public const string SceneName = "TrainRoom";

    public const int Tries = 3;

    /// <summary>The animator trigger that seats the character.</summary>
    public const string SittingTrigger = "sitting";

    /// <summary>The player's character, seated in the cart.</summary>
    public HumanoidController? humanoidController;

    /// <summary>All played on a win.</summary>
    public List<AudioSource> winSounds = new();

    public PlayerTrainController? playerTrainController;

    public int livesLeft = Tries;

    public RoomCanvas? roomCanvas;

    public TrainFeedback? feedback;

    /// <summary>The result panels wait this long (real time), so the catch or the finish is seen first.</summary>
    public float resultPanelDelay = 1.2f;

    private long _lastCatchFrame = -1;

    /// <summary>Whether a result panel is waiting to be shown.</summary>
    public bool IsPanelPending { get; private set; }

    /// <summary>
    /// A trap's catch counts once a frame, only while the ride is on and lives remain: the rider's volume can touch
    /// two arms of one trap in the same step, and a trap still turning over a finished ride changes nothing.
    /// </summary>
    public override void SetState(RoomState state, bool runHandler)
    {
        if (state == RoomState.Lose)
        {
            var now = GetState();
            if (now is not (RoomState.Play or RoomState.Lose) || livesLeft <= 0 || Time.FrameCount == _lastCatchFrame) return;
            _lastCatchFrame = Time.FrameCount;
        }

        base.SetState(state, runHandler);
    }

    protected override void OnInit()
    {
        var h = humanoidController;
        if (h is not null)
        {
            h.isBot = false;
            h.SetMarkerVisible(false);
            h.ApplyStoredAppearance();
            // With no gender chosen yet the character would ride invisible.
            h.PickRandomGender();
            h.SetRagdoll(false);
            h.SetGenderTrigger(SittingTrigger);
        }

        SetState(RoomState.Prepare, true);
    }

    protected override void OnPrepare()
    {
        GameCanvasController.instance?.ShowPanel(RoomUiState.Prepare);
        CameraController.instance?.SetCameraState(CameraState.Intro);
    }

    protected override void OnPlay()
    {
        SetBannerVisible(true);
        GameCanvasController.instance?.ShowPanel(RoomUiState.Play);
        var cameraController = CameraController.instance;
        if (cameraController is not null)
        {
            cameraController.SetCameraState(CameraState.FollowTarget);
            if (humanoidController is not null) cameraController.SetTarget(humanoidController.Transform);
        }

        GameTimer.instance?.StartTimer();
        playerTrainController?.EnableInput();
        roomCanvas?.Notify(RoomTexts.Go, UiColors.Primary);
    }

    /// <summary>A trap caught the rider: one try fewer; a new one from near the start while any are left.</summary>
    protected override void OnLose()
    {
        livesLeft--;
        var cart = playerTrainController;
        var caughtAt = humanoidController?.Transform.Position ?? Vector3.Zero;
        cart?.StopCart();
        if (livesLeft <= 0)
        {
            GameTimer.instance?.StopTimer();
            SetBannerVisible(false);
            roomCanvas?.Notify(TrainTexts.Caught, UiColors.Danger);
            if (SceneObject.Exists(feedback)) feedback!.OnCaught(caughtAt, final: true);
            KnockOut();
            // Higher and steeper, so the catch shows above the Lose panel.
            if (cart?.pathFollower is { Path: { } path } follower)
            {
                CameraController.instance?.SetNamedState(TrainCamera.CaughtPrefix + TrainCamera.HeadingOf(path.PoseAt(follower.DistanceTravelled).Forward));
            }

            ShowPanelLater(RoomUiState.Lose);
            return;
        }

        roomCanvas?.Notify(TrainTexts.Revival, UiColors.Primary);
        if (SceneObject.Exists(feedback)) feedback!.OnCaught(caughtAt, final: false);
        cart?.Restart();
        var camera = CameraController.instance;
        if (camera is not null)
        {
            camera.ClearNamedState();
            // A cut, not a swing: easing back from where the catch was leaves the cart off screen for a while.
            TrainCamera.CutTo(camera);
        }
    }

    /// <summary>The finish: the whole ride's time is the result, every win sound plays and the cart stops.</summary>
    protected override void OnWin()
    {
        SetBannerVisible(false);
        var timer = GameTimer.instance;
        timer?.StopTimer();
        int seconds = timer?.GetElapsedSeconds() ?? 0;
        GameCanvasController.instance?.SetCompletedText(TrainTexts.FinishedText(seconds));
        ShowPanelLater(RoomUiState.Win);

        // A room opened straight by its scene name has no level key yet; the scene name is the key it would have.
        string key = string.IsNullOrEmpty(GameContext.currentLevelKey) ? SceneName : GameContext.currentLevelKey;
        ProgressController.Instance().CompleteLevel(key, timer?.GetElapsedText() ?? TimeText.Format(0));

        for (int i = 0; i < winSounds.Count; i++)
        {
            if (winSounds[i] is { } sound && sound.IsAlive) sound.Play();
        }

        playerTrainController?.StopCart();
        roomCanvas?.Notify(TrainTexts.Finish, UiColors.Gold);
        CameraController.instance?.SetCameraState(CameraState.Alternate);
        if (SceneObject.Exists(feedback)) feedback!.OnWin(humanoidController?.Transform.Position ?? Vector3.Zero);
    }

    /// <summary>The last catch throws the rider out of the cart.</summary>
    private void KnockOut()
    {
        var h = humanoidController;
        if (h is null || !h.IsAlive) return;
        h.PlayHitEffects();
        h.SetRagdoll(true);
        var t = h.Transform;
        h.PushBody(t.Right * 1.2f + Vector3.UnitY * 1.2f);
        if (h.IsActiveAndEnabled) h.StartRoutine(h.ShowBloodDecals());
    }

    private void ShowPanelLater(RoomUiState panel)
    {
        IsPanelPending = true;
        StartRoutine(ShowAfterDelay(panel));
    }

    private IEnumerator<object?> ShowAfterDelay(RoomUiState panel)
    {
        yield return Wait.RealSeconds(resultPanelDelay);
        IsPanelPending = false;
        GameCanvasController.instance?.ShowPanel(panel);
    }
}
