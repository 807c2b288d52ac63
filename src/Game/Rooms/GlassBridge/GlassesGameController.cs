using Engine.Audio;
using Engine.Rendering;
using Game.Character;
using Game.Character.Camera;
using Game.Core;
using Game.Persistence;
using Game.Props.Vfx;

namespace Game.Rooms.GlassBridge;

/// <summary>
/// The glass bridge room: a group of contestants at the start, one of them controlled, jumping block by block.
/// A fall hands control to the ones still waiting; jumping off the last block wins; nobody left, or the
/// controlled one dying when the countdown runs out and the glasses shatter, loses.
/// </summary>
public sealed class GlassesGameController : GlobalGameController, IGlassBridge
{
    public const float IntroDelaySeconds = 1f;
    public const float HintStepSeconds = 0.4f;
    public const float HintHoldSeconds = 1f;

    /// <summary>How long the camera stays on a contestant who fell before it moves to the next one.</summary>
    public const float HandOverSeconds = 1f;

    /// <summary>The jump buttons come once the follow camera has had this long to settle behind the contestant.</summary>
    public const float FollowSettleSeconds = 0.6f;

    public static readonly Color GoColor = Color.Hex("#3DDC97");

    /// <summary>News that is neither success nor failure, such as control passing on.</summary>
    public static readonly Color InfoColor = Color.Hex("#5AC8FA");

    private readonly HashSet<HumanoidController> _shotAtStart = new();
    private readonly PlatformHop _hop = new();
    private bool _handingOver;
    private bool _buttonsAfterHandOver;

    /// <summary>Every contestant of the room, the later controlled ones included.</summary>
    public List<HumanoidController> humanoidControllers = new();

    public List<AudioSource> audioSourceMaleFail = new();

    public List<AudioSource> audioSourceFameleFail = new();

    /// <summary>Optional win feedback: a rising chime.</summary>
    public AudioSource? winSound;

    /// <summary>The contestant the user controls now.</summary>
    public HumanoidController? player;

    /// <summary>The countdown ran out and the break-all has started.</summary>
    public bool isTimeOutHandled;

    /// <summary>The memory hint is running.</summary>
    public bool IsShowingHint { get; private set; }

    /// <summary>The camera still rests on a contestant who fell; the next one takes over after <see cref="HandOverSeconds"/>.</summary>
    public bool IsHandingOver => _handingOver;

    /// <summary>The winner's hop from the last block onto the end platform.</summary>
    public PlatformHop Hop => _hop;

    public void JumpPlayer(HumanoidController? humanoid, int side)
    {
        SetJumpButtonsVisible(false);
        if (humanoid is not null && humanoid.IsAlive) humanoid.JumpToGlass(side);
    }

    public bool AnyoneAlive()
    {
        for (int i = 0; i < humanoidControllers.Count; i++)
        {
            var h = humanoidControllers[i];
            if (h is not null && !h.isDead) return true;
        }

        return false;
    }

    /// <summary>
    /// Every living contestant in turn becomes the controlled one, and the last living one in the list ends up
    /// controlled. Only that one wears the marker; a notification says control passed, and the camera stays a moment
    /// on the one who fell before it follows the next.
    /// </summary>
    public void PassControlToSurvivor()
    {
        for (int i = 0; i < humanoidControllers.Count; i++)
        {
            var h = humanoidControllers[i];
            if (h is null || !h.IsAlive || h.isDead) continue;
            player = h;
            h.isBot = false;
            h.SetRagdoll(false);
        }

        for (int i = 0; i < humanoidControllers.Count; i++)
        {
            var h = humanoidControllers[i];
            if (h is not null && h.IsAlive && !h.isDead) h.SetMarkerVisible(ReferenceEquals(h, player));
        }

        GameNotification.instance?.ShowNotification(GlassBridgeTexts.NextContestant.Current, InfoColor);
        _handingOver = true;
        StartRoutine(HandOver());
    }

    /// <summary>At the time-out: whoever waits at the start is shot; whoever aims at the broken glass's block falls.</summary>
    public void OnPanelBroken(GlassEntity glass)
    {
        var bridge = GlassesController.instance;
        for (int i = 0; i < humanoidControllers.Count; i++)
        {
            var h = humanoidControllers[i];
            if (h is null || !h.IsAlive || h.isDead || h.isFinished) continue;
            var block = SceneObject.Exists(bridge) ? bridge!.GetBlock(h.glassTargetBlock) : null;
            if (block is null)
            {
                // The shot takes a moment; one shot per contestant, not one for every glass that breaks meanwhile.
                if (_shotAtStart.Add(h))
                {
                    h.DieFromShot();
                    if (h == player) LoseWithPlayer();
                }

                continue;
            }

            if (block.glassEntities.Contains(glass))
            {
                h.SetRagdoll(true);
                if (h == player) LoseWithPlayer();
                return;
            }
        }
    }

    public void PlayFailScream(bool isMale)
    {
        var sources = isMale ? audioSourceMaleFail : audioSourceFameleFail;
        if (sources.Count == 0) return;
        var source = sources[Rng.Range(0, sources.Count)];
        if (source is null || !source.IsAlive) return;
        source.Stop();
        source.Play();
    }

    bool IGlassBridge.HasBlock(int block) => Bridge()?.GetBlock(block) is not null;

    IGlassPanel? IGlassBridge.GetGlass(int block, int index) => Bridge()?.GetBlock(block)?.GetPanel(index);

    void IGlassBridge.OnWin() => OnWin();

    void IGlassBridge.OnLose() => OnLose();

    /// <summary>During a hand-over the buttons wait for the camera, so a jump is never made off screen.</summary>
    public void SetJumpButtonsVisible(bool visible)
    {
        if (visible && _handingOver)
        {
            _buttonsAfterHandOver = true;
            return;
        }

        _buttonsAfterHandOver = false;
        Ui()?.SetActionButtonsVisible(visible);
    }

    void IGlassBridge.PlayFailSound(int genderIndex) => PlayFailScream(genderIndex == 0);

    protected override void Awake()
    {
        base.Awake();
        GlassBridgeLink.Current = this;
    }

    protected override void OnInit()
    {
        SetJumpButtonsVisible(false);
        PreparePlayers();
        SetState(RoomState.Prepare, true);
        CameraController.instance?.SetCameraState(CameraState.Intro);
        SetBannerVisible(true);
    }

    protected override void OnPrepare() => Ui()?.ShowPanel(RoomUiState.Prepare);

    protected override void OnPlay()
    {
        Ui()?.ShowPanel(RoomUiState.Play);
        CameraController.instance?.SetCameraState(CameraState.Alternate);
        StartRoutine(PlayIntro());
    }

    protected override void OnLose()
    {
        SetBannerVisible(false);
        GameTimer.instance?.StopTimer();

        // The last fall is seen before the panel covers the bridge.
        ShowResultLater(() => Ui()?.ShowPanel(RoomUiState.Lose));
    }

    protected override void OnWin()
    {
        SetBannerVisible(false);
        var timer = GameTimer.instance;
        timer?.StopTimer();
        Ui()?.ShowCompletedText();
        ProgressController.Instance().CompleteLevel(GameContext.currentLevelKey, timer?.GetElapsedText() ?? TimeText.Format(0f));

        // The win is decided at the jump; the winner is seen landing on the platform before the panel comes.
        if (player is not null && player.IsAlive) _hop.Begin(player, GlassBridgeSet.PlatformLanding(player.CachedTransform().Position));
        ShowResultLater(() => Ui()?.ShowPanel(RoomUiState.Win), until: () => !_hop.IsFlying);
    }

    protected override void Update()
    {
        if (GetState() == RoomState.Lose || isTimeOutHandled) return;
        for (int i = 0; i < humanoidControllers.Count; i++)
        {
            var h = humanoidControllers[i];
            if (h is not null && h.IsAlive) h.UpdateGlassJump();
        }

        if (_hop.Step(Time.DeltaTime)) CelebrateWin();
        Ui()?.SetLastJumpHintVisible(StandsOnLastBlock());

        var timer = GameTimer.instance;
        if (SceneObject.Exists(timer) && timer!.timer <= 0f)
        {
            Bridge()?.BreakAllPanels();
            isTimeOutHandled = true;
        }
    }

    private void PreparePlayers()
    {
        GameContext.DebugLog("Prepare players...");
        if (humanoidControllers.Count == 0) return;
        int controlled = Rng.Range(0, humanoidControllers.Count);
        for (int i = 0; i < humanoidControllers.Count; i++)
        {
            var h = humanoidControllers[i];
            if (h is null) continue;
            h.PickRandomGender();
            h.AssignRandomNumber();
            h.isBot = i != controlled;
            h.RefreshMarker();
            h.SetRagdoll(false);
            if (i == controlled)
            {
                player = h;
                h.ApplyStoredAppearance();
            }
        }
    }

    private IEnumerator<object?> PlayIntro()
    {
        yield return Wait.Seconds(IntroDelaySeconds);
        yield return ShowHint();
        var cameraController = CameraController.instance;
        if (SceneObject.Exists(cameraController))
        {
            cameraController!.SetCameraState(CameraState.FollowTarget);
            if (player is not null) cameraController.SetTarget(player.CachedTransform());
        }

        // The first jump starts once the camera is behind the contestant, not while it still swings in.
        yield return Wait.Seconds(FollowSettleSeconds);
        SetJumpButtonsVisible(true);
        GameNotification.instance?.ShowNotification(GlassBridgeTexts.Go.Current, GoColor);
        GameTimer.instance?.StartTimer();
    }

    private IEnumerator<object?> HandOver()
    {
        yield return Wait.Seconds(HandOverSeconds);
        _handingOver = false;
        var cameraController = CameraController.instance;
        if (SceneObject.Exists(cameraController) && player is not null && !player.isDead)
        {
            cameraController!.ClearTarget();
            cameraController.SetTarget(player.CachedTransform());
        }

        if (_buttonsAfterHandOver && player is not null && !player.isDead) SetJumpButtonsVisible(true);
    }

    /// <summary>The controlled contestant stands on the last block: one more jump reaches the platform.</summary>
    private bool StandsOnLastBlock()
    {
        var p = player;
        int last = (Bridge()?.glassesBlocks.Count ?? 0) - 1;
        return p is not null && !p.isDead && last >= 0 && p.glassCurrentBlock == last && p.glassTargetBlock == last && !_hop.HasBegun;
    }

    private IEnumerator<object?> ShowHint()
    {
        IsShowingHint = true;
        var bridge = Bridge();
        if (bridge is not null)
        {
            var glasses = bridge.glassesEintities;
            for (int i = 0; i < glasses.Count; i++)
            {
                if (glasses[i] is null || !glasses[i].isSafe) continue;
                glasses[i].SetHighlighted(true);
                yield return Wait.Seconds(HintStepSeconds);
            }

            yield return Wait.Seconds(HintHoldSeconds);
            bridge.SetSafePanelsHighlighted(false);
        }

        IsShowingHint = false;
    }

    private void LoseWithPlayer()
    {
        var cameraController = CameraController.instance;
        if (SceneObject.Exists(cameraController))
        {
            cameraController!.ClearTarget();
            cameraController.SetCameraState(CameraState.Intro);
        }

        SetJumpButtonsVisible(false);
        OnLose();
    }

    private void CelebrateWin()
    {
        if (winSound is not null && winSound.IsAlive) winSound.Play();
        var vfx = VfxGameController.instance;
        if (player is not null && SceneObject.Exists(vfx)) vfx!.PlayEffect("Confetti", player.CachedTransform().Position + new Vector3(0f, 1.5f, 0f), null, -1, 4f);
    }

    private static GlassesController? Bridge()
    {
        var bridge = GlassesController.instance;
        return SceneObject.Exists(bridge) ? bridge : null;
    }

    private static GlassesRoomUiController? Ui()
    {
        var ui = GlassesRoomUiController.instance;
        return SceneObject.Exists(ui) ? ui : null;
    }
}
