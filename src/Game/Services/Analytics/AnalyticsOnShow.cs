using Game.Core;

namespace Game.Services.Analytics;

/// <summary>
/// Reports an analytics event each time its object is shown, so an event about a window comes from the window
/// itself: one that never appears sends nothing. Place the object inactive; showing it sends the event.
/// </summary>
public sealed class AnalyticsOnShow : MyBehaviour
{
    /// <summary>The event sent, with an empty parameter, whenever the object becomes active.</summary>
    public string eventName = "";

    protected override void OnEnable()
    {
        if (eventName.Length > 0) AnalyticsController.Instance().SendEvent(eventName, "");
    }
}
