namespace Engine.Animation;

/// <summary>
/// Blends clips along one float parameter (idle at 0, walk at 0.5, run at 1, say). The two clips around the
/// parameter's value are mixed; they play in step, each at the same fraction of its own length.
/// </summary>
public sealed class BlendClip : AnimationClip
{
    private readonly List<(float Threshold, AnimationClip Clip)> _entries = new();

    public BlendClip(string name, string parameter, float length, bool loop = true)
        : base(name, length, loop) => Parameter = parameter;

    public string Parameter { get; }

    /// <summary>Adds a clip at a parameter value; entries are kept in ascending order.</summary>
    public BlendClip Add(float threshold, AnimationClip clip)
    {
        int i = 0;
        while (i < _entries.Count && _entries[i].Threshold <= threshold) i++;
        _entries.Insert(i, (threshold, clip));
        return this;
    }

    public override void Sample(float time, IAnimatorParameters parameters, PoseBuffer pose)
    {
        if (_entries.Count == 0) return;
        float phase = time / Length;
        float v = parameters.GetFloat(Parameter);
        int hi = 0;
        while (hi < _entries.Count && _entries[hi].Threshold < v) hi++;
        if (hi == 0 || hi == _entries.Count)
        {
            SampleAt(_entries[Math.Min(hi, _entries.Count - 1)].Clip, phase, parameters, pose);
            return;
        }

        var (t0, c0) = _entries[hi - 1];
        var (t1, c1) = _entries[hi];
        float w = t1 > t0 ? (v - t0) / (t1 - t0) : 1f;
        var table = pose.Table;
        int mark = table.ScratchMark;
        var a = table.RentScratch();
        var b = table.RentScratch();
        SampleAt(c0, phase, parameters, a);
        SampleAt(c1, phase, parameters, b);
        pose.BlendOf(a, b, w);
        table.ReleaseScratch(mark);
    }

    private static void SampleAt(AnimationClip clip, float phase, IAnimatorParameters parameters, PoseBuffer pose) =>
        clip.Sample(clip.ClipTime(phase * clip.Length), parameters, pose);
}
