namespace Engine.UI;

/// <summary>
/// The list of game operations a control calls (a button's click). A view over a list the control owns, so a
/// control cloned from a template gets its own copy of the list.
/// </summary>
public readonly struct UiEvent
{
    private readonly List<Action> _listeners;

    internal UiEvent(List<Action> listeners) => _listeners = listeners;

    public int ListenerCount => _listeners.Count;

    public void AddListener(Action listener) => _listeners.Add(listener);

    public void RemoveListener(Action listener) => _listeners.Remove(listener);

    public void RemoveAllListeners() => _listeners.Clear();

    /// <summary>Calls every listener in the order added; listeners added or removed meanwhile count from the next call.</summary>
    public void Invoke()
    {
        if (_listeners.Count == 0) return;
        var snapshot = _listeners.ToArray();
        foreach (var l in snapshot) l();
    }
}
