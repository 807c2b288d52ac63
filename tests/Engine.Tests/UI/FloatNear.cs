/*
 * Compares floats within a tolerance; the constant hash lets near values match.
 */
namespace Engine.Tests.UI;

internal sealed class FloatNear(float tolerance) : IEqualityComparer<float>
{
    public bool Equals(float a, float b) => MathF.Abs(a - b) <= tolerance;

    public int GetHashCode(float v) => 0;
}
