namespace Engine.Animation;

/// <summary>A clip computed by code: a function of time and parameters that writes bone poses.</summary>
public sealed class ProceduralClip : AnimationClip
{
    private readonly ClipSampler _sampler;

    public ProceduralClip(string name, float length, bool loop, ClipSampler sampler)
        : base(name, length, loop) => _sampler = sampler;

    public override void Sample(float time, IAnimatorParameters parameters, PoseBuffer pose) => _sampler(time, parameters, pose);
}
