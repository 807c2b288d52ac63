using System.Numerics;
using Engine.Mathematics;

namespace Engine.Animation;

/// <summary>
/// The pose a clip writes for one frame: per bone, its local position, rotation and scale. Every frame starts
/// from the bind pose, so a bone a clip leaves alone stays where the model put it.
/// </summary>
public sealed class PoseBuffer
{
    private readonly BoneTable _table;
    private const int MinCapacity = 16;

    private BonePose[] _poses = new BonePose[MinCapacity];
    private int _filled;

    internal PoseBuffer(BoneTable table) => _table = table;

    internal BoneTable Table => _table;

    internal int Count => _table.Count;

    /// <summary>The bone's index for the by-index writers, or -1 when the model has no such bone.</summary>
    public int Bone(string name)
    {
        int i = _table.IndexOf(name);
        if (i >= 0) Grow();
        return i;
    }

    public BonePose Get(string name) => Bone(name) is var i and >= 0 ? _poses[i] : default;

    public BonePose BindPose(string name) => Bone(name) is var i and >= 0 ? _table.BindPose(i) : default;

    public void Set(int bone, BonePose pose)
    {
        if (bone < 0) return;
        Grow();
        _poses[bone] = pose;
    }

    public void SetRotation(string bone, Quaternion rotation) => SetRotation(Bone(bone), rotation);

    public void SetRotation(int bone, Quaternion rotation)
    {
        if (bone < 0) return;
        Grow();
        _poses[bone].Rotation = rotation;
    }

    /// <summary>Sets the bone's local rotation from Euler angles in degrees.</summary>
    public void SetEuler(string bone, Vector3 degrees) => SetRotation(Bone(bone), Euler.FromEulerDegrees(degrees));

    /// <summary>Turns the bone away from its bind rotation by Euler angles in degrees (bind × offset).</summary>
    public void RotateFromBind(string bone, Vector3 degrees)
    {
        int i = Bone(bone);
        if (i >= 0) _poses[i].Rotation = _table.BindPose(i).Rotation * Euler.FromEulerDegrees(degrees);
    }

    public void SetPosition(string bone, Vector3 localPosition)
    {
        int i = Bone(bone);
        if (i >= 0) _poses[i].Position = localPosition;
    }

    /// <summary>Moves the bone away from its bind position.</summary>
    public void OffsetFromBind(string bone, Vector3 offset)
    {
        int i = Bone(bone);
        if (i >= 0) _poses[i].Position = _table.BindPose(i).Position + offset;
    }

    public void SetScale(string bone, Vector3 scale)
    {
        int i = Bone(bone);
        if (i >= 0) _poses[i].Scale = scale;
    }

    internal BonePose this[int index] => _poses[index];

    internal void ResetToBind()
    {
        Grow();
        for (int i = 0; i < _table.Count; i++) _poses[i] = _table.BindPose(i);
    }

    /// <summary>Copies what the bones show right now (the start of a cross-fade).</summary>
    internal void CaptureCurrent()
    {
        Grow();
        for (int i = 0; i < _table.Count; i++) _poses[i] = _table.Current(i);
    }

    /// <summary>This pose becomes from × (1 − w) + to × w, bone by bone.</summary>
    internal void BlendOf(PoseBuffer from, PoseBuffer to, float w)
    {
        Grow();
        from.Grow();
        to.Grow();
        for (int i = 0; i < _table.Count; i++) _poses[i] = BonePose.Lerp(from._poses[i], to._poses[i], w);
    }

    internal void CopyFrom(PoseBuffer other)
    {
        Grow();
        other.Grow();
        Array.Copy(other._poses, _poses, _table.Count);
    }

    internal void WriteToBones()
    {
        Grow();
        for (int i = 0; i < _table.Count; i++)
        {
            var t = _table[i];
            var p = _poses[i];
            t.LocalPosition = p.Position;
            t.LocalRotation = p.Rotation;
            t.LocalScale = p.Scale;
        }
    }

    // Bones are found lazily, so a buffer grows when a clip names a bone for the first time; new bones start at bind.
    private void Grow()
    {
        int n = _table.Count;
        if (_filled >= n) return;
        // A figure's bones are found one by one as its first clip names them: room for a whole body at once.
        if (_poses.Length < n) Array.Resize(ref _poses, Math.Max(Math.Max(n, MinCapacity), _poses.Length * 2));
        for (int i = _filled; i < n; i++) _poses[i] = _table.BindPose(i);
        _filled = n;
    }
}
