using System.Numerics;
using Engine.Scenes;

namespace Engine.Core;

/// <summary>
/// A node of the scene: a name, tag, layer, active flag, a transform and a list of components.
/// An object without a scene is a template: it gets no lifecycle until it is cloned into one.
/// </summary>
public sealed class SceneObject
{
    private readonly List<Component> _components = new();
    private bool _activeSelf = true;
    private bool _activeInHierarchy = true;

    /// <summary>Creates an object at the root of the active scene.</summary>
    public SceneObject(string name = "Object")
        : this(name, SceneManagerAccess.ActiveSceneForNewObjects())
    {
    }

    internal SceneObject(string name, Scene? scene)
    {
        Name = name;
        Transform = new Transform(this);
        Scene = scene;
        scene?.AddRoot(this);
        _activeInHierarchy = _activeSelf;
    }

    public string Name { get; set; }

    public string Tag { get; set; } = "Untagged";

    /// <summary>Layer index 0..31 used by physics masks and cameras.</summary>
    public int Layer { get; set; }

    public Transform Transform { get; }

    /// <summary>The scene this object lives in, or null for a template.</summary>
    public Scene? Scene { get; private set; }

    public bool IsTemplate => Scene is null;

    public bool ActiveSelf => _activeSelf;

    /// <summary>True when this object and every ancestor are active.</summary>
    public bool ActiveInHierarchy => _activeInHierarchy;

    /// <summary>True once destruction has taken effect (at the end of the frame that asked for it).</summary>
    public bool IsDestroyed { get; internal set; }

    /// <summary>True from the moment destruction is asked for.</summary>
    public bool IsDestroyPending { get; internal set; }

    /// <summary>Set for objects that stay when another scene is loaded.</summary>
    public bool SurvivesSceneLoads { get; private set; }

    public IReadOnlyList<Component> Components => _components;

    /// <summary>The explicit "still alive" test game code uses wherever something may have been destroyed.</summary>
    public static bool Exists(SceneObject? obj) => obj is not null && !obj.IsDestroyed;

    /// <summary>Same test for a component: alive, and its object alive.</summary>
    public static bool Exists(Component? c) => c is not null && c.IsAlive;

    /// <summary>Creates a template object: no lifecycle runs until it is cloned into a scene.</summary>
    public static SceneObject CreateTemplate(string name) => new(name, null);

    /// <summary>Creates a child of <paramref name="parent"/> in the parent's scene (or template).</summary>
    public static SceneObject CreateChild(SceneObject parent, string name)
    {
        var obj = new SceneObject(name, null);
        obj.Scene = parent.Scene;
        obj.Transform.SetParent(parent.Transform, keepWorld: false);
        return obj;
    }

    public SceneObject AddChild(string name) => CreateChild(this, name);

    public void SetActive(bool value)
    {
        if (_activeSelf == value) return;
        _activeSelf = value;
        RefreshHierarchyActive();
    }

    public T AddComponent<T>() where T : Component, new() => AddComponent(new T());

    /// <summary>Adds a component configured before its creation step runs.</summary>
    public T AddComponent<T>(Action<T> configure) where T : Component, new()
    {
        var c = new T();
        configure(c);
        return AddComponent(c);
    }

    public T AddComponent<T>(T component) where T : Component
    {
        if (component.owner is not null) throw new InvalidOperationException("Component is already attached.");
        if (IsDestroyed) throw new InvalidOperationException($"Cannot add a component to destroyed '{Name}'.");
        component.owner = this;
        _components.Add(component);
        HierarchyVersion.Bump();
        Scene?.OnComponentAdded(component);
        return component;
    }

    public T? GetComponent<T>() where T : class
    {
        foreach (var c in _components)
        {
            if (c is T t && !c.destroyed) return t;
        }

        return null;
    }

    public bool TryGetComponent<T>(out T component) where T : class
    {
        component = GetComponent<T>()!;
        return component is not null;
    }

    public List<T> GetComponents<T>() where T : class
    {
        var list = new List<T>();
        foreach (var c in _components)
        {
            if (c is T t && !c.destroyed) list.Add(t);
        }

        return list;
    }

    /// <summary>First component of type T on this object or a descendant (depth first).</summary>
    public T? GetComponentInChildren<T>(bool includeInactive = false) where T : class
    {
        if (!includeInactive && !_activeInHierarchy) return null;
        var own = GetComponent<T>();
        if (own is not null) return own;
        // By index: a foreach over the read-only children boxes an enumerator at every level.
        var children = Transform.Children;
        for (int i = 0; i < children.Count; i++)
        {
            var found = children[i].SceneObject.GetComponentInChildren<T>(includeInactive);
            if (found is not null) return found;
        }

        return null;
    }

    public List<T> GetComponentsInChildren<T>(bool includeInactive = false) where T : class
    {
        var list = new List<T>();
        CollectInChildren(list, includeInactive);
        return list;
    }

    /// <summary>Fills <paramref name="results"/> (cleared first) with the components, for a caller that keeps its list between frames.</summary>
    public void GetComponentsInChildren<T>(List<T> results, bool includeInactive = false) where T : class
    {
        results.Clear();
        CollectInChildren(results, includeInactive);
    }

    public T? GetComponentInParent<T>() where T : class
    {
        for (var t = Transform; t is not null; t = t.Parent)
        {
            var c = t.SceneObject.GetComponent<T>();
            if (c is not null) return c;
        }

        return null;
    }

    /// <summary>Keeps this object (it must be a root) when the next scenes load.</summary>
    public void MarkSurviveSceneLoads()
    {
        if (SurvivesSceneLoads) return;
        if (Transform.Parent is not null) Transform.SetParent(null);
        SurvivesSceneLoads = true;
        Scene?.RemoveRoot(this);
        var persistent = SceneManagerAccess.PersistentScene();
        SetSceneRecursive(persistent);
        persistent.AddRoot(this);
        Host.CurrentOrNull?.Replays.NoteSurvivorMade(Name);
    }

    /// <summary>Asks for destruction; it takes effect at the end of the frame, with children and components.</summary>
    public static void Destroy(SceneObject? obj)
    {
        if (obj is null || obj.IsDestroyPending) return;
        obj.IsDestroyPending = true;
        if (obj.Scene is null)
        {
            obj.IsDestroyed = true;
            HierarchyVersion.Bump();
            return;
        }

        Host.Current.Runner.QueueDestroy(obj);
    }

    public static void Destroy(Component? c)
    {
        if (c is null || c.destroyPending) return;
        c.destroyPending = true;
        if (c.owner?.Scene is null)
        {
            c.destroyed = true;
            c.owner?._components.Remove(c);
            HierarchyVersion.Bump();
            return;
        }

        Host.Current.Runner.QueueDestroy(c);
    }

    /// <summary>Clones a template (or a live object) with its hierarchy and components into the active scene.</summary>
    public static SceneObject Instantiate(SceneObject template, Transform? parent = null) =>
        TemplateCloner.Clone(template, parent, SceneManagerAccess.ActiveSceneForNewObjects());

    /// <summary>Clones a template at a world position and rotation, which the copy has before any of its components wakes.</summary>
    public static SceneObject Instantiate(SceneObject template, Vector3 position, Quaternion rotation, Transform? parent = null) =>
        TemplateCloner.Clone(template, parent, SceneManagerAccess.ActiveSceneForNewObjects(), (position, rotation));

    /// <summary>Finds an active object by name in the loaded scenes.</summary>
    public static SceneObject? Find(string name) => SceneManagerAccess.Find(o => o.Name == name);

    /// <summary>Finds the first live component of type T on an active object in the loaded scenes.</summary>
    public static T? FindFirst<T>() where T : class
    {
        T? result = null;
        SceneManagerAccess.Find(o =>
        {
            result = o.GetComponent<T>();
            return result is not null;
        });
        return result;
    }

    public static List<T> FindAll<T>() where T : class
    {
        var list = new List<T>();
        SceneManagerAccess.Find(o =>
        {
            foreach (var c in o._components)
            {
                if (c is T t && !c.destroyed) list.Add(t);
            }

            return false;
        });
        return list;
    }

    public override string ToString() => Name;

    internal List<Component> ComponentList => _components;

    internal void SetSceneRecursive(Scene? scene)
    {
        Scene = scene;
        foreach (var child in Transform.Children) child.SceneObject.SetSceneRecursive(scene);
    }

    internal void RemoveComponentNow(Component c)
    {
        _components.Remove(c);
        HierarchyVersion.Bump();
    }

    internal void OnParentChanged()
    {
        if (Transform.Parent is null)
        {
            if (!IsDestroyed && !SurvivesSceneLoads) Scene?.AddRoot(this);
        }
        else
        {
            Scene?.RemoveRoot(this);
            if (Transform.Parent.SceneObject.Scene != Scene) SetSceneRecursive(Transform.Parent.SceneObject.Scene);
        }

        RefreshHierarchyActive();
    }

    private void RefreshHierarchyActive()
    {
        bool parentActive = Transform.Parent?.SceneObject._activeInHierarchy ?? true;
        bool now = _activeSelf && parentActive;
        if (now == _activeInHierarchy) return;
        _activeInHierarchy = now;
        HierarchyVersion.Bump();
        if (now) ComponentRunner.NoteActivation();
        if (Scene is not null && !IsDestroyed)
        {
            if (!now) Routines.StopAllOf(this);
            for (int i = 0; i < _components.Count; i++) ComponentLifecycle.RefreshEnableState(_components[i]);
        }

        for (int i = 0; i < Transform.Children.Count; i++) Transform.Children[i].SceneObject.RefreshHierarchyActive();
    }

    private void CollectInChildren<T>(List<T> list, bool includeInactive) where T : class
    {
        if (!includeInactive && !_activeInHierarchy) return;
        foreach (var c in _components)
        {
            if (c is T t && !c.destroyed) list.Add(t);
        }

        var children = Transform.Children;
        for (int i = 0; i < children.Count; i++) children[i].SceneObject.CollectInChildren(list, includeInactive);
    }
}
