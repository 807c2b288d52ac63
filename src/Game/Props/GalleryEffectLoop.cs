using Game.Core;
using Game.Props.Vfx;

namespace Game.Props;

/// <summary>Plays one named effect at this object's position over and over, for looking at effects side by side.</summary>
public sealed class GalleryEffectLoop : MyBehaviour
{
    public string effectName = string.Empty;
    public float period = 2.5f;
    public float delay;

    private float _next;

    protected override void Start() => _next = Time.GameTime + delay;

    protected override void Update()
    {
        if (Time.GameTime < _next) return;
        _next += period;
        VfxGameController.instance?.PlayEffect(effectName, CachedTransform().Position, null, -1, period);
    }
}
