namespace Stress;

/// <summary>Seeds made from a run's seed and a few indices, the same in every process (unlike <see cref="HashCode"/>).</summary>
public static class Seeds
{
    public static int Of(int seed, int a, int b = 0) => unchecked((seed * 1_000_003) ^ (a * 7_919) ^ (b * 104_729 + b));
}
