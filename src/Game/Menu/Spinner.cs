using Game.Core;

namespace Game.Menu;

/// <summary>Turns its object about y and bobs it up and down, so consecutive frames differ.</summary>
public sealed class Spinner : MyBehaviour
{
    public float degreesPerSecond = 90f;
    public float bobHeight = 0.25f;
    public float bobPerSecond = 1f;

    private Vector3 _origin;

    protected override void Start() => _origin = CachedTransform().LocalPosition;

    protected override void Update()
    {
        var t = CachedTransform();
        t.Rotate(new Vector3(0, degreesPerSecond * Time.DeltaTime, 0));
        t.LocalPosition = _origin + new Vector3(0, MathF.Sin(Time.GameTime * bobPerSecond * MathF.Tau) * bobHeight, 0);
    }
}
