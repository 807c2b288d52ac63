using Engine.Audio;
using Game.Character.Camera;
using Game.Core;
using Game.Persistence;
using Game.Props.Vfx;

namespace Game.Rooms.KnifeApple;

/// <summary>
/// The knife and apple room: Prepare at once, Play on the instruction panel's button, Win when the last apple is
/// down, Lose when a knife hits the volunteer. When the countdown runs out the Lose handler runs every frame without a
/// change of state, so a knife still in flight that splits the last apple wins after all.
/// </summary>
public sealed class KnifeAppleGameController : GlobalGameController
{
    public static readonly Engine.Rendering.Color GoColor = Engine.Rendering.Color.Hex("#3DDC97");

    /// <summary>The scene's notification, made the current one at Init.</summary>
    public GameNotification? notification;

    /// <summary>The room's tune: plays while the knives fly.</summary>
    public AudioSource? music;

    public AudioSource? winSound;

    /// <summary>The volunteer with the apples; where the win confetti goes up.</summary>
    public AppleHumanController? target;

    /// <summary>True once the Lose handler has run, by a hit or by the countdown.</summary>
    public bool LoseHandled { get; private set; }

    protected override void OnInit()
    {
        SetBannerVisible(true);
        SetState(RoomState.Prepare, true);
        if (SceneObject.Exists(notification)) notification!.MakeCurrent();
        CameraController.instance?.SetCameraState(CameraState.Intro);
        Ui()?.ShowPanel(RoomUiState.Prepare);
    }

    protected override void OnPrepare()
    {
    }

    protected override void OnPlay()
    {
        Ui()?.ShowPanel(RoomUiState.Play);
        CameraController.instance?.SetCameraState(CameraState.Main);
        GameNotification.instance?.ShowNotification(KnifeAppleTexts.Go.Current, GoColor);
        GameTimer.instance?.StartTimer();
        SetBannerVisible(true);
        if (music is not null && music.IsAlive) music.Play();
    }

    protected override void OnLose()
    {
        GameTimer.instance?.StopTimer();
        Ui()?.ShowPanel(RoomUiState.Lose);
        SetBannerVisible(false);
        if (!LoseHandled)
        {
            LoseHandled = true;
            Ui()?.ShowLoseReason(target is not null && target.IsTargetHit);
            CameraController.instance?.SetCameraState(CameraState.Alternate);
            if (music is not null && music.IsAlive) music.Stop();
        }
    }

    protected override void OnWin()
    {
        SetBannerVisible(false);
        var timer = GameTimer.instance;
        timer?.StopTimer();
        var ui = Ui();
        if (music is not null && music.IsAlive) music.Stop();
        if (winSound is not null && winSound.IsAlive) winSound.Play();
        Celebrate();
        CameraController.instance?.SetCameraState(CameraState.Alternate);

        // The panel waits until the last apple is seen flying off; after a time-out the Lose panel already covers the
        // room, and the win replaces it at once.
        if (ui is not null && ui.CurrentPanel == RoomUiState.Lose) ui.ShowPanel(RoomUiState.Win);
        else ShowResultLater(() => Ui()?.ShowPanel(RoomUiState.Win));
        ProgressController.Instance().CompleteLevel(GameContext.currentLevelKey, KnifeAppleTexts.Completed.Current);
    }

    protected override void Update()
    {
        var timer = GameTimer.instance;
        var state = GetState();
        if (SceneObject.Exists(timer) && timer!.timer <= 0f && state != RoomState.Lose && state != RoomState.Win) OnLose();
    }

    private void Celebrate()
    {
        var vfx = VfxGameController.instance;
        if (target?.humanoidController is not { } person || !SceneObject.Exists(vfx)) return;
        vfx!.PlayEffect(ConfettiEffect.Name, person.CachedTransform().Position + new Vector3(0f, 2.3f, 0f), null, -1, 4f);
    }

    private static KnifeAppleRoomUiController? Ui()
    {
        var ui = KnifeAppleRoomUiController.instance;
        return SceneObject.Exists(ui) ? ui : null;
    }
}
