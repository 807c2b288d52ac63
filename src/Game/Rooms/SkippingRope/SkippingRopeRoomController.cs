using Engine.Audio;
using Engine.UI;
using Game.Character;
using Game.Character.Camera;
using Game.Core;
using Game.Core.RoomUi;
using Game.Persistence;
using Game.Props.Traps;

namespace Game.Rooms.SkippingRope;

/// <summary>
/// The skipping rope room: ropes turn over the player's character one at a time, a second apart, and the player
/// jumps the low ones and ducks the high ones. A rope that touches a body part loses at once; lasting until the
/// countdown runs out wins.
/// </summary>
public sealed class SkippingRopeRoomController : GlobalGameController
{
    public const string SceneName = "SkippingRopeRoom";

    public const string JumpTrigger = "climbRope";
    public const string DuckTrigger = "hardLanding";

    /// <summary>Seconds between the end of one rope and the start of the next.</summary>
    public const float SecondsBetweenRopes = 1f;

    /// <summary>Seconds from the rope's touch to the first blood: the fall is seen first.</summary>
    public const float BleedDelay = 0.6f;

    /// <summary>The player's character.</summary>
    public HumanoidController? humanoidController;

    /// <summary>One cry per gender model, indexed by the character's gender index.</summary>
    public List<AudioSource> killSounds = new();

    /// <summary>The ropes; one of them, picked at random, turns at a time.</summary>
    public List<TweenTrapPlayer> trapsTween = new();

    /// <summary>The rope started last has finished its turn.</summary>
    public bool trapFinished;

    public RoomCanvas? roomCanvas;

    public RopeFeedback? feedback;

    /// <summary>Ropes that turned all the way round without touching the character.</summary>
    public int ropesCleared;

    private Action? _onTrapFinished;
    private Action? _onBodyHit;
    private Action<TweenTrapPlayer>? _ropeStarting;

    /// <summary>The rope turning now, or the one that turned last.</summary>
    public TweenTrapPlayer? CurrentRope { get; private set; }

    /// <summary>Hears of every rope just before it starts to turn, so its tempo and its cue can be set.</summary>
    public void AddRopeStartingListener(Action<TweenTrapPlayer> callback) => _ropeStarting += callback;

    public void RemoveRopeStartingListener(Action<TweenTrapPlayer> callback) => _ropeStarting -= callback;

    /// <summary>The jump button and keys: the character skips over a low rope.</summary>
    public void Jump()
    {
        if (!CanMove()) return;
        humanoidController!.SetTrigger(JumpTrigger);
        feedback?.OnMove(RopeKind.Low);
    }

    /// <summary>The duck button and keys: the character squats under a high rope.</summary>
    public void Down()
    {
        if (!CanMove()) return;
        humanoidController!.SetTrigger(DuckTrigger);
        feedback?.OnMove(RopeKind.High);
    }

    public void OnTrapFinished()
    {
        trapFinished = true;
        if (GetState() != RoomState.Play) return;
        ropesCleared++;
        feedback?.OnRopeCleared(ropesCleared);
    }

    /// <summary>A rope, or anything else, touched a body part: the first touch before the end loses.</summary>
    public void OnBodyHit()
    {
        var state = GetState();
        if (state is RoomState.Lose or RoomState.Win) return;
        SetState(RoomState.Lose, true);
    }

    protected override void OnInit()
    {
        var h = humanoidController;
        if (h is not null)
        {
            h.isBot = false;
            h.SetRagdoll(false);
            // With no gender stored yet one is chosen, or the character would stand there invisible; a stored
            // one replaces it, and the shop items then go onto the model that is shown.
            h.PickRandomGender();
            h.ApplyStoredAppearance();
            h.AssignRandomNumber();
            h.SetMarkerVisible(false);
            h.SetBodyPartColliders(true);
        }

        _onTrapFinished ??= OnTrapFinished;
        for (int i = 0; i < trapsTween.Count; i++)
        {
            if (trapsTween[i] is not { } rope) continue;
            rope.RemoveFinishedListener(_onTrapFinished);
            rope.AddFinishedListener(_onTrapFinished);
        }

        CameraController.instance?.SetCameraState(CameraState.Main);
        SetState(RoomState.Prepare, true);
    }

    protected override void OnPrepare() => GameCanvasController.instance?.ShowPanel(RoomUiState.Prepare);

    protected override void OnPlay()
    {
        SetBannerVisible(true);
        GameCanvasController.instance?.ShowPanel(RoomUiState.Play);
        GameTimer.instance?.StartTimer();
        StartRoutine(SwingRopes());
        if (humanoidController is { } h)
        {
            _onBodyHit ??= OnBodyHit;
            h.RemoveBodyHitListener(_onBodyHit);
            h.AddBodyHitListener(_onBodyHit);
        }

        roomCanvas?.Notify(SkippingRopeTexts.Go, UiColors.Primary);
    }

    /// <summary>One rope at a time, picked at random, with a second's rest before each; ends with the play.</summary>
    public IEnumerator<object?> SwingRopes()
    {
        while (GetState() == RoomState.Play)
        {
            yield return Wait.Seconds(SecondsBetweenRopes);

            // A rope must not start over a character that has already won or fallen.
            if (GetState() != RoomState.Play || trapsTween.Count == 0) yield break;
            var rope = trapsTween[Rng.Range(0, trapsTween.Count)];
            if (rope is null || !rope.IsAlive) continue;
            CurrentRope = rope;
            _ropeStarting?.Invoke(rope);

            // Cleared before the rope starts: a sequence with nothing in it finishes inside Play.
            trapFinished = false;
            rope.Play();
            while (!trapFinished && rope.IsPlaying) yield return null;
        }
    }

    protected override void Update()
    {
        if (GetState() != RoomState.Play) return;
        var timer = GameTimer.instance;
        if (SceneObject.Exists(timer) && timer!.timer <= 0f) SetState(RoomState.Win, true);
    }

    protected override void OnLose()
    {
        SetBannerVisible(false);
        GameTimer.instance?.StopTimer();
        ShowPanelLater(RoomUiState.Lose);
        var h = humanoidController;
        if (h is not null && h.IsAlive)
        {
            int gender = h.GetGenderIndex();
            if (gender >= 0 && gender < killSounds.Count && killSounds[gender] is { } cry && cry.IsAlive) cry.Play();
            h.PlayHitEffects();
            h.SetRagdoll(true);
            h.PushBody(feedback?.KnockFor(CurrentRope) ?? Vector3.Zero);
            if (h.IsActiveAndEnabled) h.StartRoutine(BleedAfterFall(h));
        }

        roomCanvas?.Notify(SkippingRopeTexts.Caught, UiColors.Danger);
        feedback?.OnLose();
    }

    protected override void OnWin()
    {
        SetBannerVisible(false);
        GameTimer.instance?.StopTimer();
        ShowPanelLater(RoomUiState.Win);
        string text = SkippingRopeTexts.Completed.Current;
        GameCanvasController.instance?.SetCompletedText(text);

        // A room opened straight by its scene name has no level key yet; the scene name is the key it would have.
        string key = string.IsNullOrEmpty(GameContext.currentLevelKey) ? SceneName : GameContext.currentLevelKey;
        ProgressController.Instance().CompleteLevel(key, text);

        // The turners let the rope come to rest instead of sweeping through the winner.
        if (CurrentRope is { } rope && rope.IsAlive) rope.Settle();
        roomCanvas?.Notify(SkippingRopeTexts.Survived, UiColors.Gold);
        feedback?.OnWin(humanoidController);
    }

    protected override void OnDestroy()
    {
        if (humanoidController is not null && _onBodyHit is not null) humanoidController.RemoveBodyHitListener(_onBodyHit);
    }

    /// <summary>The body lands first; then the blood spreads under it.</summary>
    private static IEnumerator<object?> BleedAfterFall(HumanoidController h)
    {
        yield return Wait.Seconds(BleedDelay);
        yield return h.ShowBloodDecals();
    }

    private bool CanMove() =>
        GetState() == RoomState.Play && !RoomPause.IsPaused && humanoidController is { IsAlive: true, isDead: false };

    private void ShowPanelLater(RoomUiState panel)
    {
        // The camera draws near the player while the moment plays out, leaving room for the card.
        CameraController.instance?.SetCameraState(CameraState.Alternate);
        ShowResultLater(() => GameCanvasController.instance?.ShowPanel(panel));
    }
}
