using Engine.UI;
using Game.Core;

namespace Game.Menu;

/// <summary>Fills the matching window's bar over the wait before the room loads, from empty each time the window opens.</summary>
public sealed class MatchingProgress : MyBehaviour
{
    public Image? fill;
    public float seconds = MenuUiController.LoadDelaySeconds;

    private float _elapsed;

    protected override void OnEnable()
    {
        _elapsed = 0f;
        if (fill is not null) fill.FillAmount = 0f;
    }

    protected override void Update()
    {
        _elapsed += Time.UnscaledDeltaTime;
        if (fill is not null) fill.FillAmount = seconds <= 0f ? 1f : _elapsed / seconds;
    }
}
