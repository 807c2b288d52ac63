using Engine.Audio;
using Engine.UI;
using Game.Bots;
using Game.Character;
using Game.Core;
using Game.Core.RoomUi;
using Game.Persistence;
using Game.Rooms.RedLight;
using Game.Rooms.Weapons;

namespace Game.Rooms.Sniper;

/// <summary>
/// The sniper room: the red light race turned around. The bots race the doll's song to the finish while the player
/// watches through the sniper's views and may shoot only under red light; a hit while the doll sings loses at once.
/// Once every bot has either got through or been shot, the room is won.
/// </summary>
public class SniperRoomController : GlobalGameController
{
    public const string SceneName = "SniperRoom";

    /// <summary>How fast a runner across the line walks on to its end point.</summary>
    public const float WalkOnSpeed = 1.6f;

    private readonly HashSet<HumanoidController> _sheltered = new();

    /// <summary>The views over the field; exactly one is shown.</summary>
    public List<SceneObject> cameras = new();

    /// <summary>The view of the winners behind the line, shown instead of the rifle's posts once the round is won.</summary>
    public SceneObject? winView;

    /// <summary>The lamp panel and its two lamps.</summary>
    public SceneObject? lightUi;
    public SceneObject? redLight;
    public SceneObject? greenLight;

    /// <summary>Sounds at every shot.</summary>
    public AudioSource? shootSound;

    /// <summary>The cry of a felled runner, by gender index.</summary>
    public List<AudioSource> failSounds = new();

    public List<BotAiController> bots = new();

    /// <summary>The humanoids of <see cref="bots"/>, in the same order.</summary>
    public List<HumanoidController> botHumanoids = new();

    public int cameraIndex;

    /// <summary>Bots shot.</summary>
    public int kills;

    /// <summary>Bots that reached the finish.</summary>
    public int winners;

    /// <summary>Shots fired, hits or not.</summary>
    public int shotsFired;

    /// <summary>The rifle; it fires through whichever view is shown.</summary>
    public CameraWeapon? weapon;

    public RoomCanvas? roomCanvas;

    public SniperFeedback? feedback;

    /// <summary>The result panels wait this long (room time), so the last fall or the last runner home is seen first.</summary>
    public float resultPanelDelay = 1.2f;

    /// <summary>Whether a result panel is waiting to be shown.</summary>
    public bool IsPanelPending { get; private set; }

    /// <summary>Bots still on their way: neither through nor shot.</summary>
    public int Running => Math.Max(0, botHumanoids.Count - winners - kills);

    /// <summary>True while the room plays under red light: a hit now counts and does not lose.</summary>
    public bool CanFireSafely => GetState() == RoomState.Play && IsRedLight;

    private static bool IsRedLight
    {
        get
        {
            var doll = BabyController.instance;
            return SceneObject.Exists(doll) && doll!.isRedLight;
        }
    }

    /// <summary>Called by the bot spawner for every bot it makes for this room.</summary>
    public void AddBot(BotAiController bot)
    {
        bots.Add(bot);
        if (bot.GetComponent<HumanoidController>() is { } humanoid) botHumanoids.Add(humanoid);
    }

    /// <summary>The camera weapon fired.</summary>
    public void OnShotFired()
    {
        shotsFired++;
        if (shootSound is not null && shootSound.IsAlive) shootSound.PlayOneShot(shootSound.Clip);
        if (cameraIndex >= 0 && cameraIndex < cameras.Count && cameras[cameraIndex].GetComponent<SniperView>() is { } view) view.Recoil();
    }

    /// <summary>A bullet felled a humanoid. Every hit counts; one while the doll sings loses the room.</summary>
    public void OnHumanoidShot(HumanoidController humanoid)
    {
        // One that had crossed the line a moment before no longer counts as through: nobody is both.
        if (humanoid.isFinished && winners > 0) winners--;
        kills++;
        roomCanvas?.Notify(SniperTexts.Hit, UiColors.Danger);
        if (GetState() == RoomState.Play && !IsRedLight) SetState(RoomState.Lose, true);

        int gender = humanoid.GetGenderIndex();
        if (gender >= 0 && gender < failSounds.Count && failSounds[gender] is { } cry && cry.IsAlive) cry.Play();
    }

    /// <summary>Called by the finish volume for each runner that reaches it.</summary>
    public void OnBotFinished() => winners++;

    /// <summary>Shows the view at <paramref name="index"/> and hides the others; the rifle fires through it.</summary>
    public void ShowCamera(int index)
    {
        // The others go first, so the view shown is the one the renderer draws through.
        for (int i = 0; i < cameras.Count; i++)
        {
            if (i != index) cameras[i].SetActiveIfChanged(false);
        }

        if (index < 0 || index >= cameras.Count) return;
        var view = cameras[index];
        view.SetActiveIfChanged(true);
        if (weapon is not null && weapon.IsAlive) weapon.camera = view.GetComponent<Engine.Rendering.Camera>();
    }

    private void ShowWinners()
    {
        if (!SceneObject.Exists(winView)) return;
        ShowCamera(-1);
        winView.SetActiveIfChanged(true);
    }

    public void NextCamera()
    {
        if (cameras.Count == 0) return;
        cameraIndex = (cameraIndex + 1) % cameras.Count;
        ShowCamera(cameraIndex);
        feedback?.OnViewChanged();
    }

    public void PerviousCamera()
    {
        if (cameras.Count == 0) return;
        cameraIndex = (cameraIndex - 1 + cameras.Count) % cameras.Count;
        ShowCamera(cameraIndex);
        feedback?.OnViewChanged();
    }

    protected override void OnInit()
    {
        base.OnInit();
        cameraIndex = 0;
        ShowCamera(0);
        var spawner = BotsSpawnController.instance;
        if (SceneObject.Exists(spawner)) spawner!.SpawnBots();

        // Bullets reach a runner only through its body parts.
        for (int i = 0; i < botHumanoids.Count; i++) botHumanoids[i].SetBodyPartColliders(true);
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
        GameTimer.instance?.StartTimer();
        var doll = BabyController.instance;
        if (SceneObject.Exists(doll)) doll!.StartGreenLight();
        for (int i = 0; i < bots.Count; i++)
        {
            if (SceneObject.Exists(bots[i])) bots[i].StartRunning();
        }
    }

    protected override void OnLose()
    {
        base.OnLose();
        SetBannerVisible(false);
        GameTimer.instance?.StopTimer();
        ShowPanelLater(RoomUiState.Lose);
        feedback?.OnLose();
    }

    protected override void OnWin()
    {
        base.OnWin();
        SetBannerVisible(false);
        GameTimer.instance?.StopTimer();
        GameCanvasController.instance?.SetCompletedText(SniperTexts.CompletedText(winners, kills));
        ShowWinners();
        ShowPanelLater(RoomUiState.Win);

        // A room opened straight from the command line has no level key from the menu; its scene name is the key.
        string key = string.IsNullOrEmpty(GameContext.currentLevelKey) ? SceneName : GameContext.currentLevelKey;
        ProgressController.Instance().CompleteLevel(key, SniperTexts.ResultText(kills));
        feedback?.OnWin();
    }

    protected override void Update()
    {
        for (int i = 0; i < botHumanoids.Count; i++)
        {
            var h = botHumanoids[i];
            if (!SceneObject.Exists(h)) continue;
            h.UpdateRunAnimation();

            if (h.isFinished && !h.isDead && _sheltered.Add(h)) Shelter(h);
        }

        bool play = GetState() == RoomState.Play;
        lightUi.SetActiveIfChanged(play);
        var doll = BabyController.instance;
        if (SceneObject.Exists(doll))
        {
            greenLight.SetActiveIfChanged(!doll!.isRedLight);
            redLight.SetActiveIfChanged(doll.isRedLight);
        }

        if (play && winners >= botHumanoids.Count - kills) SetState(RoomState.Win, true);
    }

    /// <summary>
    /// Across the line a runner is safe: the rifle no longer reaches it. It walks on to its end point rather than
    /// braking on the line, where the first ones home would wall the line off for the runners behind them.
    /// </summary>
    private static void Shelter(HumanoidController runner)
    {
        runner.SetBodyPartColliders(false);
        var brain = runner.botAi;
        if (brain is null || !brain.IsAlive) return;
        brain.brakeRate = 0f;
        if (brain.GetAgent() is { } agent && agent.IsAlive) agent.Speed = WalkOnSpeed;
    }

    private void ShowPanelLater(RoomUiState panel)
    {
        if (IsPanelPending) return;
        IsPanelPending = true;
        StartRoutine(ShowAfterDelay(panel));
    }

    private IEnumerator<object?> ShowAfterDelay(RoomUiState panel)
    {
        yield return Wait.Seconds(resultPanelDelay);
        IsPanelPending = false;
        GameCanvasController.instance?.ShowPanel(panel);
    }
}
