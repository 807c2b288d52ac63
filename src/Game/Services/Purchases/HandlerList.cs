namespace Game.Services.Purchases;

/// <summary>Add and remove operations over a list of handlers a component owns.</summary>
public readonly struct HandlerList(List<Action> listeners)
{
    public int ListenerCount => listeners.Count;

    public void AddListener(Action listener) => listeners.Add(listener);

    public void RemoveListener(Action listener) => listeners.Remove(listener);
}
