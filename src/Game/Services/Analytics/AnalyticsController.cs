using Game.Core;

namespace Game.Services.Analytics;

/// <summary>Reports what the player does. Until the analytics service lands, events are only kept in order.</summary>
public sealed class AnalyticsController : Singleton<AnalyticsController>
{
    private readonly List<string> _sent = new();

    public IReadOnlyList<string> Sent => _sent;

    public void Initialize()
    {
    }

    public void SendEvent(string name, string param) => _sent.Add(name);

    public bool IsReady() => true;
}
