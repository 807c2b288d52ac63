namespace Game.Core;

/// <summary>
/// A process-wide service: created on first use (or placed in a scene), kept across scene loads and never
/// destroyed. A later copy of the same service replaces the recorded instance; the earlier one stays alive.
/// </summary>
public abstract class Singleton<T> : MyBehaviour where T : Singleton<T>, new()
{
    private static T? _instance;

    static Singleton() => StaticState.RegisterReset(() => _instance = null);

    /// <summary>True when an instance is recorded (whether or not its object was destroyed).</summary>
    public static bool HasInstance => _instance is not null;

    /// <summary>The recorded instance, created first when none is recorded.</summary>
    public static T Instance()
    {
        if (_instance is not null) return _instance;
        var obj = new SceneObject(string.Format(System.Globalization.CultureInfo.InvariantCulture, "{0} [Singleton]", typeof(T).Name));
        // Kept across loads before the service is added, so it wakes at once even when asked for by a scene
        // builder, whose own objects only wake once the build ends.
        obj.MarkSurviveSceneLoads();
        obj.AddComponent<T>();
        return _instance!;
    }

    protected sealed override void Awake()
    {
        _instance = SceneObject.GetComponent<T>();
        SceneObject.MarkSurviveSceneLoads();
        OnCreate();
        OnAfterCreate();
    }

    public virtual void OnCreate()
    {
    }

    protected virtual void OnAfterCreate()
    {
    }
}
