using System.Numerics;
using Engine.Mathematics;

namespace Engine.Animation;

/// <summary>
/// A clip made of keyframed tracks: each track is an animation curve over clip time that drives one channel
/// of one bone (an offset, a turn in degrees, a scale) relative to the bind pose. Tracks of one bone combine.
/// </summary>
public sealed class CurveClip : AnimationClip
{
    private readonly List<(string Bone, BoneChannel Channel, AnimationCurve Curve)> _tracks = new();

    public CurveClip(string name, float length, bool loop)
        : base(name, length, loop)
    {
    }

    public CurveClip Track(string bone, BoneChannel channel, AnimationCurve curve)
    {
        // Tracks of one bone stay together, so sampling can finish one bone before the next.
        int at = _tracks.FindLastIndex(t => t.Bone == bone);
        _tracks.Insert(at < 0 ? _tracks.Count : at + 1, (bone, channel, curve));
        return this;
    }

    /// <summary>A track through (time, value) points with smooth tangents.</summary>
    public CurveClip Track(string bone, BoneChannel channel, params (float Time, float Value)[] points)
    {
        var curve = new AnimationCurve();
        foreach (var (t, v) in points) curve.AddKey(t, v);
        curve.SmoothTangents();
        return Track(bone, channel, curve);
    }

    public override void Sample(float time, IAnimatorParameters parameters, PoseBuffer pose)
    {
        // Gather per bone first so a bone's three turns make one rotation, applied in the Euler order.
        string? bone = null;
        Vector3 offset = default, turn = default;
        float scale = 1f;
        bool any = false;
        foreach (var (b, channel, curve) in _tracks)
        {
            if (bone != b)
            {
                if (any) Apply(pose, bone!, offset, turn, scale);
                bone = b;
                offset = turn = default;
                scale = 1f;
                any = true;
            }

            float v = curve.Evaluate(time);
            switch (channel)
            {
                case BoneChannel.OffsetX: offset.X += v; break;
                case BoneChannel.OffsetY: offset.Y += v; break;
                case BoneChannel.OffsetZ: offset.Z += v; break;
                case BoneChannel.PitchX: turn.X += v; break;
                case BoneChannel.YawY: turn.Y += v; break;
                case BoneChannel.RollZ: turn.Z += v; break;
                default: scale *= v; break;
            }
        }

        if (any) Apply(pose, bone!, offset, turn, scale);
    }

    private static void Apply(PoseBuffer pose, string bone, Vector3 offset, Vector3 turn, float scale)
    {
        int i = pose.Bone(bone);
        if (i < 0) return;
        var bind = pose.BindPose(bone);
        pose.Set(i, new BonePose(bind.Position + offset, bind.Rotation * Euler.FromEulerDegrees(turn), bind.Scale * scale));
    }
}
