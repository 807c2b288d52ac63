namespace Engine.Core;

/// <summary>
/// Static values that outlive a scene (singleton instances, scene-wide "instance" references) register a reset
/// here, so every new host, such as each headless test, starts from a clean process state.
/// </summary>
public static class StaticState
{
    private static readonly List<Action> _resets = new();

    public static void RegisterReset(Action reset)
    {
        lock (_resets) _resets.Add(reset);
    }

    internal static void ResetAll()
    {
        Action[] copy;
        lock (_resets) copy = _resets.ToArray();
        foreach (var r in copy) r();
    }
}
