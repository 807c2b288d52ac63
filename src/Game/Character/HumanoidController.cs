/*
 * Drives one character, player or bot, as rooms call it. UpdateCharacter applies the fall, then
 * MoveByJoystick turns stick input into a step kept in lastMove, and UpdateRunAnimation turns that
 * step, or the bot brain's value, into the blend sent to the animators. isBot must be set before
 * Initialize, which branches on it. Death goes through SetRagdoll, whose isDead flag stops
 * steering and glass flight alike. In a glass jump, JumpUpStarted arms the flight that
 * UpdateGlassJump then carries out.
 */
using Engine.Animation;
using Engine.Audio;
using Engine.Physics;
using Engine.UI;
using Game.Bots;
using Game.Character.Camera;
using Game.Character.DamageableSystem;
using Game.Core;
using Game.Props.Vfx;
using Game.Rooms.Weapons;

namespace Game.Character;

/// <summary>
/// The one character of the game: the player and every contestant. Rooms drive it each frame; it falls, steers by
/// the joystick (the player) or follows its bot brain, animates, jumps between glasses and dies into a rag-doll.
/// </summary>
public partial class HumanoidController : MyBehaviour, IDamageable, IDamageSource, ITarget
{
    public float speed = 5f;

    public List<SceneObject> genders = new();

    public List<Collider> ragDollColliders = new();

    public AudioSource? shootEffect;

    public List<SceneObject> bloodDecals = new();

    public List<ITextTarget> numberPlayerLabel = new();

    public SceneObject? markPlayer;

    public SceneObject? winEffect;

    public List<Transform> rightHands = new();

    public List<Transform> leftHands = new();

    public bool isRightHand;

    public Collider? gameForTriggerCollider;

    public List<SceneObject> installedShopItems = new();

    public bool cameraGetDirectionForJoyStick;

    public List<Transform> weaponPoinsBySex = new();

    public List<Collider> additionalHumanColliders = new();

    public BaseWeapon? weapon;

    public float health;

    public int damageableId;

    /// <summary>
    /// Latched by the first hit that takes health below zero. It is separate from isDead, which
    /// SetRagdoll sets and clears, so neither flag implies the other.
    /// </summary>
    public bool healthDepleted;

    public bool isBot;

    public float runBlend;

    /// <summary>
    /// The step last requested by MoveByJoystick, already scaled by frame time; UpdateRunAnimation
    /// only tests whether it is zero.
    /// </summary>
    public Vector3 lastMove;

    public Joystick? joystick;

    public BotAiController? botAi;

    public bool isDead;

    public bool isCaught;

    public bool isFinished;

    /// <summary>
    /// The block stood on; -1 is before the first one. JumpToGlass copies the target here and then
    /// raises the target, so the first jump has current -1 and target 0. While the two differ a
    /// jump is pending, and landing makes them equal.
    /// </summary>
    public int glassCurrentBlock = -1;

    public int glassTargetBlock = -1;

    public int glassTargetIndex = -1;

    public int genderIndex = -1;

    /// <summary>
    /// Passed by reference to HumanoidMotion.GlassFlight on each flight frame, so its value carries
    /// over from one frame to the next.
    /// </summary>
    public float glassJumpStartDistance = -1f;

    /// <summary>
    /// Set by JumpUpStarted and cleared on landing; until it is set, UpdateGlassJump leaves the
    /// position alone.
    /// </summary>
    public bool glassJumpArmed;

    private Action? _bodyHit;
    private Action? _jumpUp;
    private Action? _damaged;
    private CharacterMotor? _characterController;
    private List<Animator> _animators = new();
    private List<Rigidbody> _rigidbody = new();
    private List<HitEffectsInfo> _hitEffectsInfo = new();
    /// <summary>
    /// Set while WaitForJoystick is pending, so repeated BindJoystick calls do not start a second
    /// routine.
    /// </summary>
    private bool _bindingJoystick;

    /// <summary>The capsule the player moves with; bots keep theirs switched off.</summary>
    public CharacterMotor? CharacterController
    {
        get => _characterController;
        set => _characterController = value;
    }

    /// <summary>The rag-doll bodies, one per body part.</summary>
    public List<Rigidbody> RagdollBodies
    {
        get => _rigidbody;
        set => _rigidbody = value;
    }

    public List<HitEffectsInfo> HitEffects
    {
        get => _hitEffectsInfo;
        set => _hitEffectsInfo = value;
    }

    /// <summary>One animator per gender model, in the order of <see cref="genders"/>.</summary>
    public List<Animator> GetAnimators() => _animators;

    public void SetAnimators(List<Animator> animators) => _animators = animators;

    /// <summary>Set-up by the room (the player, with no brain) or by the bot spawner.</summary>
    public void Initialize(BotAiController? bot)
    {
        var race = GameController.instance;
        if (SceneObject.Exists(race)) race!.AddHumanoid(this);
        botAi = bot;
        joystick = Joystick.Current;
        // A bot skips this, so spawning one neither takes the camera from the player nor loads the
        // stored look.
        if (!isBot)
        {
            var cameraController = CameraController.instance;
            if (SceneObject.Exists(cameraController)) cameraController!.SetTarget(CachedTransform());
            ApplyStoredAppearance();
        }

        PickRandomGender();
        // Clears isDead and makes the body parts kinematic. For a bot the same call would also
        // switch on the agent of the brain assigned above.
        if (!isBot) SetRagdoll(false);
        AssignRandomNumber();
        RefreshMarker();
    }

    /// <summary>Takes the joystick, trying again every frame until one exists.</summary>
    public void BindJoystick()
    {
        joystick = Joystick.Current;
        if (joystick is not null || _bindingJoystick || !IsActiveAndEnabled) return;
        _bindingJoystick = true;
        StartRoutine(WaitForJoystick());
    }

    private IEnumerator<object?> WaitForJoystick()
    {
        while (Joystick.Current is null) yield return null;
        joystick = Joystick.Current;
        _bindingJoystick = false;
        GameContext.DebugLog("Found joystick!");
    }

    /// <summary>The per-frame step rooms call: gravity always, then joystick and run animation once the race runs.</summary>
    public void UpdateCharacter()
    {
        float dt = Time.DeltaTime;
        var motor = _characterController;
        // Falls at a constant speed, without acceleration. It comes before the race and death
        // checks, so a humanoid that waits, has finished or is dead still drops while its capsule
        // is enabled.
        if (motor is not null && motor.Enabled && !motor.IsGrounded) motor.Move(new Vector3(0f, -HumanoidMotion.FallSpeed * dt, 0f));

        if (!isBot && isFinished && winEffect is not null && !winEffect.ActiveSelf) winEffect.SetActive(true);

        var race = GameController.instance;
        // Without a GameController there is no start to wait for and movement is allowed; with
        // one, raceStarted must be true. Death stops the step in both cases.
        if ((SceneObject.Exists(race) && !race!.raceStarted) || isDead) return;
        if (isFinished)
        {
            SetRunning(false);
            return;
        }

        // Must run before UpdateRunAnimation, which reads the lastMove written here.
        MoveByJoystick(dt);
        UpdateRunAnimation();
        if (!isBot && markPlayer is not null && CameraTransform() is { } cam) markPlayer.Transform.LookAt(cam.Position);
    }

    /// <summary>A hook rooms call after <see cref="UpdateCharacter"/>; the humanoid itself has nothing to add.</summary>
    public virtual void UpdateActions()
    {
    }

    private void MoveByJoystick(float dt)
    {
        if (isBot || joystick is null || !joystick.IsAlive) return;
        var direction = joystick.Direction;
        // Null when the flag is off or no camera exists; the stick then maps to world axes, up to
        // +z and right to +x.
        var cam = cameraGetDirectionForJoyStick ? CameraTransform() : null;
        var forward = cam?.Forward ?? Vector3.UnitZ;
        var right = cam?.Right ?? Vector3.UnitX;
        var m = HumanoidMotion.Shape(HumanoidMotion.JoystickVector(direction, cam is not null, forward, right));
        // With m of length 1, speed 5 and a frame of 0.02 s, the step is 0.1 units.
        var step = m * speed * dt;
        // A released stick gives a zero step, so the humanoid keeps its last heading.
        if (step != Vector3.Zero)
        {
            var t = CachedTransform();
            t.Rotation = HumanoidMotion.TurnToward(t.Rotation, HumanoidMotion.HeadingDegrees(m, t.Position), dt);
        }

        if (_characterController is { Enabled: true } motor) motor.Move(step);
        // Stores the requested step, not the distance the capsule covered, so pushing against an
        // obstacle still counts as moving.
        lastMove = step;
        // Set even for a zero step; the "runSpeed" blend is what falls to 0 when the player stands
        // still.
        SetRunning(true);
    }

    /// <summary>Smooths the run blend toward its target (the brain's for a bot, moving or not for the player) and writes "runSpeed".</summary>
    public void UpdateRunAnimation()
    {
        float target = isBot
            ? (botAi is not null && botAi.IsAlive ? botAi.GetRunBlend() : 0f)
            : (lastMove != Vector3.Zero ? 1f : 0f);
        runBlend = HumanoidMotion.RunBlend(runBlend, target, Time.DeltaTime);
        SetFloatAll("runSpeed", runBlend);
    }

    public void SetRunning(bool running) => SetBoolAll("run", running);

    public void PlayJump() => SetTrigger("Jump");

    public void SetJumpSpeed(float value) => SetFloatAll("jumpSpeedModif", value);

    public void SetTrigger(string trigger)
    {
        for (int i = 0; i < _animators.Count; i++)
        {
            if (IsUsable(_animators[i])) _animators[i].SetTrigger(trigger);
        }
    }

    /// <summary>Sets a trigger on the current gender's animator only.</summary>
    public void SetGenderTrigger(string trigger)
    {
        // genderIndex starts at -1, so a call before a gender is chosen does nothing.
        if (genderIndex < 0 || genderIndex >= _animators.Count) return;
        var animator = _animators[genderIndex];
        if (IsUsable(animator)) animator.SetTrigger(trigger);
    }

    /// <summary>
    /// Writes the same "runSpeed" parameter as UpdateRunAnimation without touching runBlend, so
    /// whichever runs later in the frame wins.
    /// </summary>
    public void SetRopePull(float pullSpeed)
    {
        SetBoolAll("isRopeAction", true);
        SetBoolAll("IsRightRope", isRightHand);
        SetFloatAll("runSpeed", pullSpeed);
    }

    /// <summary>Animation event: the feet have left the ground, so a pending glass jump may fly.</summary>
    public void JumpUpStarted()
    {
        // Armed before the listeners run, so they already see the flight as allowed.
        glassJumpArmed = true;
        _jumpUp?.Invoke();
    }

    public void AddJumpUpListener(Action callback) => _jumpUp += callback;

    public void RemoveJumpUpListener(Action callback) => _jumpUp -= callback;

    public void SetMarkerVisible(bool visible) => markPlayer.SetActiveIfChanged(visible);

    public void RefreshMarker() => SetMarkerVisible(!isBot);

    public Transform GetTargetTransform() => CachedTransform();

    public bool CanBeHitBy(IDamageSource source) => true;

    public int GetGenderIndex() => genderIndex;

    protected override void Awake() => SetRagdoll(false);

    protected override void Start()
    {
        var room = GlobalGameController.GetCurrentRoom<GlobalGameController>();
        room?.RegisterEntity(this);
    }

    /// <summary>
    /// Prefers the CameraController and falls back to the main camera. Callers must handle null:
    /// steering uses world axes and the marker is not turned.
    /// </summary>
    private static Transform? CameraTransform()
    {
        var controller = CameraController.instance;
        if (SceneObject.Exists(controller)) return controller!.Transform;
        var main = Engine.Rendering.Camera.Main;
        return main is not null && main.IsAlive ? main.Transform : null;
    }

    /// <summary>
    /// Filters out the hidden gender's model and the animators SetRagdoll switched off, so
    /// parameter writes to either are skipped without an error.
    /// </summary>
    private static bool IsUsable(Animator? animator) =>
        animator is not null && animator.IsAlive && animator.Enabled && animator.SceneObject.ActiveInHierarchy;

    private void SetFloatAll(string name, float value)
    {
        for (int i = 0; i < _animators.Count; i++)
        {
            if (IsUsable(_animators[i])) _animators[i].SetFloat(name, value);
        }
    }

    private void SetBoolAll(string name, bool value)
    {
        for (int i = 0; i < _animators.Count; i++)
        {
            if (IsUsable(_animators[i])) _animators[i].SetBool(name, value);
        }
    }
}
