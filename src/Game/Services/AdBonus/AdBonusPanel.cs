using Engine.UI;
using Game.Core;

namespace Game.Services.AdBonus;

/// <summary>
/// The offer panel's motion: the trigger "show" slides it in from beyond the side of the screen, "hide"
/// slides it back out. It eases on scaled time, so a paused room holds it where it is.
/// </summary>
public sealed class AdBonusPanel : MyBehaviour
{
    public const string ShowTrigger = "show";
    public const string HideTrigger = "hide";

    /// <summary>How quickly the panel closes on its target (per second).</summary>
    public float slideRate = 9f;

    public UiRect? panel;

    public Vector2 shownPosition;

    public Vector2 hiddenPosition;

    public bool IsShown { get; private set; }

    public void SetTrigger(string trigger)
    {
        if (trigger == ShowTrigger) IsShown = true;
        else if (trigger == HideTrigger) IsShown = false;
    }

    protected override void Start()
    {
        if (panel is not null) panel.AnchoredPosition = IsShown ? shownPosition : hiddenPosition;
    }

    protected override void Update()
    {
        if (panel is null) return;
        var target = IsShown ? shownPosition : hiddenPosition;
        float w = Math.Clamp(slideRate * Time.DeltaTime, 0f, 1f);
        var p = panel.AnchoredPosition;
        panel.AnchoredPosition = Vector2.DistanceSquared(p, target) < 0.25f ? target : p + (target - p) * w;
    }
}
