namespace Engine.Core;

/// <summary>
/// Decides when a component's creation, enable and disable notifications fire. Kept apart from the
/// per-frame runner so that activation rules live in one place.
/// </summary>
internal static class ComponentLifecycle
{
    /// <summary>Runs the creation step and, if the component is active, its enable notification.</summary>
    public static void Wake(Component c)
    {
        if (c.awoken || c.destroyed) return;
        c.awoken = true;
        Host.Current.Runner.Register(c);
        c.Awake();
        RefreshEnableState(c);
    }

    /// <summary>Fires OnEnable or OnDisable when the component's effective state changed.</summary>
    public static void RefreshEnableState(Component c)
    {
        if (!c.awoken || c.destroyed) return;
        bool shouldBeOn = c.IsActiveAndEnabled;
        if (shouldBeOn == c.enableNotified) return;
        c.enableNotified = shouldBeOn;
        if (shouldBeOn)
        {
            c.OnEnable();
        }
        else
        {
            c.OnDisable();
        }
    }
}
