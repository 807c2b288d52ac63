using Engine.Animation;
using Engine.Audio;
using Engine.Mathematics;
using Game.Character;
using Game.Core;

namespace Game.Rooms.RedLight;

/// <summary>
/// The singing doll that watches the runners: while her song plays the light is green; when it ends she turns
/// her head toward the field for four seconds and whoever still moves once she fully faces them is shot.
/// </summary>
public class BabyController : MyBehaviour
{
    /// <summary>Seconds the head stays turned toward the runners.</summary>
    public const float RedLightSeconds = 4f;

    /// <summary>How fast the head swings, as a smoothing rate per second.</summary>
    public const float HeadTurnRate = 5f;

    /// <summary>The head must be this close (in degrees) to facing the runners before anyone is seen.</summary>
    public const float DetectionDegrees = 0.5f;

    /// <summary>A "runSpeed" above this counts as running.</summary>
    public const float MovingThreshold = 0.03f;

    public const string RunSpeedParameter = "runSpeed";

    private static readonly Vector3 _facingRunners = new(0f, 180f, 0f);
    private static readonly Quaternion _redRotation = Euler.FromEulerDegrees(_facingRunners);
    private static readonly Quaternion _greenRotation = Quaternion.Identity;
    private static Action? _lightChanged;

    static BabyController() => StaticState.RegisterReset(() =>
    {
        instance = null;
        _lightChanged = null;
    });

#pragma warning disable CA2211 // Scene components publish themselves in a plain static.
    public static BabyController? instance;
#pragma warning restore CA2211

#pragma warning disable IDE1006 // The names the room scenes bind the doll's head and song to.
    /// <summary>The head the code turns; it faces away from the field at yaw 0 and toward it at yaw 180.</summary>
    public Transform? Head;

    /// <summary>Plays the song; its clip's length is the length of a green phase.</summary>
    public AudioSource? _audioSource;
#pragma warning restore IDE1006

    public Routine? lightRoutine;

    public bool isRedLight;

    public static void AddLightChangedListener(Action action) => _lightChanged += action;

    public static void RemoveLightChangedListener(Action action) => _lightChanged -= action;

    /// <summary>Begins a green phase: the song starts over and the light cycle starts afresh.</summary>
    public void StartGreenLight()
    {
        isRedLight = false;
        _lightChanged?.Invoke();
        if (lightRoutine is not null)
        {
            StopRoutine(lightRoutine);
            lightRoutine = null;
        }

        if (_audioSource is not null && _audioSource.IsAlive) _audioSource.Play();
        if (IsActiveAndEnabled) lightRoutine = StartRoutine(RunLightCycle());
    }

    /// <summary>Time is up: everyone not yet caught or finished is shot.</summary>
    public void EliminateRemaining()
    {
        var race = GameController.instance;
        if (!SceneObject.Exists(race)) return;
        var humanoids = race!.humanoids;
        for (int i = humanoids.Count - 1; i >= 0; i--)
        {
            var h = humanoids[i];
            if (!SceneObject.Exists(h) || h.isCaught || h.isFinished) continue;
            h.isCaught = true;
            h.DieFromShot();
        }
    }

    /// <summary>Whether the contestant's run animation says it is still moving (the only thing the doll looks at).</summary>
    public static bool IsMoving(HumanoidController humanoid)
    {
        var animators = humanoid.GetAnimators();
        for (int i = 0; i < animators.Count; i++)
        {
            var animator = animators[i];
            if (animator is null || !animator.IsAlive || !animator.Enabled) continue;
            var obj = animator.SceneObject;
            if (!obj.ActiveInHierarchy || !obj.ActiveSelf) continue;
            if (animator.GetFloat(RunSpeedParameter) > MovingThreshold) return true;
        }

        return false;
    }

    protected override void Awake() => instance = this;

    protected override void Update()
    {
        var head = Head;
        // A standing clock (a paused room): she neither turns nor sees anyone.
        if (head is null || !SceneObject.Exists(head.SceneObject) || Time.DeltaTime <= 0f) return;
        var target = isRedLight ? _redRotation : _greenRotation;
        float weight = Math.Clamp(HeadTurnRate * Time.DeltaTime, 0f, 1f);
        head.Rotation = Quaternion.Lerp(head.Rotation, target, weight);
        if (!isRedLight) return;

        var euler = Euler.ToEulerDegrees(head.Rotation);
        if (Vector3.Distance(euler, _facingRunners) < DetectionDegrees) ShootMovingContestants();
    }

    private void ShootMovingContestants()
    {
        var race = GameController.instance;
        if (!SceneObject.Exists(race)) return;
        var humanoids = race!.humanoids;
        for (int i = humanoids.Count - 1; i >= 0; i--)
        {
            var h = humanoids[i];
            if (!SceneObject.Exists(h) || h.isCaught || h.isFinished) continue;
            if (!IsMoving(h)) continue;
            h.isCaught = true;
            h.DieFromShot();
        }
    }

    private IEnumerator<object?> RunLightCycle()
    {
        while (_audioSource is not null && _audioSource.IsAlive && _audioSource.IsPlaying) yield return null;
        isRedLight = true;
        _lightChanged?.Invoke();
        yield return Wait.Seconds(RedLightSeconds);
        StartGreenLight();
    }
}
