using Engine.Animation;
using Engine.Audio;
using Engine.Input;
using Engine.Physics;
using Engine.Rendering;
using Engine.UI;
using Game.Character;
using Game.Character.Input;
using Game.Core;
using Game.Persistence;
using PlatformInput = Engine.Input.Input;

namespace Game.Rooms.TugOfWar;

/// <summary>
/// The tug of war room. It runs its own flow rather than the rooms' state machine: the instruction panel, a
/// short "Set" countdown, then the pull, in which the opponents pull ever harder and the player answers with
/// well-timed taps on the slider, until one side's end of the carrier crosses the centre line.
/// </summary>
public sealed class TugOfWarController : MyBehaviour
{
    public const string SceneName = "TugOfWarRoom";

    /// <summary>The rope point of the first member of each team: opponents from 0, the player's team from 7.</summary>
    public const int EnemyRopeStart = 0;
    public const int MyTeamRopeStart = 7;

    public const float ReadySeconds = 1.5f;

    /// <summary>How hard a side is pushed over the edge when it crosses the line.</summary>
    public const float FallImpulse = 5f;

    public const string ShakeTrigger = "IsDrag";

    // One colour language in every room: mint for go and success, gold for fair, coral for danger and failure,
    // sky for news that is neither ("Set").
    public static readonly Color Red = UiColors.Danger;
    public static readonly Color Green = UiColors.Primary;
    public static readonly Color Yellow = UiColors.Gold;
    public static readonly Color Sky = UiColors.Secondary;

    /// <summary>How far the losing side drops into the pit before a result panel may cover it.</summary>
    public const float FallDropMetres = 4f;

    private Slider? _slider;
    private Collider? _fallen;
    private float _lockedUntil = float.NegativeInfinity;
    private float _fallStartY;
    private float _fallTime;

    static TugOfWarController() => StaticState.RegisterReset(() =>
    {
        instance = null;
        startedSinceMenu = false;
    });

#pragma warning disable CA2211 // Scene components publish themselves in a plain static, and the menu clears the start flag.
    public static TugOfWarController? instance;

    /// <summary>Set by the first start of this room after the menu opened; later restarts show an interstitial.</summary>
    public static bool startedSinceMenu;
#pragma warning restore CA2211

    public List<HumanoidController> myTeam = new();
    public List<HumanoidController> enemyTeam = new();
    public RopeLine? rope;

    /// <summary>Carries both teams; slides along z.</summary>
    public Transform? moverTeams;

    /// <summary>Positive pulls the carrier toward −z, the player's side.</summary>
    public float speedMoveTug;

    public Collider? colliderTeamA;
    public Collider? colliderTeamB;
    public Animator? cameraAnimator;
    public SceneObject? instruction;
    public SceneObject? scaleObjUI;
    public List<AudioSource> soundsKrik = new();
    public bool sliderRising;
    public float sliderSpeed = TugOfWarRules.StartSliderSpeed;
    public float pullSpeed;
    public int greatCount;
    public bool isPulling;
    public bool enemyFell;
    public bool myTeamFell;
    public float lastGreatTime;

    /// <summary>Seconds played when the opponents crossed the line: the time the win panel names, shown a moment later.</summary>
    public int finishSeconds;

    /// <summary>Sounds of the taps and the win's confetti; optional.</summary>
    public TugOfWarFeedback? feedback;

    /// <summary>The timing slider; its value is where the marker is.</summary>
    public Slider? TimingSlider
    {
        get => _slider;
        set => _slider = value;
    }

    /// <summary>Index in <see cref="myTeam"/> of the member the player plays, once the pull began; -1 before.</summary>
    public int PlayerIndex { get; private set; } = -1;

    /// <summary>True between the start button and the pull.</summary>
    public bool IsCountingDown { get; private set; }

    /// <summary>
    /// The fall of the losing side has been seen: its platform has dropped well into the pit, and at least a
    /// moment has passed (at most a few seconds, whatever the body does). The result panels wait for it.
    /// </summary>
    public bool IsFallSeen
    {
        get
        {
            if (_fallen is null) return false;
            float since = Time.GameTime - _fallTime;
            if (since < GlobalGameController.ResultPanelDelay) return false;
            bool dropped = !_fallen.IsAlive || _fallen.Transform.Position.Y <= _fallStartY - FallDropMetres;
            return dropped || since >= GlobalGameController.ResultPanelMaxDelay;
        }
    }

    /// <summary>Button: hides the instructions and counts down to the pull.</summary>
    public void StartGameBtn()
    {
        if (IsCountingDown || isPulling || enemyFell || myTeamFell) return;
        instruction.SetActiveIfChanged(false);
        IsCountingDown = true;
        StartRoutine(ReadyCountdown());
    }

    /// <summary>Button: plays the room again from the start.</summary>
    public void Restart() => LoadScene(SceneName);

    /// <summary>Button: back to the menu.</summary>
    public void GoToMenu() => LoadScene(GameScenes.Menu);

    public void SetBannerVisible(bool visible)
    {
        if (visible) RoomAds.RemoveBannerHideRequest(RoomAds.GamePlacement);
        else RoomAds.AddBannerHideRequest(RoomAds.GamePlacement);
    }

    public IEnumerator<object?> ReadyCountdown()
    {
        Notify(TugOfWarTexts.Pick(TugOfWarTexts.SetRu, TugOfWarTexts.SetEn), Sky);
        float c = ReadySeconds;
        var wait = new SecondsWait();
        while (c > 0f)
        {
            float dt = Time.DeltaTime;
            c -= dt;
            yield return wait.For(dt);
        }

        BeginPull();
    }

    public void BeginPull()
    {
        IsCountingDown = false;
        SetBannerVisible(true);
        if (SceneObject.Exists(GameTimer.instance)) GameTimer.instance!.StartTimer();
        Notify(TugOfWarTexts.Pick(TugOfWarTexts.GoRu, TugOfWarTexts.GoEn), Green);
        scaleObjUI.SetActiveIfChanged(true);
        sliderRising = true;

        // The last member anchors the rope at the back and is never the player.
        PlayerIndex = myTeam.Count >= 2 ? Rng.Range(0, myTeam.Count - 1) : -1;
        for (int i = 0; i < myTeam.Count; i++)
        {
            var member = myTeam[i];
            if (!SceneObject.Exists(member)) continue;
            member.isBot = i != PlayerIndex;
            member.Initialize(null);
            if (!member.isBot) member.ApplyStoredAppearance();
        }

        for (int i = 0; i < enemyTeam.Count; i++)
        {
            var member = enemyTeam[i];
            if (!SceneObject.Exists(member)) continue;
            member.isBot = true;
            member.Initialize(null);
        }

        isPulling = true;
        lastGreatTime = Time.GameTime;
    }

    /// <summary>A tap counts when the finger goes down during the pull; moving or lifting it does nothing.</summary>
    public void OnTouch(Touch touch, TouchEvent touchEvent)
    {
        if (touchEvent != TouchEvent.Began || !isPulling) return;

        // A press on a button (Pause, the question) is not a tap on the rope.
        if (PlatformInput.PointerConsumedByUi && touch.FingerId != TugOfWarTapInput.KeyFinger) return;
        if (Time.GameTime < _lockedUntil) return;
        float value = _slider?.Value ?? 0f;
        float d = TugOfWarRules.DistanceFromMiddle(value);
        // Formatted only when it will be written: taps come several times a second.
        if (GameContext.IsDebugBuild()) Log.Info(string.Format(System.Globalization.CultureInfo.InvariantCulture, "Distance: {0}", d));
        var grade = TugOfWarRules.Grade(d);
        if (feedback is { IsAlive: true }) feedback.PlayTap(grade);
        switch (grade)
        {
            case TapGrade.Great:
                {
                    float now = Time.GameTime;
                    float m = TugOfWarRules.GreatMaximum(now - lastGreatTime, d);
                    lastGreatTime = now;
                    greatCount++;
                    pullSpeed = TugOfWarRules.PullAfterGreat(pullSpeed, TugOfWarRules.RandomGain(m), m);
                    sliderSpeed = TugOfWarRules.SliderSpeedAfterGreat(sliderSpeed, greatCount);
                    if (cameraAnimator is not null && cameraAnimator.IsAlive) cameraAnimator.SetTrigger(ShakeTrigger);
                    Notify(TugOfWarTexts.Pick(TugOfWarTexts.GreatRu, TugOfWarTexts.GreatEn), Green);
                    break;
                }

            case TapGrade.Normal:
                {
                    float m = TugOfWarRules.NormalMaximum(d);
                    pullSpeed = TugOfWarRules.PullAfterNormal(pullSpeed, TugOfWarRules.RandomGain(m));
                    Notify(TugOfWarTexts.Pick(TugOfWarTexts.NormalRu, TugOfWarTexts.NormalEn), Yellow);
                    break;
                }

            default:
                _lockedUntil = Time.GameTime + TugOfWarRules.BadTapLockSeconds;
                Notify(TugOfWarTexts.Pick(TugOfWarTexts.BadRu, TugOfWarTexts.BadEn), Red);
                break;
        }

        _slider?.SetValueWithoutNotify(Rng.Range(0f, TugOfWarRules.MaxRestartValue));
        sliderRising = true;
    }

    /// <summary>The centre line reports every collider that reaches it; only the two sides' bodies end the pull.</summary>
    public void OnTeamCrossedLine(Collider collider)
    {
        isPulling = false;
        if (ReferenceEquals(collider, colliderTeamA))
        {
            Drop(collider, Vector3.UnitZ);
            myTeamFell = true;
            SetBannerVisible(false);
            Scream();
            return;
        }

        if (!ReferenceEquals(collider, colliderTeamB)) return;
        Drop(collider, -Vector3.UnitZ);
        enemyFell = true;
        finishSeconds = SceneObject.Exists(GameTimer.instance) ? GameTimer.instance!.GetElapsedSeconds() : 0;
        SetBannerVisible(false);
        Scream();
        if (feedback is { IsAlive: true }) feedback.PlayWin();
        string result = SceneObject.Exists(GameTimer.instance) ? GameTimer.instance!.GetElapsedText() : TimeText.Format(0);
        // Opened directly (not from the menu), the room keeps its result under its own scene name, as the others do.
        string key = string.IsNullOrEmpty(GameContext.currentLevelKey) ? TugOfWarScene.Name : GameContext.currentLevelKey;
        ProgressController.Instance().CompleteLevel(key, result);
    }

    /// <summary>The per-frame step: the rope follows the hands always, the pull only while it runs.</summary>
    public void Tick(float deltaTime)
    {
        UpdateTeamRope(MyTeamRopeStart, myTeam);
        UpdateTeamRope(EnemyRopeStart, enemyTeam);
        if (!isPulling) return;

        if (moverTeams is not null)
        {
            var p = moverTeams.Position;
            moverTeams.Position = new Vector3(p.X, p.Y, p.Z - speedMoveTug * deltaTime);
        }

        if (_slider is not null) _slider.SetValueWithoutNotify(TugOfWarRules.StepSlider(_slider.Value, sliderSpeed, deltaTime, ref sliderRising));
        pullSpeed -= TugOfWarRules.OpponentGainPerSecond * deltaTime;
        speedMoveTug = pullSpeed;
    }

    /// <summary>Where a member holds the rope: the last active hand of the side it grips with, or the origin.</summary>
    public static Vector3 HandPosition(HumanoidController member)
    {
        var hands = member.isRightHand ? member.rightHands : member.leftHands;
        var found = Vector3.Zero;
        for (int i = 0; i < hands.Count; i++)
        {
            var hand = hands[i];
            if (hand is not null && SceneObject.Exists(hand.SceneObject) && hand.SceneObject.ActiveSelf && hand.SceneObject.ActiveInHierarchy) found = hand.Position;
        }

        return found;
    }

    protected override void Awake()
    {
        instance = this;
        GlobalInputController.Instance().AddTouchEvent(OnTouch);
    }

    protected override void Start()
    {
        instruction.SetActiveIfChanged(true);
        if (startedSinceMenu) RoomAds.TryShowInterstitial();
        else startedSinceMenu = true;
    }

    protected override void Update() => Tick(Time.DeltaTime);

    protected override void OnDestroy()
    {
        if (GlobalInputController.HasInstance) GlobalInputController.Instance().RemoveTouchEvent(OnTouch);
        if (ReferenceEquals(instance, this)) instance = null;
    }

    private void UpdateTeamRope(int start, List<HumanoidController> team)
    {
        int k = start;
        for (int i = 0; i < team.Count; i++, k++)
        {
            var member = team[i];
            if (!SceneObject.Exists(member)) continue;
            rope?.SetPosition(k, HandPosition(member));
            member.SetRopePull(speedMoveTug);
        }
    }

    private void Drop(Collider collider, Vector3 direction)
    {
        _fallen = collider;
        _fallStartY = collider.Transform.Position.Y;
        _fallTime = Time.GameTime;
        var body = collider.SceneObject.GetComponent<Rigidbody>();
        if (body is null) return;
        body.IsKinematic = false;
        body.AddForce(direction * FallImpulse, ForceMode.Impulse);
    }

    private void Scream()
    {
        for (int i = 0; i < soundsKrik.Count; i++)
        {
            if (soundsKrik[i] is { IsAlive: true } source) source.Play();
        }
    }

    private static void Notify(string text, Color color)
    {
        var notification = GameNotification.instance;
        if (SceneObject.Exists(notification)) notification!.ShowNotification(text, color);
    }

    private static void LoadScene(string sceneName)
    {
        var loading = LoadingController.instance;
        if (SceneObject.Exists(loading)) loading!.LoadScene(sceneName);
        else Host.Current.Scenes.LoadSceneAsync(sceneName);
    }
}
