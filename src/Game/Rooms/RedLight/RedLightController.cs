using Engine.Platform;
using Game.Character;
using Game.Character.Camera;
using Game.Core;
using Game.Persistence;

namespace Game.Rooms.RedLight;

/// <summary>The red light room: a race to the finish that freezes whenever the doll turns her head.</summary>
public sealed class RedLightController : GlobalGameController
{
    public const string WinMessageEn = "You finished the game in {0} seconds and took the {1} seat.";

    public const string WinMessageRu = "Вы закончили игру за {0} секунд и заняли {1} место.";

    /// <summary>The win text with the seconds played and the place taken, in the device's language.</summary>
    public static string WinMessage(int seconds, int place)
    {
        bool russian = Host.Current.App.Language == SystemLanguage.Russian;
        return string.Format(System.Globalization.CultureInfo.InvariantCulture, russian ? WinMessageRu : WinMessageEn, seconds, place);
    }

    protected override void OnInit()
    {
        base.OnInit();
        SetState(RoomState.Prepare, true);
    }

    protected override void OnPrepare()
    {
        base.OnPrepare();
        GameCanvasController.instance?.ShowPanel(RoomUiState.Prepare);
    }

    protected override void OnPlay()
    {
        base.OnPlay();
        SetBannerVisible(true);
        GameCanvasController.instance?.ShowPanel(RoomUiState.Play);
        var race = GameController.instance;
        if (!SceneObject.Exists(race)) return;
        race!.SetJoystickVisible(true);
        race.StartRace();
    }

    protected override void OnLose()
    {
        base.OnLose();
        SetBannerVisible(false);
        GameTimer.instance?.StopTimer();
        var race = GameController.instance;
        race?.SetJoystickVisible(false);
        var player = race?.mainPlayer;
        if (player is not null && player.IsAlive) FollowFallenBody(player);

        // The shot, the fall and the first blood are seen before the panel covers them.
        ShowResultLater(() => GameCanvasController.instance?.ShowPanel(RoomUiState.Lose), until: () => player is null || !player.IsAlive || IsBleeding(player));
    }

    protected override void OnWin()
    {
        base.OnWin();
        SetBannerVisible(false);
        var timer = GameTimer.instance;
        timer?.StopTimer();
        var race = GameController.instance;
        var canvas = GameCanvasController.instance;
        int seconds = timer?.GetElapsedSeconds() ?? 0;
        int place = race?.finishedCount ?? 0;
        canvas?.SetCompletedText(WinMessage(seconds, place));
        var player = race?.mainPlayer;
        if (player is not null && player.IsAlive) ShowResultView(RedLightResultView.Win(player.Transform.Position));
        ShowResultLater(() => GameCanvasController.instance?.ShowPanel(RoomUiState.Win));
        // A room opened straight from the command line has no level key from the menu; its scene name is the key.
        string key = string.IsNullOrEmpty(GameContext.currentLevelKey) ? Host.Current.Scenes.ActiveSceneName : GameContext.currentLevelKey;
        ProgressController.Instance().CompleteLevel(key, timer?.GetElapsedText() ?? string.Empty);
        race?.SetJoystickVisible(false);
    }

    private static bool IsBleeding(HumanoidController player) => player.bloodDecals.Exists(d => d is not null && d.ActiveSelf);

    /// <summary>The camera follows the body as it falls, from close above, until the panel and after.</summary>
    private static void FollowFallenBody(HumanoidController player)
    {
        var camera = CameraController.instance;
        if (!SceneObject.Exists(camera)) return;
        int g = player.genderIndex;
        var hips = g >= 0 && g < player.genders.Count ? player.genders[g].Transform.Find(HumanoidBones.Hips) : null;
        camera!.SetCameraState(CameraState.FollowTarget);
        // Nothing stands between the sand and the sky above the body; the obstacle test would only find its own limbs.
        camera.leaveDetectedObstacles = false;
        camera.SetTarget(hips ?? player.Transform);
        camera.SetNamedState(RedLightResultView.FallenState);
    }

    /// <summary>Glides the camera to the result pose; the follow target stays, so the fade keeps it in view.</summary>
    private static void ShowResultView((Vector3 Position, Quaternion Rotation) pose)
    {
        var informer = CameraPositionsInformer.instance;
        var view = SceneObject.Exists(informer) ? informer!.FindPosition(CameraState.Main) : null;
        if (view is null) return;
        view.Transform.SetPositionAndRotation(pose.Position, pose.Rotation);
        CameraController.instance?.SetCameraState(CameraState.Main);
    }

    protected override void Update()
    {
        var race = GameController.instance;
        if (!SceneObject.Exists(race) || GetState() != RoomState.Play) return;
        var player = race!.mainPlayer;
        if (player is not null && player.IsAlive && player.isDead) SetState(RoomState.Lose, true);
    }
}
