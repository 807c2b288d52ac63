using System.Text.Json;
using Engine.Core;
using Engine.Rendering;

namespace Engine.Assets;

/// <summary>
/// Assets by resource path: object templates and textures made by code (registered with a factory and built
/// on first use), and data assets read from JSON files in the resources folder. A path that does not exist
/// gives null and a logged warning.
/// </summary>
public sealed class ResourceRegistry
{
    private static readonly JsonSerializerOptions _json = new()
    {
        PropertyNameCaseInsensitive = false,
        IncludeFields = true,
        ReadCommentHandling = JsonCommentHandling.Skip,
        AllowTrailingCommas = true,
    };

    private readonly Dictionary<string, Func<SceneObject>> _templateFactories = new(StringComparer.Ordinal);
    private readonly Dictionary<string, SceneObject> _templates = new(StringComparer.Ordinal);
    private readonly Dictionary<string, Func<Texture2D>> _textureFactories = new(StringComparer.Ordinal);
    private readonly Dictionary<string, Texture2D> _textures = new(StringComparer.Ordinal);
    private readonly Dictionary<string, object> _data = new(StringComparer.Ordinal);

    // A data asset that could not be read is remembered, so it is reported once, not at every look-up.
    private readonly HashSet<string> _unreadableData = new(StringComparer.Ordinal);
    private readonly HashSet<string> _reportedMissing = new(StringComparer.Ordinal);

    public ResourceRegistry(string folder) => Folder = folder;

    /// <summary>The resources folder on disk that data assets are read from.</summary>
    public string Folder { get; }

    public void RegisterTemplate(string path, Func<SceneObject> build) => _templateFactories[path] = build;

    public void RegisterTexture(string path, Func<Texture2D> build) => _textureFactories[path] = build;

    /// <summary>Puts a data asset in memory under a path (tests, or data made by code).</summary>
    public void RegisterData(string path, object asset) => _data[path] = asset;

    public bool HasTemplate(string path) => _templateFactories.ContainsKey(path);

    public bool HasTexture(string path) => _textures.ContainsKey(path) || _textureFactories.ContainsKey(path);

    public IEnumerable<string> TemplatePaths => _templateFactories.Keys;

    /// <summary>The template at a path, built once; clone it with <see cref="SceneObject.Instantiate"/>.</summary>
    public SceneObject? LoadTemplate(string path)
    {
        if (_templates.TryGetValue(path, out var t)) return t;
        if (!_templateFactories.TryGetValue(path, out var f))
        {
            Missing("object asset", path);
            return null;
        }

        t = f();
        if (!t.IsTemplate) throw new InvalidOperationException($"The factory for '{path}' must return a template (SceneObject.CreateTemplate).");
        _templates[path] = t;
        return t;
    }

    public Texture2D? LoadTexture(string path)
    {
        if (_textures.TryGetValue(path, out var t)) return t;
        if (!_textureFactories.TryGetValue(path, out var f))
        {
            Missing("texture", path);
            return null;
        }

        t = f();
        _textures[path] = t;
        return t;
    }

    /// <summary>A data asset: "Data/X" reads "Data/X.json" under the resources folder into a record of type T.</summary>
    public T? LoadData<T>(string path) where T : class
    {
        if (_data.TryGetValue(path, out var cached)) return cached as T;
        if (_unreadableData.Contains(path)) return null;
        string? file = ResolveFile(path);
        if (file is null)
        {
            Missing("data asset", path);
            _unreadableData.Add(path);
            return null;
        }

        try
        {
            var asset = JsonSerializer.Deserialize<T>(File.ReadAllText(file), _json);
            if (asset is null)
            {
                Log.Warning($"Data asset '{path}' is empty.");
                _unreadableData.Add(path);
                return null;
            }

            if (asset is IDataAsset checks) checks.AfterLoad();
            _data[path] = asset;
            return asset;
        }
        catch (Exception e) when (e is JsonException or IOException or NotSupportedException)
        {
            Log.Warning($"Data asset '{path}' could not be read: {ErrorText.Of(e)}");
            _unreadableData.Add(path);
            return null;
        }
    }

    private string? ResolveFile(string path)
    {
        if (path.Length == 0 || Path.IsPathRooted(path) || path.Contains('\\') || path.Split('/').Any(p => p is ".." or "." or ""))
        {
            return null;
        }

        string root = Path.GetFullPath(Folder);
        string full = Path.GetFullPath(Path.Combine(root, path + ".json"));
        if (!full.StartsWith(root + Path.DirectorySeparatorChar, StringComparison.Ordinal)) return null;
        return File.Exists(full) ? full : null;
    }

    /// <summary>Says once per path that nothing is there: a path from a data file can be long, hostile or asked for every frame.</summary>
    private void Missing(string kind, string path)
    {
        if (_reportedMissing.Add(kind + "\n" + path)) Log.Warning($"No {kind} at '{ErrorText.Shorten(Log.Escape(path))}'.");
    }
}
