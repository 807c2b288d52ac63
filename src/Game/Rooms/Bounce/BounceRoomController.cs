using System.Globalization;
using Engine.Audio;
using Engine.Particles;
using Engine.UI;
using Game.Character;
using Game.Character.Camera;
using Game.Core;
using Game.Core.RoomUi;
using Game.Persistence;
using Game.Props;
using Game.Props.Models;

namespace Game.Rooms.Bounce;

/// <summary>
/// The bounce room: the player's contestant stands on the middle of three lanes while spiked balls roll at it in
/// waves, the first ball of every wave down the lane the contestant is in. Two buttons (or the arrow keys and A/D)
/// make it jump one lane aside. Outlasting the countdown wins; a ball's touch kills. The music's drop switches the
/// stage effects on.
/// </summary>
public sealed class BounceRoomController : GlobalGameController
{
    public const string SceneName = "BounceRoom";

    /// <summary>The music's drop: once playback is past it the effects come on.</summary>
    public const float EffectsAfterSeconds = 13.2f;

    /// <summary>The jump plays this many times faster than a normal jump.</summary>
    public const float JumpSpeed = 2.5f;

    /// <summary>The push a ball gives the falling body, along its roll and a little up.</summary>
    public static readonly Vector3 HitPush = new(-2.2f, 1.1f, 0f);

    /// <summary>A frozen prop creeps on at this speed.</summary>
    public static readonly Vector3 FrozenVelocity = new(-0.01f, 0f, 0f);

    /// <summary>A frozen prop's lifetime, so far below zero that it never expires.</summary>
    public const float FrozenLifeTime = -9999999f;

    public HumanoidController? humanoidController;

    /// <summary>Where the contestant stands in each lane, index 0 (right) to 2 (left).</summary>
    public List<Transform> points = new();

    /// <summary>Where the balls appear, one per lane in the same order.</summary>
    public List<Transform> spawnPoints = new();

    /// <summary>The cry of a hit contestant, by gender index.</summary>
    public List<AudioSource> deadSounds = new();

    public AudioSource? winSound;
    public AudioSource? bgSound;

    /// <summary>Switched on once the music is past its drop.</summary>
    public List<ParticleSystem> effectsBgSound = new();

    /// <summary>The lane the contestant is in or jumping to.</summary>
    public int lane = BounceRules.MiddleLane;

    /// <summary>The lane of the last jump started.</summary>
    public int jumpedLane = BounceRules.MiddleLane;

    public bool isJumping;

    /// <summary>The planar distance to the lane when the feet left the ground; -1 when idle.</summary>
    public float jumpStartDistance;

    /// <summary>Seconds between waves.</summary>
    public float spawnDelay = BounceRules.FirstDelay;

    public RoomCanvas? roomCanvas;

    public BounceFeedback? feedback;

    /// <summary>The camera pose beside the result card, placed by the contestant when the round ends.</summary>
    public CameraPositionEntity? resultView;

    /// <summary>The balls of the last wave, the one in the contestant's lane first, and their lanes.</summary>
    public readonly List<DynamicProp> lastWave = new();

    public readonly List<int> lastWaveLanes = new();

    private readonly List<int> _candidates = new(BounceRules.LaneCount);
    private Action? _onJumpUp;
    private bool _effectsOn;

    /// <summary>Waves sent so far.</summary>
    public int WaveCount { get; private set; }

    /// <summary>Whether the music is past its drop and the effects are on.</summary>
    public bool EffectsOn => _effectsOn;

    private bool IsPaused => roomCanvas is not null && roomCanvas.IsPaused;

    /// <summary>The button on the left of the screen: one lane to the left, none past the last.</summary>
    public void PlayerToLeft()
    {
        if (!CanSteer()) return;
        lane = BounceRules.LaneToLeft(lane);
        JumpToLane();
    }

    public void PlayerToRight()
    {
        if (!CanSteer()) return;
        lane = BounceRules.LaneToRight(lane);
        JumpToLane();
    }

    /// <summary>A ball touched the contestant during play: it falls and the room is lost.</summary>
    public override void OnPropHit()
    {
        base.OnPropHit();
        // A touch once the room is over (won on the last second, or already hit) changes nothing.
        if (GetState() != RoomState.Play) return;
        var h = humanoidController;
        if (h is not null && h.IsAlive)
        {
            isJumping = false;
            h.SetRagdoll(true);
            // A body hit mid-jump would keep the speed of its flight and sail over the barrier: it falls from where it is.
            var parts = h.RagdollBodies;
            for (int i = 0; i < parts.Count; i++)
            {
                if (parts[i] is not { IsAlive: true } part) continue;
                part.Velocity = Vector3.Zero;
                part.AngularVelocity = Vector3.Zero;
            }

            h.PushBody(HitPush);
            int gender = h.GetGenderIndex();
            if (gender >= 0 && gender < deadSounds.Count && deadSounds[gender] is { IsAlive: true } cry) cry.Play();
            if (h.IsActiveAndEnabled) h.StartRoutine(h.ShowBloodDecals());
        }

        SetState(RoomState.Lose, true);
    }

    /// <summary>Every ball in the room creeps almost to a halt where it is and never expires.</summary>
    public void FreezeProps()
    {
        foreach (var prop in GetProps())
        {
            if (prop is not DynamicProp dynamic || !dynamic.IsAlive) continue;
            dynamic.moveSpeed = FrozenVelocity;
            dynamic.lifeTime = FrozenLifeTime;
        }
    }

    /// <summary>
    /// One wave of one or two balls: the first down the contestant's lane (or the lane it is jumping to), the second
    /// down one of the other two.
    /// </summary>
    public void SpawnWave()
    {
        if (GetState() != RoomState.Play || spawnPoints.Count < BounceRules.LaneCount) return;
        var pool = InGameResourcesManager.instance;
        if (!SceneObject.Exists(pool)) return;

        lastWave.Clear();
        lastWaveLanes.Clear();
        _candidates.Clear();
        for (int i = 0; i < spawnPoints.Count; i++) _candidates.Add(i);
        int count = Rng.Range(1, BounceRules.MaxBallsPerWave + 1);
        for (int n = 0; n < count; n++)
        {
            var obj = pool!.GetObject(ResourceCategory.DynamicProps, DynamicPropModels.SpikedBall);
            if (obj is null) return;
            int at = n == 0 ? _candidates.IndexOf(Math.Clamp(lane, 0, BounceRules.LaneCount - 1)) : Rng.Range(0, _candidates.Count);
            int spawnLane = _candidates[at];
            _candidates.RemoveAt(at);
            obj.Transform.Position = spawnPoints[spawnLane].Position;
            if (obj.GetComponent<DynamicProp>() is { } prop)
            {
                if (prop.IsStill()) prop.SetVelocity(BounceRules.DefaultPropVelocity);
                lastWave.Add(prop);
            }

            lastWaveLanes.Add(spawnLane);
        }

        WaveCount++;
        if (SceneObject.Exists(feedback)) feedback!.OnWave(lastWaveLanes);
    }

    protected override void OnInit()
    {
        base.OnInit();
        var h = humanoidController;
        if (h is not null && h.IsAlive)
        {
            h.isBot = false;
            h.RefreshMarker();
            h.SetRagdoll(false);
            h.ApplyStoredAppearance();
            // With no gender stored yet (a room opened before the menu asked) neither model would show.
            h.PickRandomGender();
            h.AssignRandomNumber();
            // After the model is shown: only a shown model's animator takes the speed.
            h.SetJumpSpeed(JumpSpeed);
            h.SetBodyPartColliders(true);
        }

        CameraController.instance?.SetCameraState(CameraState.Intro);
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
        CameraController.instance?.SetCameraState(CameraState.Main);
        GameCanvasController.instance?.ShowPanel(RoomUiState.Play);
        GameTimer.instance?.StartTimer();
        StartRoutine(SpawnLoop());
        if (bgSound is not null && bgSound.IsAlive) bgSound.Play();
        roomCanvas?.Notify(BounceTexts.Go, UiColors.Primary);
    }

    protected override void OnLose()
    {
        base.OnLose();
        SetBannerVisible(false);
        GameTimer.instance?.StopTimer();
        ShowResultLater(() => ShowResult(RoomUiState.Lose));
        ProgressController.Instance().CompleteLevel(LevelKey(), BounceTexts.LoseResult.Current);
        FreezeProps();
        StopMusic();
        roomCanvas?.Notify(BounceTexts.Hit, UiColors.Danger);
        if (SceneObject.Exists(feedback)) feedback!.OnLose();
    }

    protected override void OnWin()
    {
        base.OnWin();
        if (winSound is not null && winSound.IsAlive) winSound.Play();
        SetBannerVisible(false);
        GameTimer.instance?.StopTimer();
        GameCanvasController.instance?.SetCompletedText(BounceTexts.Completed.Current);
        ShowResultLater(() => ShowResult(RoomUiState.Win));
        ProgressController.Instance().CompleteLevel(LevelKey(), BounceTexts.WinResult.Current);
        FreezeProps();
        StopMusic();
        roomCanvas?.Notify(BounceTexts.Survived, UiColors.Gold);
        var h = humanoidController;
        if (h is null || !h.IsAlive) return;
        // Outlasting the round is this room's finish: the contestant wears the winner's halo.
        h.isFinished = true;
        if (SceneObject.Exists(feedback)) feedback!.OnWin(h.Transform.Position);
    }

    protected override void Update()
    {
        if (bgSound is not null && bgSound.IsAlive && bgSound.Time > EffectsAfterSeconds) SwitchEffectsOn();

        var timer = GameTimer.instance;
        if (GetState() == RoomState.Play && SceneObject.Exists(timer) && timer!.timer <= 0f) SetState(RoomState.Win, true);

        if (isJumping) FlyToLane(Time.DeltaTime);
        else FallToLane(Time.DeltaTime);

        // The humanoid's own step: its animation blend, the winner's halo, and the marker turned to the camera.
        var h = humanoidController;
        if (h is not null && h.IsAlive) h.UpdateCharacter();
    }

    private IEnumerator<object?> SpawnLoop()
    {
        while (GetState() == RoomState.Play)
        {
            yield return Wait.Seconds(spawnDelay);
            SpawnWave();
            var timer = GameTimer.instance;
            float remaining = SceneObject.Exists(timer) ? timer!.timer : 0f;
            spawnDelay = BounceRules.NextDelay(spawnDelay, remaining);
            if (GameContext.IsDebugBuild()) GameContext.DebugLog(string.Format(CultureInfo.InvariantCulture, "Delay - > {0}", spawnDelay));
        }
    }

    private bool CanSteer()
    {
        var h = humanoidController;
        return GetState() == RoomState.Play && !IsPaused && h is not null && h.IsAlive && !h.isDead;
    }

    /// <summary>Starts a jump toward <see cref="lane"/>; the flight itself waits until the feet leave the ground.</summary>
    private void JumpToLane()
    {
        if (lane == jumpedLane) return;
        var h = humanoidController!;
        _onJumpUp ??= OnJumpUp;
        // Once: a second press before lift-off retargets the same jump rather than listening twice.
        h.RemoveJumpUpListener(_onJumpUp);
        h.AddJumpUpListener(_onJumpUp);
        jumpedLane = lane;
        h.PlayJump();
    }

    private void OnJumpUp()
    {
        var h = humanoidController;
        if (h is null || !h.IsAlive) return;
        if (_onJumpUp is not null) h.RemoveJumpUpListener(_onJumpUp);
        if (h.isDead) return;
        jumpStartDistance = VectorMath.PlanarDistance(h.Transform.Position, LanePoint(lane));
        isJumping = true;
    }

    private void FlyToLane(float deltaTime)
    {
        var h = humanoidController;
        if (h is null || !h.IsAlive || h.isDead)
        {
            isJumping = false;
            return;
        }

        var t = h.Transform;
        t.Position = BounceRules.JumpStep(t.Position, LanePoint(lane), ref jumpStartDistance, deltaTime, out bool landed);
        if (landed) isJumping = false;
    }

    /// <summary>
    /// The arc ends while the body is still a little above the lane (its height lags the shrinking lift), so after the
    /// landing it falls the rest of the way, as the humanoid falls anywhere else.
    /// </summary>
    private void FallToLane(float deltaTime)
    {
        var h = humanoidController;
        if (h is null || !h.IsAlive || h.isDead || lane < 0 || lane >= points.Count) return;
        var t = h.Transform;
        var p = t.Position;
        float floor = points[lane].Position.Y;
        if (p.Y <= floor) return;
        t.Position = new Vector3(p.X, MathF.Max(floor, p.Y - HumanoidMotion.FallSpeed * deltaTime), p.Z);
    }

    private Vector3 LanePoint(int index)
    {
        if (index < 0 || index >= points.Count || points[index] is null) return humanoidController!.Transform.Position;
        return points[index].Position;
    }

    private void SwitchEffectsOn()
    {
        _effectsOn = true;
        for (int i = 0; i < effectsBgSound.Count; i++)
        {
            var effect = effectsBgSound[i];
            if (effect is null || !effect.IsAlive) continue;
            effect.SceneObject.SetActiveIfChanged(true);
            if (!effect.IsPlaying) effect.Play();
        }
    }

    private void StopMusic()
    {
        if (bgSound is not null && bgSound.IsAlive) bgSound.Stop();
    }

    // A room opened straight by its scene name has no level key yet; the scene name is the key it would have.
    private static string LevelKey() => string.IsNullOrEmpty(GameContext.currentLevelKey) ? SceneName : GameContext.currentLevelKey;

    /// <summary>The hit or the last dodge has been seen: the camera turns to the contestant and the card comes up.</summary>
    private void ShowResult(RoomUiState panel)
    {
        FrameContestant();
        GameCanvasController.instance?.ShowPanel(panel);
    }

    /// <summary>The camera turns to the contestant, standing or fallen, on the left of the picture; the card takes the right.</summary>
    private void FrameContestant()
    {
        var h = humanoidController;
        if (!SceneObject.Exists(resultView) || h is null || !h.IsAlive) return;
        BounceResultView.Place(resultView!.Transform, h.Transform.Position, lane);
        CameraController.instance?.SetCameraState(CameraState.Alternate);
    }
}
