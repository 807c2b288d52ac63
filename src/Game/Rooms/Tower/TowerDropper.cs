using Engine.Rendering;
using Game.Core;

namespace Game.Rooms.Tower;

/// <summary>
/// The claw on the dropper: it holds the next block where that block will be set down, hangs on a cable from a
/// trolley running along the crane's rail, opens its jaws when it lets go and brings the next block in.
/// </summary>
public sealed class TowerDropper : MyBehaviour
{
    public const float OpenSeconds = 0.16f;
    public const float PopSeconds = 0.2f;
    public const float OpenDegrees = 28f;

    private float _openLeft;
    private float _popLeft;

    /// <summary>The block held in the claw; its centre is the dropper's origin.</summary>
    public SceneObject? nextBlock;

    public Transform? jawLeft;
    public Transform? jawRight;

    /// <summary>Stretched every frame from the claw up to the rail.</summary>
    public Transform? cable;

    /// <summary>Rides the rail: its world height stays at <see cref="railY"/>.</summary>
    public Transform? trolley;

    /// <summary>Where the cable starts above the dropper's origin.</summary>
    public float cableBottom = 0.3f;

    public float railY = 9f;

    /// <summary>The claw holds its next block: it has not just let go of one.</summary>
    public bool IsHoldingBlock => _openLeft <= 0f;

    /// <summary>The claw has just let go and is bringing in the next block.</summary>
    public bool IsReleasing => _openLeft > 0f || _popLeft > 0f;

    /// <summary>The claw lets go: the dropped block takes its colour and the next block, in the next colour, comes in.</summary>
    public void Release(SceneObject dropped, int count)
    {
        TowerPalette.Paint(dropped, count);
        if (nextBlock is not null)
        {
            TowerPalette.Paint(nextBlock, count + 1);
            nextBlock.SetActive(false);
        }

        _openLeft = OpenSeconds;
        _popLeft = PopSeconds;
    }

    protected override void Awake()
    {
        if (nextBlock is not null) TowerPalette.Paint(nextBlock, 2);
    }

    protected override void LateUpdate()
    {
        float dt = Time.DeltaTime;
        if (_openLeft > 0f)
        {
            _openLeft = MathF.Max(0f, _openLeft - dt);
            if (_openLeft == 0f) nextBlock?.SetActive(true);
        }
        else if (_popLeft > 0f)
        {
            _popLeft = MathF.Max(0f, _popLeft - dt);
        }

        // Jaws swing open at once and close again as the next block arrives.
        float open = _openLeft > 0f ? 1f : _popLeft / PopSeconds;
        SetJaw(jawLeft, -open * OpenDegrees);
        SetJaw(jawRight, open * OpenDegrees);
        if (nextBlock is not null && nextBlock.ActiveSelf)
        {
            float s = _openLeft > 0f ? 0f : 1f - _popLeft / PopSeconds;
            float eased = 1f - (1f - s) * (1f - s);
            var scale = new Vector3(0.55f + 0.45f * eased);
            if (nextBlock.Transform.LocalScale != scale) nextBlock.Transform.LocalScale = scale;
        }

        StretchCable();
    }

    private void StretchCable()
    {
        float originY = CachedTransform().Position.Y;
        float length = MathF.Max(0.05f, railY - (originY + cableBottom));
        if (cable is not null)
        {
            var s = cable.LocalScale;
            cable.LocalScale = new Vector3(s.X, length, s.Z);
            cable.LocalPosition = new Vector3(0f, cableBottom + length * 0.5f, 0f);
        }

        if (trolley is not null) trolley.LocalPosition = new Vector3(0f, railY - originY, 0f);
    }

    private static void SetJaw(Transform? jaw, float degrees)
    {
        if (jaw is null) return;
        var rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, degrees * MathF.PI / 180f);
        if (jaw.LocalRotation != rotation) jaw.LocalRotation = rotation;
    }
}
