using System.Globalization;
using Engine.Input;
using Engine.Physics;
using Engine.UI;
using Game.Character.Camera;
using Game.Character.Input;
using Game.Core;
using Game.Core.RoomUi;
using Game.Persistence;
using Game.Props;

namespace Game.Rooms.Tower;

/// <summary>
/// The tower room: a claw swings from side to side over a tower of blocks, and every tap sets a new block down
/// on the top at the claw's sideways position. The blocks are physical, so a badly placed one slides off or
/// topples the tower. More than fifteen blocks win; a block on the floor, or a top block that sinks, loses.
/// </summary>
public sealed class BuildingRoomController : GlobalGameController
{
    public const string SceneName = "TowerRoom";

    /// <summary>The pooled block every tap drops.</summary>
    public const string BlockName = "Stack";

    public const float FirstBlockMass = 10000f;
    public const float MassStep = 100f;

    /// <summary>The swing turns here and heads for the target just past the other end, so it eases back and forth.</summary>
    public const float LeftTurnX = -64.45f;
    public const float LeftTargetX = -64.55f;
    public const float RightTurnX = -62.16f;
    public const float RightTargetX = -62.06f;
    public const float SwingRate = 1.5f;

    /// <summary>How far the top block may sink below where it was set down before the tower counts as fallen.</summary>
    public const float SinkTolerance = 0.3f;

    public const float MetresPerBlock = 0.3f;

    /// <summary>The dropper, moving along the world x axis; shown only while the room plays.</summary>
    public SceneObject? stackSetter;

    /// <summary>Parent of the dropped blocks.</summary>
    public Transform? rootStack;

    /// <summary>The tower's block colliders, bottom first; the scene supplies the base block.</summary>
    public List<Collider> stackBlocs = new();

    public ITextTarget? counterLabel;

    public float nextBlockMass = FirstBlockMass;

    /// <summary>Where the dropper is heading; it sets off toward the right end.</summary>
    public float swingTargetX = RightTargetX;

    /// <summary>World height at which the last block was set down; 0 before the first.</summary>
    public float lastPlacedY;

    /// <summary>The room wins once the tower holds more blocks than this, base included.</summary>
    public int winAfterBlocks = 15;

    /// <summary>The claw's look: it lets go of a block and takes the next one.</summary>
    public TowerDropper? dropper;

    public TowerFeedback? feedback;

    public RoomCanvas? roomCanvas;

    /// <summary>The result panels wait this long (real time), so the fall or the finished tower is seen first.</summary>
    public float resultPanelDelay = 1.2f;

    /// <summary>Blocks the room wins with.</summary>
    public int WinningCount => winAfterBlocks + 1;

    /// <summary>Whether a result panel is waiting to be shown.</summary>
    public bool IsPanelPending { get; private set; }

    /// <summary>The count padded with zeros to four digits: 0002, 0015, 0123, 1234.</summary>
    public static string FormatCount(int count)
    {
        string pad = count < 10 ? "000" : count < 100 ? "00" : count < 1000 ? "0" : "";
        return string.Format(CultureInfo.InvariantCulture, "{0}{1}", pad, count);
    }

    /// <summary>A finger, the mouse or Space: only a press that begins, only in Play, never one that a button took.</summary>
    public void OnTouch(Touch touch, TouchEvent touchEvent)
    {
        if (touchEvent != TouchEvent.Began || Input.PointerConsumedByUi) return;
        Tap();
    }

    /// <summary>A tap from any source: drops a block while the room plays, is not paused and the claw holds a block.</summary>
    public void Tap()
    {
        if (GetState() != RoomState.Play || (roomCanvas is not null && roomCanvas.IsPaused)) return;

        // Between letting go and taking the next block the claw holds nothing to drop; without this a burst of
        // taps stacks the whole tower in half a second, straight down, whatever the swing.
        if (SceneObject.Exists(dropper) && !dropper!.IsHoldingBlock) return;
        DropBlock();
    }

    /// <summary>
    /// Takes a block from the pool and sets it on the top of the tower, one block height above the top block and
    /// sideways where the dropper is; the dropper rises with it and the camera follows the new block.
    /// </summary>
    public SceneObject? DropBlock()
    {
        if (stackSetter is null || stackBlocs.Count == 0) return null;
        var top = stackBlocs[^1];
        var pool = InGameResourcesManager.instance;
        if (!SceneObject.Exists(top) || !SceneObject.Exists(pool)) return null;
        var block = pool!.GetObject(ResourceCategory.Common, BlockName);
        if (block is null) return null;
        var collider = block.GetComponent<Collider>();
        if (collider is null)
        {
            pool.ReturnToPool(block);
            return null;
        }

        float h = top.Bounds.Size.Y;
        float topY = top.Transform.Position.Y;
        var setter = stackSetter.Transform;
        var at = setter.Position;
        setter.Position = new Vector3(at.X, topY + 2f * h, at.Z);

        block.Transform.SetParent(rootStack, keepWorld: true);
        block.Transform.SetPositionAndRotation(new Vector3(at.X, topY + h, at.Z), Quaternion.Identity);
        lastPlacedY = block.Transform.Position.Y;
        stackBlocs.Add(collider);

        if (block.GetComponent<Rigidbody>() is { } body)
        {
            // A pooled block carries nothing over from an earlier use.
            body.Velocity = Vector3.Zero;
            body.AngularVelocity = Vector3.Zero;
            body.Mass = nextBlockMass;
        }

        nextBlockMass -= MassStep;

        var cameraController = CameraController.instance;
        if (SceneObject.Exists(cameraController))
        {
            cameraController!.fixedPosition = null;
            cameraController.SetTarget(block.Transform);
        }

        int count = stackBlocs.Count;
        if (counterLabel is not null) counterLabel.Text = FormatCount(count);
        if (SceneObject.Exists(dropper)) dropper!.Release(block, count);
        if (SceneObject.Exists(feedback)) feedback!.OnBlockPlaced(count, WinningCount);
        return block;
    }

    /// <summary>The frame's rules while the room plays: enough blocks win, a sunken top loses, else the dropper swings.</summary>
    public void Tick(float deltaTime)
    {
        if (stackBlocs.Count > winAfterBlocks)
        {
            SetState(RoomState.Win, true);
            return;
        }

        var top = stackBlocs.Count > 0 ? stackBlocs[^1] : null;
        if (SceneObject.Exists(top) && top!.Transform.Position.Y < lastPlacedY - SinkTolerance)
        {
            SetState(RoomState.Lose, true);
            return;
        }

        Swing(deltaTime);
    }

    protected override void OnInit()
    {
        stackSetter.SetActiveIfChanged(false);
        if (counterLabel is not null) counterLabel.Text = FormatCount(stackBlocs.Count);
        CameraController.instance?.SetCameraState(CameraState.Intro);
        SetState(RoomState.Prepare, true);
    }

    protected override void OnPrepare() => GameCanvasController.instance?.ShowPanel(RoomUiState.Prepare);

    protected override void OnPlay()
    {
        SetBannerVisible(true);
        CameraController.instance?.SetCameraState(CameraState.Main);
        GameCanvasController.instance?.ShowPanel(RoomUiState.Play);
        GameTimer.instance?.StartTimer();
        stackSetter.SetActiveIfChanged(true);
        var input = GlobalInputController.Instance();
        // Entering Play again must not answer every tap twice.
        input.RemoveTouchEvent(OnTouch);
        input.AddTouchEvent(OnTouch);
        roomCanvas?.Notify(TowerTexts.Go, UiColors.Primary);
    }

    protected override void OnLose()
    {
        stackSetter.SetActiveIfChanged(false);
        SetBannerVisible(false);
        GameTimer.instance?.StopTimer();
        ShowPanelLater(RoomUiState.Lose);
        StopListening();
        roomCanvas?.Notify(TowerTexts.Fell, UiColors.Danger);
        if (SceneObject.Exists(feedback)) feedback!.OnLose();
    }

    protected override void OnWin()
    {
        stackSetter.SetActiveIfChanged(false);
        SetBannerVisible(false);
        GameTimer.instance?.StopTimer();
        int count = stackBlocs.Count;
        float height = TowerHeight(count);
        GameCanvasController.instance?.SetCompletedText(TowerTexts.CompletedText(height, count));
        ShowPanelLater(RoomUiState.Win);

        // A room opened straight from the command line has no level key yet; its scene name is the key it would have.
        string key = string.IsNullOrEmpty(GameContext.currentLevelKey) ? SceneName : GameContext.currentLevelKey;
        ProgressController.Instance().CompleteLevel(key, TowerTexts.ResultText(height));
        StopListening();

        // The whole tower, standing, before the panel comes up.
        CameraController.instance?.SetCameraState(CameraState.Alternate);
        roomCanvas?.Notify(TowerTexts.Built, UiColors.Gold);
        if (SceneObject.Exists(feedback)) feedback!.OnWin(TopPoint());
    }

    /// <summary>Metres of tower for a block count, rounded to centimetres so the text reads 4.8, not 4.8000002.</summary>
    public static float TowerHeight(int count) => MathF.Round(count * MetresPerBlock, 2);

    protected override void Update()
    {
        if (GetState() == RoomState.Play) Tick(Time.DeltaTime);
    }

    protected override void OnDestroy() => StopListening();

    private void Swing(float deltaTime)
    {
        if (stackSetter is null) return;
        var t = stackSetter.Transform;
        var p = t.Position;
        if (p.X <= LeftTurnX) swingTargetX = RightTargetX;
        else if (p.X >= RightTurnX) swingTargetX = LeftTargetX;
        float w = Math.Clamp(deltaTime * SwingRate, 0f, 1f);
        t.Position = new Vector3(p.X + (swingTargetX - p.X) * w, p.Y, p.Z);
    }

    private Vector3 TopPoint()
    {
        var top = stackBlocs.Count > 0 ? stackBlocs[^1] : null;
        return SceneObject.Exists(top) ? top!.Transform.Position : CachedTransform().Position;
    }

    private void StopListening()
    {
        if (GlobalInputController.HasInstance) GlobalInputController.Instance().RemoveTouchEvent(OnTouch);
    }

    private void ShowPanelLater(RoomUiState panel)
    {
        IsPanelPending = true;
        StartRoutine(ShowAfterDelay(panel));
    }

    private IEnumerator<object?> ShowAfterDelay(RoomUiState panel)
    {
        yield return Wait.RealSeconds(resultPanelDelay);
        IsPanelPending = false;

        // The whole tower, and whatever lies fallen beside it, next to the result card.
        CameraController.instance?.SetCameraState(CameraState.Alternate);
        GameCanvasController.instance?.ShowPanel(panel);
    }
}
