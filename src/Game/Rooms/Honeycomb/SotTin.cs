using Game.Core;

namespace Game.Rooms.Honeycomb;

/// <summary>A cookie tin on the table; its lid lifts off and slides away when the tin reaches the carving pose.</summary>
public sealed class SotTin : MyBehaviour
{
    private float _openFor = -1f;
    private Vector3 _closedPosition;
    private Quaternion _closedRotation;

    public SceneObject? lid;

    /// <summary>Where the lid ends up, in the tin's local space.</summary>
    public Vector3 openOffset = new(0.9f, 0.9f, 1.2f);

    public float openSeconds = 0.45f;

    public bool IsOpen => _openFor >= 0f;

    public void Open()
    {
        if (IsOpen || lid is null) return;
        _openFor = 0f;
        _closedPosition = lid.Transform.LocalPosition;
        _closedRotation = lid.Transform.LocalRotation;
    }

    protected override void Update()
    {
        if (_openFor < 0f || lid is null || _openFor >= openSeconds) return;
        _openFor = MathF.Min(openSeconds, _openFor + Time.DeltaTime);
        float t = _openFor / openSeconds;
        float eased = 1f - (1f - t) * (1f - t);

        // Straight up first, then away: the lid clears the rim before it slides.
        var lift = new Vector3(0, MathF.Min(1f, t * 3f) * 0.25f, 0);
        lid.Transform.LocalPosition = _closedPosition + lift + (openOffset - lift) * eased;
        lid.Transform.LocalRotation = Quaternion.Slerp(_closedRotation, _closedRotation * Quaternion.CreateFromAxisAngle(Vector3.UnitZ, -0.9f), eased);

        // Out of sight by now; it must not hang over the table when the tin goes back.
        if (_openFor >= openSeconds) lid.SetActive(false);
    }
}
