using Engine.Audio;
using Engine.UI;
using Game.Character;
using Game.Character.Camera;
using Game.Core;
using Game.Core.RoomUi;
using Game.Props.Vfx;

namespace Game.Rooms.Survival;

/// <summary>
/// How the survival room ends, seen and heard: the countdown running out in play loses it; a trap or the clock fells
/// the player into a rag-doll with a cry; the helipad lights the halo, the confetti and the chime. Either way the
/// countdown stops and the result panel follows a moment later, once the fall or the joy has been seen. Only the first
/// end counts; the room records nothing.
/// </summary>
public sealed class SurvivalOutcome : MyBehaviour
{
    public const float ResultPanelDelaySeconds = 1.2f;

    public const float BloodDelaySeconds = 0.8f;

    public SurvivalRoomController? room;

    public Transform? helipad;

    public AudioSource? winSound;

    public AudioSource? shotSound;

    /// <summary>Cries by the character's gender index.</summary>
    public List<AudioSource> cries = new();

    /// <summary>The Lose panel's message, which says why the room was lost.</summary>
    public Label? loseMessage;

    private Action<RoomState>? _listener;

    public bool IsFinished { get; private set; }

    public bool TimedOut { get; private set; }

    protected override void Start()
    {
        _listener = OnState;
        room?.AddStateListener(_listener);
    }

    protected override void OnDestroy()
    {
        if (_listener is not null && room is not null && room.IsAlive) room.RemoveStateListener(_listener);
    }

    protected override void Update()
    {
        var timer = GameTimer.instance;
        if (IsFinished || room is null || room.GetState() != RoomState.Play || !SceneObject.Exists(timer) || !timer!.IsRunning) return;
        if (timer.timer > 0f) return;
        TimedOut = true;
        room.SetState(RoomState.Lose, true);
    }

    private void OnState(RoomState state)
    {
        if (IsFinished || state is not (RoomState.Lose or RoomState.Win)) return;
        IsFinished = true;
        var timer = GameTimer.instance;
        if (SceneObject.Exists(timer)) timer!.StopTimer();
        if (state == RoomState.Win) Won();
        else Lost();
    }

    private void Won()
    {
        var character = Character();
        if (character is not null) character.isFinished = true;
        Play(winSound);
        var vfx = VfxGameController.instance;
        if (helipad is not null && SceneObject.Exists(vfx)) vfx!.PlayEffect(ConfettiEffect.Name, helipad.Position + new Vector3(0f, 0.4f, 0f), null, -1, 4f);
        CameraController.instance?.SetCameraState(CameraState.Alternate);
        int seconds = SceneObject.Exists(GameTimer.instance) ? GameTimer.instance!.GetElapsedSeconds() : 0;
        GameCanvasController.instance?.SetCompletedText(SurvivalTexts.Escaped(seconds));
        StartRoutine(ShowPanelLater(RoomUiState.Win));
    }

    private void Lost()
    {
        if (loseMessage is not null) loseMessage.Text = (TimedOut ? SurvivalTexts.TimeUpMessage : SurvivalTexts.LoseMessage).Current;
        Play(shotSound);
        CameraController.instance?.SetNamedState(SurvivalCamera.ResultState);
        var character = Character();
        if (character is not null && !character.isDead)
        {
            int gender = character.GetGenderIndex();
            if (gender >= 0 && gender < cries.Count) Play(cries[gender]);
            character.PlayHitEffects();
            character.SetRagdoll(true);
            StartRoutine(BloodOnceFallen(character));
        }

        StartRoutine(ShowPanelLater(RoomUiState.Lose));
    }

    private static IEnumerator<object?> ShowPanelLater(RoomUiState panel)
    {
        yield return Wait.Seconds(ResultPanelDelaySeconds);
        GameCanvasController.instance?.ShowPanel(panel);
    }

    private static IEnumerator<object?> BloodOnceFallen(HumanoidController character)
    {
        yield return Wait.Seconds(BloodDelaySeconds);
        if (character.IsAlive) yield return character.ShowBloodDecals();
    }

    private HumanoidController? Character() =>
        room?.humanoidController is { IsAlive: true } character ? character : null;

    private static void Play(AudioSource? source)
    {
        if (source is not null && source.IsAlive) source.Play();
    }
}
