using Engine.Core;
using Engine.Scenes;

namespace Engine.Rendering;

/// <summary>
/// Every mesh renderer of the active and the persistent scenes in the order a walk of their trees meets them, with
/// the level-of-detail group that decides for each. A crowd is thousands of objects, most of them bones with
/// nothing to draw, so the walk is kept until the trees change; what each renderer draws is still read every frame.
/// </summary>
internal sealed class SceneWalk
{
    private readonly List<Drawable> _drawables = new(1024);
    private readonly List<LodGroup> _lods = new();
    private LodLevel[] _levels = new LodLevel[16];
    private int _version = -1;
    private Scene? _active;
    private Scene? _persistent;

    public int Count => _drawables.Count;

    public Drawable this[int index] => _drawables[index];

    /// <summary>Walks the trees again if anything in them changed since the last walk.</summary>
    public void Refresh(SceneManager scenes)
    {
        int version = HierarchyVersion.Value;
        if (version == _version && ReferenceEquals(scenes.ActiveScene, _active) && ReferenceEquals(scenes.Persistent, _persistent)) return;
        _version = version;
        _active = scenes.ActiveScene;
        _persistent = scenes.Persistent;
        _drawables.Clear();
        _lods.Clear();
        Walk(_active);
        Walk(_persistent);
    }

    /// <summary>The level the figure of the group at <paramref name="lod"/> is drawn at this frame (near without a group).</summary>
    public LodLevel LevelOf(int lod) => lod >= 0 ? _levels[lod] : LodLevel.Near;

    public void DecideDistances(System.Numerics.Vector3 eye)
    {
        if (_levels.Length < _lods.Count) _levels = new LodLevel[Math.Max(_lods.Count, _levels.Length * 2)];
        for (int i = 0; i < _lods.Count; i++)
        {
            var lod = _lods[i];
            _levels[i] = lod.LevelAt(System.Numerics.Vector3.DistanceSquared(lod.SceneObject.Transform.Position, eye));
        }
    }

    private void Walk(Scene scene)
    {
        var roots = scene.Roots;
        for (int i = 0; i < roots.Count; i++) Walk(roots[i], -1);
    }

    private void Walk(SceneObject obj, int lod)
    {
        if (obj.IsDestroyed || !obj.ActiveInHierarchy) return;
        var components = obj.ComponentList;

        // The last enabled group on the nearest object that has one decides, as each overrules those above it.
        for (int i = 0; i < components.Count; i++)
        {
            if (components[i] is not LodGroup { Enabled: true } group) continue;
            if (lod < 0 || _lods[lod].SceneObject != obj)
            {
                _lods.Add(group);
                lod = _lods.Count - 1;
            }
            else _lods[lod] = group;
        }

        for (int i = 0; i < components.Count; i++)
        {
            if (components[i] is MeshRenderer renderer) _drawables.Add(new Drawable(obj, renderer, lod));
        }

        var children = obj.Transform.ChildList;
        for (int i = 0; i < children.Count; i++) Walk(children[i].SceneObject, lod);
    }
}
