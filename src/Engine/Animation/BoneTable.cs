using Engine.Core;

namespace Engine.Animation;

/// <summary>
/// The bones one animator drives: descendants of its object found by name the first time a clip names them,
/// each with the pose it had then (its bind pose, which a frame starts from before clips write to it).
/// </summary>
internal sealed class BoneTable
{
    private readonly Transform _root;
    // Room for a body from the start: a figure's clips name its bones one by one, the run's first well into a round.
    private const int BodyBones = 16;
    private readonly Dictionary<string, int> _index = new(BodyBones, StringComparer.Ordinal);
    private readonly HashSet<string> _missing = new(StringComparer.Ordinal);
    private readonly List<Transform> _bones = new(BodyBones);
    private readonly List<BonePose> _bind = new(BodyBones);
    private readonly List<PoseBuffer> _scratch = new();
    private int _scratchInUse;

    /// <summary>Work buffers made with the table: a blend of two clips needs two, and the humanoid's run blends blends.</summary>
    private const int PreparedScratch = 4;

    public BoneTable(Transform root)
    {
        _root = root;
        // Made now, with the animator's own buffers, so the first blended clip (often well into a round) allocates nothing.
        for (int i = 0; i < PreparedScratch; i++) _scratch.Add(new PoseBuffer(this));
    }

    public int Count => _bones.Count;

    public Transform this[int index] => _bones[index];

    public BonePose BindPose(int index) => _bind[index];

    /// <summary>The bone's index, or -1 (warned once) when no descendant has that name.</summary>
    public int IndexOf(string name)
    {
        if (_index.TryGetValue(name, out int i)) return i;
        if (_missing.Contains(name)) return -1;
        var t = Find(_root, name);
        if (t is null)
        {
            _missing.Add(name);
            Log.Warning($"Animator on '{_root.SceneObject.Name}': no bone named '{name}'.");
            return -1;
        }

        i = _bones.Count;
        _bones.Add(t);
        _bind.Add(new BonePose(t.LocalPosition, t.LocalRotation, t.LocalScale));
        _index[name] = i;
        return i;
    }

    /// <summary>How many work buffers are lent out; give it back to <see cref="ReleaseScratch"/> when done.</summary>
    public int ScratchMark => _scratchInUse;

    /// <summary>Lends a work buffer for blending clips (nested blends take the next ones); reset to the bind pose.</summary>
    public PoseBuffer RentScratch()
    {
        if (_scratch.Count <= _scratchInUse) _scratch.Add(new PoseBuffer(this));
        var p = _scratch[_scratchInUse++];
        p.ResetToBind();
        return p;
    }

    public void ReleaseScratch(int mark) => _scratchInUse = mark;

    public BonePose Current(int index)
    {
        var t = _bones[index];
        return new BonePose(t.LocalPosition, t.LocalRotation, t.LocalScale);
    }

    private static Transform? Find(Transform parent, string name)
    {
        // By index: the children list behind its interface would box an enumerator at every level of the search.
        var children = parent.Children;
        for (int i = 0; i < children.Count; i++)
        {
            if (children[i].SceneObject.Name == name) return children[i];
        }

        for (int i = 0; i < children.Count; i++)
        {
            var found = Find(children[i], name);
            if (found is not null) return found;
        }

        return null;
    }
}
