namespace Engine.Animation;

/// <summary>What a keyframed track of a <see cref="CurveClip"/> drives, relative to the bone's bind pose.</summary>
public enum BoneChannel
{
    /// <summary>Local position offset along x from the bind position.</summary>
    OffsetX,
    OffsetY,
    OffsetZ,

    /// <summary>Degrees of turn about the bone's local x axis on top of its bind rotation.</summary>
    PitchX,
    YawY,
    RollZ,

    /// <summary>Uniform factor on the bind scale.</summary>
    Scale,
}
