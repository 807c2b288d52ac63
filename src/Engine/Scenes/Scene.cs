using Engine.Core;

namespace Engine.Scenes;

/// <summary>One loaded scene: its name and its root objects. Built by a registered <see cref="ISceneBuilder"/>.</summary>
public sealed class Scene
{
    private readonly List<SceneObject> _roots = new();
    private readonly List<Component> _pendingWake = new();

    internal Scene(string name) => Name = name;

    public string Name { get; }

    public IReadOnlyList<SceneObject> Roots => _roots;

    public Engine.Rendering.RenderSettings RenderSettings { get; } = new();

    /// <summary>True while its builder runs: creation steps wait until the whole scene exists.</summary>
    public bool IsBuilding { get; private set; }

    public bool IsLoaded { get; internal set; }

    internal void AddRoot(SceneObject obj)
    {
        if (_roots.Contains(obj)) return;
        _roots.Add(obj);
        HierarchyVersion.Bump();
    }

    internal void RemoveRoot(SceneObject obj)
    {
        if (_roots.Remove(obj)) HierarchyVersion.Bump();
    }

    internal void OnComponentAdded(Component c)
    {
        if (IsBuilding)
        {
            _pendingWake.Add(c);
        }
        else if (IsLoaded)
        {
            ComponentLifecycle.Wake(c);
        }
    }

    internal void BeginBuild() => IsBuilding = true;

    /// <summary>Runs the deferred creation steps in the order the components were added.</summary>
    internal void EndBuild()
    {
        IsBuilding = false;
        IsLoaded = true;
        for (int i = 0; i < _pendingWake.Count; i++)
        {
            var c = _pendingWake[i];
            if (c.owner is { IsDestroyed: false }) ComponentLifecycle.Wake(c);
        }

        _pendingWake.Clear();
    }

    /// <summary>Visits objects depth first; stops when the visitor returns true. Inactive branches are skipped.</summary>
    internal bool Visit(Func<SceneObject, bool> visitor, bool includeInactive = false)
    {
        for (int i = 0; i < _roots.Count; i++)
        {
            if (VisitTree(_roots[i], visitor, includeInactive)) return true;
        }

        return false;
    }

    private static bool VisitTree(SceneObject obj, Func<SceneObject, bool> visitor, bool includeInactive)
    {
        if (obj.IsDestroyed || (!includeInactive && !obj.ActiveInHierarchy)) return false;
        if (visitor(obj)) return true;
        var children = obj.Transform.Children;
        for (int i = 0; i < children.Count; i++)
        {
            if (VisitTree(children[i].SceneObject, visitor, includeInactive)) return true;
        }

        return false;
    }

    public override string ToString() => Name;
}
