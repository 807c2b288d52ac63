/*
 * Maps scene names to factories, so registering builds nothing; Create runs the stored factory on
 * each call. Names match by ordinal comparison, so case counts.
 */
namespace Engine.Scenes;

/// <summary>The scene builders known to the game, by scene name.</summary>
public sealed class SceneRegistry
{
    private readonly Dictionary<string, Func<ISceneBuilder>> _builders = new(StringComparer.Ordinal);

    public IEnumerable<string> Names => _builders.Keys.OrderBy(n => n, StringComparer.Ordinal);

    /// <summary>
    /// Registering a name again replaces its earlier factory, whichever overload stored it.
    /// </summary>
    public void Register(string name, Func<ISceneBuilder> factory) => _builders[name] = factory;

    public void Register(string name, Action<Scene> build) => _builders[name] = () => new DelegateSceneBuilder(build);

    public bool Contains(string name) => _builders.ContainsKey(name);

    /// <summary>
    /// An unknown name gives null instead of throwing.
    /// </summary>
    internal ISceneBuilder? Create(string name) => _builders.TryGetValue(name, out var f) ? f() : null;

    private sealed class DelegateSceneBuilder(Action<Scene> build) : ISceneBuilder
    {
        public void Build(Scene scene) => build(scene);
    }
}
