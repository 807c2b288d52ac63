namespace Engine.Core;

/// <summary>Starts and stops routines; the running set is resumed once per frame after the per-frame steps.</summary>
public static class Routines
{
    public static Routine Start(Component owner, IEnumerator<object?> steps) => Host.Current.RoutineScheduler.Start(owner, steps);

    public static void StopAllOf(Component owner) => Host.CurrentOrNull?.RoutineScheduler.StopAll(r => r.Owner == owner);

    public static void StopAllOf(SceneObject obj) => Host.CurrentOrNull?.RoutineScheduler.StopAllOn(obj);
}
