namespace Engine.Animation;

/// <summary>How a curve reads times outside its first and last key.</summary>
public enum CurveWrapMode
{
    /// <summary>Hold the value of the nearest end key.</summary>
    Clamp,

    /// <summary>Repeat the curve.</summary>
    Loop,

    /// <summary>Repeat the curve, every other time backwards.</summary>
    PingPong,
}
