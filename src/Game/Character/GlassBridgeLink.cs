namespace Game.Character;

/// <summary>Where humanoids find the glass bridge of the running room; the room sets it when it starts.</summary>
public static class GlassBridgeLink
{
    private static IGlassBridge? _current;

    static GlassBridgeLink() => StaticState.RegisterReset(() => _current = null);

    /// <summary>The bridge of the running room; a bridge component that was destroyed with its scene counts as absent.</summary>
    public static IGlassBridge? Current
    {
        get => _current is Component { IsAlive: false } ? null : _current;
        set => _current = value;
    }
}
