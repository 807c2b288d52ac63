namespace Engine.UI;

/// <summary>The list of operations a control calls with its new value (a slider's value change).</summary>
public readonly struct UiValueEvent
{
    private readonly List<Action<float>> _listeners;

    internal UiValueEvent(List<Action<float>> listeners) => _listeners = listeners;

    public int ListenerCount => _listeners.Count;

    public void AddListener(Action<float> listener) => _listeners.Add(listener);

    public void RemoveListener(Action<float> listener) => _listeners.Remove(listener);

    public void RemoveAllListeners() => _listeners.Clear();

    public void Invoke(float value)
    {
        if (_listeners.Count == 0) return;
        var snapshot = _listeners.ToArray();
        foreach (var l in snapshot) l(value);
    }
}
