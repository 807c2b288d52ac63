using Engine.Physics;

namespace Engine.Core;

/// <summary>
/// A piece of behaviour attached to a <see cref="SceneObject"/>. The engine calls its lifecycle hooks;
/// a component never draws and the renderer never calls it.
/// </summary>
public abstract class Component
{
    internal SceneObject? owner;
    internal bool awoken;
    internal bool started;
    internal bool destroyed;
    internal bool destroyPending;
    internal bool enableNotified;
    private bool _enabled = true;

    /// <summary>The object this component is attached to.</summary>
    public SceneObject SceneObject => owner ?? throw new InvalidOperationException("Component is not attached.");

    /// <summary>The transform of the object this component is attached to.</summary>
    public Transform Transform => SceneObject.Transform;

    /// <summary>False once the component (or its object) has been destroyed at the end of a frame.</summary>
    public bool IsAlive => !destroyed && owner is not null && !owner.IsDestroyed;

    /// <summary>A disabled component gets no steps and no contacts.</summary>
    public bool Enabled
    {
        get => _enabled;
        set
        {
            if (_enabled == value) return;
            _enabled = value;
            // A level-of-detail group decides for the renderers below it, which a kept walk of the scene names.
            if (this is Engine.Rendering.LodGroup) HierarchyVersion.Bump();
            if (value) ComponentRunner.NoteActivation();
            ComponentLifecycle.RefreshEnableState(this);
        }
    }

    /// <summary>True when the component is enabled and its object is active in the hierarchy.</summary>
    public bool IsActiveAndEnabled => _enabled && owner is { ActiveInHierarchy: true } && !destroyed;

    /// <summary>Creation step: runs once, when the component joins a live scene.</summary>
    protected internal virtual void Awake() { }

    /// <summary>Runs each time the component becomes enabled and active.</summary>
    protected internal virtual void OnEnable() { }

    /// <summary>Runs each time the component stops being enabled and active.</summary>
    protected internal virtual void OnDisable() { }

    /// <summary>First-frame step: runs once before the first <see cref="Update"/>.</summary>
    protected internal virtual void Start() { }

    /// <summary>Per-frame step.</summary>
    protected internal virtual void Update() { }

    /// <summary>Physics step at the fixed rate.</summary>
    protected internal virtual void FixedUpdate() { }

    /// <summary>Runs after every per-frame step and routine of the frame.</summary>
    protected internal virtual void LateUpdate() { }

    /// <summary>Destruction step.</summary>
    protected internal virtual void OnDestroy() { }

    /// <summary>Another collider entered a trigger volume this object takes part in.</summary>
    protected internal virtual void OnTriggerEnter(Collider other) { }

    /// <summary>Another collider left a trigger volume this object takes part in.</summary>
    protected internal virtual void OnTriggerExit(Collider other) { }

    /// <summary>A solid contact with another collider began.</summary>
    protected internal virtual void OnCollisionEnter(Collision collision) { }

    /// <summary>Starts a step routine owned by this component's object.</summary>
    public Routine StartRoutine(IEnumerator<object?> steps) => Routines.Start(this, steps);

    /// <summary>Stops one routine; stopping a finished or foreign routine does nothing.</summary>
    public void StopRoutine(Routine? routine) => routine?.Stop();

    /// <summary>Stops every routine this component started.</summary>
    public void StopAllRoutines() => Routines.StopAllOf(this);

    public T? GetComponent<T>() where T : class => owner?.GetComponent<T>();

    public T AddComponent<T>() where T : Component, new() => SceneObject.AddComponent<T>();

    /// <summary>Shallow copy used by the template cloner; engine bookkeeping is reset by the caller.</summary>
    internal Component CloneShallow() => (Component)MemberwiseClone();

    internal void ResetBookkeeping()
    {
        owner = null;
        awoken = started = destroyed = destroyPending = enableNotified = false;
    }

    public override string ToString() => $"{GetType().Name} on {owner?.Name ?? "(detached)"}";
}
