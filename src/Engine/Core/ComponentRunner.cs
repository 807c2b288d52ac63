using System.Reflection;
using Engine.Physics;

namespace Engine.Core;

/// <summary>
/// Calls the per-frame, fixed and late steps of live components, runs first-frame steps, and carries out
/// destruction at the end of the frame. Lists are walked by index over the count at the start of a pass,
/// so components added or destroyed inside a step never disturb the pass in progress.
/// </summary>
internal sealed class ComponentRunner
{
    private static readonly Dictionary<Type, StepMask> _masks = new();

    private readonly List<Component> _pendingStart = new();
    private readonly List<Component> _update = new();
    private readonly List<Component> _fixed = new();
    private readonly List<Component> _late = new();
    private readonly List<SceneObject> _destroyObjects = new();
    private readonly List<Component> _destroyComponents = new();
    private readonly List<Component> _scratch = new();
    private bool _listsDirty;

    // The leading entries of the pending list were all inactive when last looked at; while nothing has been
    // activated or enabled since, they still are, so a frame need not walk thousands of parked components.
    private int _parkedCount;
    private int _parkedEpoch = -1;

    [Flags]
    private enum StepMask
    {
        None = 0,
        Update = 1,
        Fixed = 2,
        Late = 4,
        Collision = 8,
    }

    public int LiveCount { get; private set; }

    /// <summary>Changes whenever any object becomes active in the hierarchy or any component becomes enabled.</summary>
    internal static int ActivationEpoch { get; private set; }

    internal static void NoteActivation() => ActivationEpoch++;

    public void Register(Component c)
    {
        LiveCount++;
        _pendingStart.Add(c);
    }

    /// <summary>First-frame steps for components that are enabled and active; the rest wait.</summary>
    public void RunStarts()
    {
        int n = _pendingStart.Count;
        if (n == 0) return;
        int epoch = ActivationEpoch;
        int from = epoch == _parkedEpoch ? _parkedCount : 0;
        if (from >= n) return;
        int keep = from;
        for (int i = from; i < n; i++)
        {
            var c = _pendingStart[i];
            if (c.destroyed) continue;
            if (!c.IsActiveAndEnabled)
            {
                _pendingStart[keep++] = c;
                continue;
            }

            c.started = true;
            var mask = MaskOf(c.GetType());
            if ((mask & StepMask.Update) != 0) _update.Add(c);
            if ((mask & StepMask.Fixed) != 0) _fixed.Add(c);
            if ((mask & StepMask.Late) != 0) _late.Add(c);
            c.Start();
        }

        int parked = keep;

        // Components registered during the pass were appended past n; keep them for the next frame.
        for (int i = n; i < _pendingStart.Count; i++) _pendingStart[keep++] = _pendingStart[i];
        _pendingStart.RemoveRange(keep, _pendingStart.Count - keep);

        // A first-frame step that activated something moved the epoch on, so the next pass looks at everything again.
        _parkedCount = parked;
        _parkedEpoch = epoch;
    }

    public void RunUpdates() => Run(_update, static c => c.Update());

    public void RunFixedUpdates() => Run(_fixed, static c => c.FixedUpdate());

    public void RunLateUpdates() => Run(_late, static c => c.LateUpdate());

    /// <summary>Delivers a trigger enter or exit notice to every enabled component of an active object, without a delegate per notice.</summary>
    public void DeliverTrigger(SceneObject target, Collider other, bool enter)
    {
        if (!SceneObject.Exists(target) || !target.ActiveInHierarchy) return;
        _scratch.Clear();
        _scratch.AddRange(target.ComponentList);
        for (int i = 0; i < _scratch.Count; i++)
        {
            var c = _scratch[i];
            if (!c.awoken || !c.IsActiveAndEnabled) continue;
            if (enter) c.OnTriggerEnter(other);
            else c.OnTriggerExit(other);
        }

        _scratch.Clear();
    }

    /// <summary>
    /// Delivers a collision notice to every enabled component of an active object that listens for one: one collision
    /// record for all of them, made only if one does, with the normal pointing toward the receiver.
    /// </summary>
    public void DeliverCollision(SceneObject target, in ContactEvent e, bool receiverIsA)
    {
        if (!SceneObject.Exists(target) || !target.ActiveInHierarchy) return;
        _scratch.Clear();
        _scratch.AddRange(target.ComponentList);
        Collision? made = null;
        for (int i = 0; i < _scratch.Count; i++)
        {
            var c = _scratch[i];
            if (!c.awoken || !c.IsActiveAndEnabled || (MaskOf(c.GetType()) & StepMask.Collision) == 0) continue;
            made ??= receiverIsA
                ? new Collision(e.B, e.B.SceneObject, e.Point, -e.Normal, -e.RelativeVelocity)
                : new Collision(e.A, e.A.SceneObject, e.Point, e.Normal, e.RelativeVelocity);
            c.OnCollisionEnter(made);
        }

        _scratch.Clear();
    }

    public void QueueDestroy(SceneObject obj) => _destroyObjects.Add(obj);

    public void QueueDestroy(Component c) => _destroyComponents.Add(c);

    /// <summary>End of frame: destruction takes effect, children and components with their object.</summary>
    public void FlushDestroyed()
    {
        // Destruction steps may ask for more destruction; keep going until the queues are empty.
        while (_destroyObjects.Count > 0 || _destroyComponents.Count > 0)
        {
            for (int i = 0; i < _destroyComponents.Count; i++)
            {
                var c = _destroyComponents[i];
                if (c.destroyed) continue;
                DestroyComponentNow(c);
                c.owner?.RemoveComponentNow(c);
            }

            _destroyComponents.Clear();
            for (int i = 0; i < _destroyObjects.Count; i++)
            {
                var obj = _destroyObjects[i];
                if (obj.IsDestroyed) continue;
                obj.Transform.DetachFromParentForDestroy();
                obj.Scene?.RemoveRoot(obj);
                DestroyTree(obj);
            }

            _destroyObjects.Clear();
        }

        if (_listsDirty)
        {
            _update.RemoveAll(static c => c.destroyed);
            _fixed.RemoveAll(static c => c.destroyed);
            _late.RemoveAll(static c => c.destroyed);
            _pendingStart.RemoveAll(static c => c.destroyed);
            _parkedCount = 0;
            _listsDirty = false;
        }
    }

    private static void Run(List<Component> list, Action<Component> step)
    {
        int n = list.Count;
        for (int i = 0; i < n; i++)
        {
            var c = list[i];
            if (c.destroyed || !c.Enabled) continue;
            var o = c.owner;
            if (o is null || !o.ActiveInHierarchy) continue;
            step(c);
        }
    }

    private static StepMask MaskOf(Type t)
    {
        lock (_masks)
        {
            if (_masks.TryGetValue(t, out var m)) return m;
            m = StepMask.None;
            if (Overrides(t, nameof(Component.Update))) m |= StepMask.Update;
            if (Overrides(t, nameof(Component.FixedUpdate))) m |= StepMask.Fixed;
            if (Overrides(t, nameof(Component.LateUpdate))) m |= StepMask.Late;
            if (Overrides(t, nameof(Component.OnCollisionEnter), typeof(Collision))) m |= StepMask.Collision;
            _masks[t] = m;
            return m;
        }
    }

    private static bool Overrides(Type t, string method, params Type[] parameters)
    {
        var mi = t.GetMethod(method, BindingFlags.Instance | BindingFlags.NonPublic | BindingFlags.Public, parameters);
        return mi is not null && mi.GetBaseDefinition().DeclaringType == typeof(Component) && mi.DeclaringType != typeof(Component);
    }

    private void DestroyTree(SceneObject obj)
    {
        if (obj.IsDestroyed) return;
        obj.IsDestroyPending = true;
        Routines.StopAllOf(obj);
        var comps = obj.ComponentList;
        for (int i = 0; i < comps.Count; i++) DestroyComponentNow(comps[i]);
        obj.IsDestroyed = true;
        HierarchyVersion.Bump();
        foreach (var child in obj.Transform.Children.ToArray()) DestroyTree(child.SceneObject);
    }

    private void DestroyComponentNow(Component c)
    {
        if (c.destroyed) return;
        if (c.enableNotified)
        {
            c.enableNotified = false;
            c.OnDisable();
        }

        bool wasAwake = c.awoken;
        c.destroyed = true;
        c.destroyPending = true;
        _listsDirty = true;
        if (wasAwake)
        {
            LiveCount--;
            Routines.StopAllOf(c);
            c.OnDestroy();
        }
    }
}
