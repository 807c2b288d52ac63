using Engine.Audio;
using Engine.Input;
using Engine.Physics;
using Engine.Rendering;
using Game.Character.Input;
using Game.Core;
using Game.Core.RoomUi;

namespace Game.Rooms.Honeycomb;

/// <summary>
/// The carving: a tap picks a tin, the tin slides to the carving pose and opens, and the needle traces the shape.
/// Checkpoints crack free in the order they are passed; straying onto the cookie body is forgiven only while the
/// player keeps making progress, and the cookie breaks (and the player is shot) once that runs out.
/// </summary>
public sealed class SotsGameController : MyBehaviour
{
    /// <summary>Weight per second of the tin's slide and turn toward its pose.</summary>
    public const float SlideRate = 20f;

    /// <summary>The tin has arrived when it is this close to the carving pose.</summary>
    public const float ArriveDistance = 0.03f;

    public const int ShapeChoices = 4;

    private Camera? _camera;
    private Vector2 _lastTouch;

    static SotsGameController() => StaticState.RegisterReset(() => instance = null);

#pragma warning disable CA2211 // Scene components publish themselves in a plain static.
    public static SotsGameController? instance;
#pragma warning restore CA2211

    public AudioSource? shootSound;
    public AudioSource? crackSound;

    /// <summary>The tins to choose from.</summary>
    public List<BoxCollider> sots = new();

    public List<ClassSotInfo> sotsInfo = new();

    /// <summary>Pose the chosen tin moves to.</summary>
    public Transform? targetPosSot;

    /// <summary>The needle that follows the finger; hidden at creation.</summary>
    public NeedleIcon? iglaIcon;

    /// <summary>Where the room's short messages show; optional.</summary>
    public RoomCanvas? roomCanvas;

    /// <summary>The red flash and camera shake of the shot; optional.</summary>
    public ShotFeedback? shotFeedback;

    public Vector3 sotStartPosition;
    public Quaternion sotStartRotation = Quaternion.Identity;

    /// <summary>Checkpoints already collected, in order of collection.</summary>
    public List<BoxCollider> collectedCheckPoints = new();

    /// <summary>Touches of the cookie body that were forgiven.</summary>
    public int cookieTouchCount;

    /// <summary>How many checkpoints had been collected at the last forgiven touch.</summary>
    public int checkPointsAtLastCookieTouch;

    public bool isStarted;
    public bool isFailed;
    public bool isCompleted;
    public bool isCarving;

    /// <summary>Where the arrows or the pad's stick put the needle, while they lead; the mouse or a finger clears it.</summary>
    public Vector2? keyPointer;

    public int shapeIndex = -1;
    public int sotIndex = -1;

    /// <summary>Casts the touch rays.</summary>
    public Camera? SceneCamera
    {
        get => _camera;
        set => _camera = value;
    }

    /// <summary>The shape on the cookie, once one is chosen.</summary>
    public ClassSotInfo? CurrentShape => shapeIndex >= 0 && shapeIndex < sotsInfo.Count ? sotsInfo[shapeIndex] : null;

    public BoxCollider? ChosenSot => sotIndex >= 0 && sotIndex < sots.Count ? sots[sotIndex] : null;

    public void StartGame()
    {
        GameTimer.instance?.StartTimer();
        isStarted = true;
        GlobalInputController.Instance().AddTouchEvent(OnTouch);
    }

    public void OnTouch(Touch touch, TouchEvent phase)
    {
        if (isFailed || isCompleted) return;
        if (phase != TouchEvent.Began && phase != TouchEvent.Moved) return;

        // A press that landed on a button (start, pause, the exit question) is not the needle on the cookie.
        if (Input.PointerConsumedByUi) return;
        _lastTouch = touch.Position;
        if (isCarving && iglaIcon is not null) iglaIcon.ScreenPosition = touch.Position;
        if (_camera is null) return;

        var ray = _camera.ScreenPointToRay(touch.Position, Input.ScreenWidth, Input.ScreenHeight);
        if (!Physics.Raycast(ray, out var hit)) return;
        if (shapeIndex < 0) ChooseSot(hit.Collider);
        else if (isCarving) TraceAt(hit.Collider);
    }

    /// <summary>The shape comes from the first hit of anything, whatever tin it was; only a tin starts the slide.</summary>
    public void ChooseSot(Collider collider)
    {
        shapeIndex = Rng.Range(0, ShapeChoices);
        int index = collider is BoxCollider box ? sots.IndexOf(box) : -1;
        if (index < 0) return;
        sotIndex = index;
        var t = sots[index].Transform;
        sotStartPosition = t.Position;
        sotStartRotation = t.Rotation;
    }

    public void TraceAt(Collider collider)
    {
        var shape = CurrentShape;
        if (shape is null) return;
        if (collider == shape.coockieCollider && !isFailed) TouchCookieBody(shape);

        var points = shape.checkPoints;
        for (int i = 0; i < points.Count; i++)
        {
            var point = points[i];
            if (point != collider || collectedCheckPoints.Contains(point)) continue;
            crackSound?.Play();
            collectedCheckPoints.Add(point);
            ShowCrack(shape, collectedCheckPoints.Count - 1, point);
            GameContext.DebugLog("Collected checkpoint!");
        }

        CheckCompleted();
    }

    public void CheckCompleted()
    {
        var shape = CurrentShape;
        if (shape is null || collectedCheckPoints.Count < shape.checkPoints.Count || isCompleted || isFailed) return;
        GameContext.DebugLog("Completed game!");
        isCompleted = true;
        GlobalGameController.GetCurrentRoom<GlobalGameController>()?.SetState(RoomState.Win, true);
    }

    protected override void Awake()
    {
        instance = this;
        if (iglaIcon is not null) iglaIcon.SceneObject.SetActive(false);
    }

    protected override void Start() => Time.TimeScale = 1f;

    protected override void OnDestroy()
    {
        if (GlobalInputController.HasInstance) GlobalInputController.Instance().RemoveTouchEvent(OnTouch);
        if (instance == this) instance = null;
    }

    /// <summary>Where the pointer is now: the keys' needle while they lead, the touching finger, else the mouse.</summary>
    private Vector2 PointerPosition() => keyPointer is { } keys ? keys : Input.TouchCount > 0 ? Input.GetTouch(0).Position : Input.MousePosition == Vector2.Zero ? _lastTouch : Input.MousePosition;

    protected override void Update()
    {
        // With a mouse the needle follows the pointer even between presses, so it is always where a press would cut.
        if (isCarving && !isFailed && !isCompleted && iglaIcon is not null && iglaIcon.SceneObject.ActiveSelf && !RoomPause.IsPaused) iglaIcon.ScreenPosition = PointerPosition();
        float weight = Math.Clamp(SlideRate * Time.DeltaTime, 0f, 1f);
        var tin = ChosenSot;
        if (!isCompleted)
        {
            if (tin is not null && !isCarving && targetPosSot is not null) SlideToCarvingPose(tin, weight);
        }
        else if (tin is not null)
        {
            ReturnWithOuterPart(tin, weight);
        }

        var timer = GameTimer.instance;
        if (SceneObject.Exists(timer) && timer!.timer <= 0f && isStarted && !isFailed && !isCompleted)
        {
            Shoot();
            GlobalGameController.GetCurrentRoom<GlobalGameController>()?.SetState(RoomState.Lose, true);
        }
    }

    private void SlideToCarvingPose(BoxCollider tin, float weight)
    {
        var t = tin.Transform;
        t.Position += (targetPosSot!.Position - t.Position) * weight;
        t.Rotation = Quaternion.Slerp(t.Rotation, targetPosSot.Rotation, weight);
        if (Vector3.Distance(t.Position, targetPosSot.Position) >= ArriveDistance) return;
        isCarving = true;
        CurrentShape?.coockieGo?.SetActive(true);

        // The needle comes with the cookie, where the pointer is, rather than waiting on the table where the tin was.
        if (iglaIcon is not null)
        {
            iglaIcon.ScreenPosition = PointerPosition();
            iglaIcon.SceneObject.SetActive(true);
        }
        tin.Enabled = false;
        tin.SceneObject.GetComponent<SotTin>()?.Open();
    }

    private void ReturnWithOuterPart(BoxCollider tin, float weight)
    {
        var shape = CurrentShape;
        if (isCarving)
        {
            shape?.outsidePart?.Transform.SetParent(tin.Transform, keepWorld: true);
            isCarving = false;
        }

        var t = tin.Transform;
        t.Position += (sotStartPosition - t.Position) * weight;
        t.Rotation = Quaternion.Slerp(t.Rotation, sotStartRotation, weight);
        if (shape?.outline is { } outline) outline.Width += (0f - outline.Width) * weight;
    }

    /// <summary>A stray is forgiven when a checkpoint cracked since the last forgiven one; after two forgiven strays, one without progress breaks the cookie.</summary>
    private void TouchCookieBody(ClassSotInfo shape)
    {
        int collected = collectedCheckPoints.Count;
        if (collected != checkPointsAtLastCookieTouch)
        {
            cookieTouchCount++;
            checkPointsAtLastCookieTouch = collected;
            if (roomCanvas is not null) roomCanvas.Notify(HoneycombTexts.Careful, Engine.UI.UiColors.Danger);
            return;
        }

        if (cookieTouchCount <= 1) return;
        isFailed = true;
        if (GameContext.IsDebugBuild()) Log.Error("End game");
        crackSound?.Play();
        var marks = shape.crashedDecalsCoockie;
        if (marks.Count >= 2) marks[Rng.Range(0, 2)].SceneObject.SetActive(true);
        Shoot();
        GlobalGameController.GetCurrentRoom<GlobalGameController>()?.SetState(RoomState.Lose, true);
    }

    private void Shoot()
    {
        shootSound?.Play();
        isFailed = true;
        shotFeedback?.Play();
    }

    /// <summary>The n-th crack mark goes where the n-th checkpoint cracked, whichever way round the line the player went.</summary>
    private static void ShowCrack(ClassSotInfo shape, int index, BoxCollider point)
    {
        if (index < 0 || index >= shape.crashedDecalsOutside.Count) return;
        var mark = shape.crashedDecalsOutside[index].Transform;
        var at = point.Transform;
        mark.LocalPosition = mark.Parent is null ? at.Position : mark.Parent.InverseTransformPoint(at.Position);
        mark.LocalRotation = at.LocalRotation;
        mark.SceneObject.SetActive(true);
    }
}
