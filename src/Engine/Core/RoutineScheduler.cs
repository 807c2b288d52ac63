/*
 * Runs a new routine at once up to its first wait and steps it again on later ResumeAll calls; a
 * stop only marks it ended, and ResumeAll alone drops it from the list.
 */
namespace Engine.Core;

internal sealed class RoutineScheduler(FrameTime time)
{
    private readonly List<Routine> _running = new();

    public int Count => _running.Count;

    public Routine Start(Component owner, IEnumerator<object?> steps)
    {
        var r = new Routine(owner, steps);
        if (!owner.IsAlive || owner.owner is not { ActiveInHierarchy: true })
        {
            Log.Warning($"Routine not started: {owner} is inactive.");
            r.Stop();
            return r;
        }

        _running.Add(r);
        // Listed before its first step, so a StopAll made from within that step finds it.
        r.Step(time);
        return r;
    }

    public void StopAll(Func<Routine, bool> which)
    {
        for (int i = 0; i < _running.Count; i++)
        {
            if (which(_running[i])) _running[i].Stop();
        }
    }

    /// <summary>Stops every routine owned by a component of <paramref name="obj"/>; no closure, since objects deactivate often (pooled effects).</summary>
    public void StopAllOn(SceneObject obj)
    {
        for (int i = 0; i < _running.Count; i++)
        {
            if (_running[i].Owner.owner == obj) _running[i].Stop();
        }
    }

    public void ResumeAll()
    {
        // Routines started during this pass land past n; Start has already stepped them.
        int n = _running.Count;
        for (int i = 0; i < n; i++)
        {
            var r = _running[i];
            if (!r.IsRunning) continue;
            if (!r.Owner.IsAlive || !r.Owner.owner!.ActiveInHierarchy)
            {
                r.Stop();
                continue;
            }

            r.Step(time);
        }

        // Removal waits until the loop is over, so indexes hold while steps start or stop
        // routines.
        _running.RemoveAll(static r => !r.IsRunning);
    }
}
