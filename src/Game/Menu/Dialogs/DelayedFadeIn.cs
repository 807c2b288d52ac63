using Engine.UI;
using Game.Core;

namespace Game.Menu.Dialogs;

/// <summary>
/// Fades its rectangle in a moment after it is shown, so a window that is only needed for a frame or two (the wait
/// for a configuration that arrives at once) never flickers on screen.
/// </summary>
public sealed class DelayedFadeIn : MyBehaviour
{
    public UiRect? target;
    public float delaySeconds = 0.4f;
    public float fadeSeconds = 0.25f;

    private float _shownFor;

    protected override void OnEnable()
    {
        _shownFor = 0f;
        Apply();
    }

    protected override void Update()
    {
        _shownFor += Time.UnscaledDeltaTime;
        Apply();
    }

    private void Apply()
    {
        if (target is not null) target.Alpha = Math.Clamp((_shownFor - delaySeconds) / MathF.Max(fadeSeconds, 1e-3f), 0f, 1f);
    }
}
