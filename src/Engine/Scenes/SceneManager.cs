using Engine.Physics;
using Engine.Core;

namespace Engine.Scenes;

/// <summary>
/// Owns the loaded scene and the persistent scene of survivors, and carries out asynchronous loads:
/// a load asked for in one frame replaces the scene at the start of a later frame.
/// </summary>
public sealed class SceneManager
{
    private readonly Queue<SceneLoadOperation> _pending = new();
    private Scene _active;

    internal SceneManager(SceneRegistry registry)
    {
        Registry = registry;
        Persistent = new Scene("(survivors)") { IsLoaded = true };
        _active = new Scene("(empty)") { IsLoaded = true };
    }

    public SceneRegistry Registry { get; }

    /// <summary>The scene that objects created by code join.</summary>
    public Scene ActiveScene => _active;

    public string ActiveSceneName => _active.Name;

    /// <summary>Objects marked to survive scene loads live here.</summary>
    public Scene Persistent { get; }

    /// <summary>Raised after a scene has been built and its creation steps have run.</summary>
    public event Action<Scene>? SceneLoaded;

    /// <summary>Called once the old scene is gone and before the next one's builder runs, with its name.</summary>
    internal Action<string>? Building { get; set; }

    /// <summary>Called whenever a scene load is asked for, with its name.</summary>
    internal Action<string>? LoadRequested { get; set; }

    /// <summary>Whether the frame numbered <paramref name="frame"/> will build the scene <paramref name="name"/> (a load of it is the next due).</summary>
    internal bool IsLoadDue(long frame, string name) =>
        _pending.Count > 0 && _pending.Peek().requestFrame < frame && string.Equals(_pending.Peek().SceneName, name, StringComparison.Ordinal);

    /// <summary>Asks for a scene by name; an unknown name is refused (logged, null) and the current scene runs on.</summary>
    public SceneLoadOperation? LoadSceneAsync(string name)
    {
        if (!Registry.Contains(name))
        {
            Log.Error($"Scene '{name}' is not registered; staying in '{_active.Name}'.");
            return null;
        }

        var op = new SceneLoadOperation(name) { requestFrame = Host.Current.Time.FrameCount };
        _pending.Enqueue(op);
        LoadRequested?.Invoke(name);
        return op;
    }

    /// <summary>Builds a scene at once; used at start-up and by tests.</summary>
    public Scene LoadSceneNow(string name)
    {
        var builder = Registry.Create(name) ?? throw new ArgumentException($"Scene '{name}' is not registered.", nameof(name));
        return Replace(name, builder);
    }

    /// <summary>Carries out the oldest pending load; called once at the start of each frame.</summary>
    internal void ProcessPendingLoad(long frame)
    {
        if (_pending.Count == 0) return;
        var op = _pending.Peek();
        if (op.requestFrame >= frame) return;
        _pending.Dequeue();
        var builder = Registry.Create(op.SceneName);
        if (builder is null) return;
        Replace(op.SceneName, builder);
        op.IsDone = true;
    }

    internal bool Visit(Func<SceneObject, bool> visitor, bool includeInactive = false) =>
        _active.Visit(visitor, includeInactive) || Persistent.Visit(visitor, includeInactive);

    private Scene Replace(string name, ISceneBuilder builder)
    {
        var old = _active;
        foreach (var root in old.Roots.ToArray()) SceneObject.Destroy(root);
        Host.Current.Runner.FlushDestroyed();
        old.IsLoaded = false;
        PhysicsWorld.CurrentOrNull?.RenewIfEmpty();

        Building?.Invoke(name);
        var scene = new Scene(name);
        _active = scene;
        scene.BeginBuild();
        try
        {
            builder.Build(scene);
        }
        finally
        {
            scene.EndBuild();
        }

        Log.Info($"Scene '{name}' loaded ({scene.Roots.Count} root objects).");
        SceneLoaded?.Invoke(scene);
        return scene;
    }
}
