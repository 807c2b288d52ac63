using System.Numerics;

namespace Engine.Raylib;

/// <summary>
/// A texture offset packed into one float of an instance's matrix: both coordinates in 1/4096 steps, exact for cells
/// of any texture whose sides divide 4096 and to a fraction of a texel otherwise.
/// </summary>
internal static class InstanceUv
{
    public const int Steps = 4096;

    /// <summary>Offsets inside [0, 1) travel per instance; others stay with the material.</summary>
    public static bool Carries(Vector2 offset) => offset.X >= 0f && offset.X < 1f && offset.Y >= 0f && offset.Y < 1f;

    /// <summary>u + v × 4096 in steps: below 2^24, so the float holds it exactly.</summary>
    public static float Pack(Vector2 offset)
    {
        if (!Carries(offset)) return 0f;
        int u = Math.Min((int)MathF.Round(offset.X * Steps), Steps - 1);
        int v = Math.Min((int)MathF.Round(offset.Y * Steps), Steps - 1);
        return u + (float)v * Steps;
    }
}
