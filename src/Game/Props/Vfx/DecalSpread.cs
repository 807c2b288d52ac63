using Game.Core;

namespace Game.Props.Vfx;

/// <summary>Grows a decal from a small spot to its full size each time it is shown, as a spreading pool does.</summary>
public sealed class DecalSpread : MyBehaviour
{
    public float spreadSeconds = 0.5f;
    public float startScale = 0.15f;
    public Vector3 fullScale = Vector3.One;

    private float _elapsed;

    protected override void OnEnable()
    {
        _elapsed = 0f;
        CachedTransform().LocalScale = fullScale * startScale;
    }

    protected override void Update()
    {
        if (_elapsed >= spreadSeconds) return;
        _elapsed += Time.DeltaTime;
        float t = Math.Clamp(_elapsed / Math.Max(spreadSeconds, 1e-4f), 0f, 1f);

        // Ease out: quick at first, settling at the end.
        float k = 1f - (1f - t) * (1f - t) * (1f - t);
        CachedTransform().LocalScale = fullScale * (startScale + (1f - startScale) * k);
    }
}
