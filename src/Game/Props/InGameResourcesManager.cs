using System.Numerics;
using Engine.Assets;
using Engine.Rendering;
using Game.Core;

namespace Game.Props;

/// <summary>
/// The scene's loader of assets picked by name: effects, icons, item models, bullets, weapons, textures and
/// props. Every object instance it makes stays in its pool and is handed out again once returned, so a thing
/// that appears over and over is created only once per simultaneous use. Textures are cached by bare name.
/// </summary>
public sealed class InGameResourcesManager : MyBehaviour
{
    private static readonly Vector3 _freshPosition = new(-10000f, -10000f, 0f);
    private static readonly Vector3 _parkedPosition = new(10000f, 10000f, 0f);

#pragma warning disable CA2211 // The scene's published instance, as every scene service of the game has.
    public static InGameResourcesManager? instance;
#pragma warning restore CA2211

    public Dictionary<string, SceneObject?> loadedAssets = new(StringComparer.Ordinal);
    public List<PoolEntry> pool = new();
    public Dictionary<string, Texture2D?> textures = new(StringComparer.Ordinal);

    // Paths are built once per name so that taking from the pool makes no garbage.
    private readonly Dictionary<string, string>[] _paths = new Dictionary<string, string>[Enum.GetValues<ResourceCategory>().Length];

    static InGameResourcesManager() => StaticState.RegisterReset(() => instance = null);

    /// <summary>The scene's manager, created on an object of its own when the scene has none yet.</summary>
    public static InGameResourcesManager EnsureInScene()
    {
        if (SceneObject.Exists(instance)) return instance!;
        // Published at once: inside a scene build the creation step comes later, but the builder needs it now.
        instance = new SceneObject("InGameResourcesManager").AddComponent<InGameResourcesManager>();
        return instance;
    }

    protected override void Awake() => instance = this;

    protected override void OnDestroy()
    {
        if (instance == this) instance = null;
    }

    /// <summary>An active instance of the asset, from the pool or newly made; none when no such asset exists.</summary>
    public SceneObject? GetObject(ResourceCategory category, string name)
    {
        string path = PathFor(category, name);
        var taken = TakeFree(path);
        if (taken is not null) return taken;

        if (!loadedAssets.TryGetValue(path, out var asset))
        {
            asset = Resources.LoadTemplate(path);
            loadedAssets[path] = asset;
        }

        if (asset is null) return null;

        // Instances their users destroyed (a shop item taken off) are never free again; dropping them here keeps
        // the pool from growing, and holding them, every time a player tries something on.
        pool.RemoveAll(static e => !SceneObject.Exists(e.instance));
        CreatePooledInstance(asset, path);
        return TakeFree(path);
    }

    /// <summary>
    /// Makes instances of the asset up front, parked, until the pool holds <paramref name="count"/> of them, so the
    /// busiest moment of a room (the most balls in flight) makes none.
    /// </summary>
    public void Prewarm(ResourceCategory category, string name, int count)
    {
        string path = PathFor(category, name);
        int have = 0;
        for (int i = 0; i < pool.Count; i++)
        {
            if (string.Equals(pool[i].path, path, StringComparison.Ordinal)) have++;
        }

        if (have >= count) return;
        if (!loadedAssets.TryGetValue(path, out var asset))
        {
            asset = Resources.LoadTemplate(path);
            loadedAssets[path] = asset;
        }

        if (asset is null) return;
        pool.Capacity = Math.Max(pool.Capacity, pool.Count + count - have);
        for (int i = have; i < count; i++)
        {
            CreatePooledInstance(asset, path);
            ReturnToPool(pool[^1].instance);
        }
    }

    /// <summary>Parks an instance for reuse; an object the pool did not make is destroyed.</summary>
    public void ReturnToPool(SceneObject? obj)
    {
        if (obj is null) return;
        obj.SetActive(false);
        bool found = false;
        for (int i = 0; i < pool.Count; i++)
        {
            var entry = pool[i];
            if (!ReferenceEquals(entry.instance, obj)) continue;
            found = true;
            entry.isFree = true;
            obj.Transform.Position = _parkedPosition;
            obj.SetActive(false);
            obj.Transform.SetParent(CachedTransform(), keepWorld: true);
        }

        if (found) return;
        if (GameContext.IsDebugBuild()) Log.Error("Asset: " + obj.Name + " try to return to pool, but get error. Dont saved in pool. Please fix asset!!!");
        SceneObject.Destroy(obj);
    }

    /// <summary>The texture, loaded once per bare name (two categories with the same name share the first one loaded).</summary>
    public Texture2D? GetTexture(ResourceCategory category, string name)
    {
        if (textures.TryGetValue(name, out var cached)) return cached;
        var texture = Resources.LoadTexture(PathFor(category, name));
        textures[name] = texture;
        return texture;
    }

    private SceneObject? TakeFree(string path)
    {
        for (int i = 0; i < pool.Count; i++)
        {
            var entry = pool[i];
            if (!entry.isFree || !string.Equals(entry.path, path, StringComparison.Ordinal) || !SceneObject.Exists(entry.instance)) continue;
            entry.isFree = false;
            var obj = entry.instance!;
            obj.Transform.SetParent(null, keepWorld: true);
            obj.SetActive(true);
            return obj;
        }

        return null;
    }

    private void CreatePooledInstance(SceneObject asset, string path)
    {
        var obj = SceneObject.Instantiate(asset);
        obj.Transform.SetPositionAndRotation(_freshPosition, Quaternion.Identity);
        pool.Add(new PoolEntry { instance = obj, path = path, isFree = true });
    }

    private string PathFor(ResourceCategory category, string name)
    {
        var byName = _paths[(int)category] ??= new Dictionary<string, string>(StringComparer.Ordinal);
        if (!byName.TryGetValue(name, out var path))
        {
            path = category.PathOf(name);
            byName[name] = path;
        }

        return path;
    }
}
