/*
 * Clamps the progress, then picks the curve by ease; Linear, or a value with no arm of its own,
 * returns the clamped progress. BackOut is BackIn run backwards and flipped, so changing BackIn
 * changes both.
 */
namespace Engine.Tweens;

/// <summary>Easing functions mapping progress in [0, 1] to an eased value (0 at 0, 1 at 1; back and elastic overshoot).</summary>
public static class Easing
{
    public static float Evaluate(Ease ease, float t)
    {
        t = Math.Clamp(t, 0f, 1f);
        return ease switch
        {
            Ease.QuadIn => t * t,
            Ease.QuadOut => t * (2f - t),
            Ease.QuadInOut => t < 0.5f ? 2f * t * t : 1f - 2f * (1f - t) * (1f - t),
            Ease.CubicIn => t * t * t,
            Ease.CubicOut => 1f - Cube(1f - t),
            Ease.CubicInOut => t < 0.5f ? 4f * t * t * t : 1f - 4f * Cube(1f - t),
            Ease.SineInOut => 0.5f - 0.5f * MathF.Cos(MathF.PI * t),
            Ease.BackIn => BackIn(t),
            Ease.BackOut => 1f - BackIn(1f - t),
            Ease.ElasticOut => ElasticOut(t),
            Ease.BounceOut => BounceOut(t),
            _ => t,
        };
    }

    private static float Cube(float x) => x * x * x;

    private static float BackIn(float t)
    {
        const float s = 1.70158f;
        // Negative while t is below s / (s + 1), about 0.63: at 0.5 it gives about -0.088.
        return t * t * ((s + 1f) * t - s);
    }

    private static float ElasticOut(float t)
    {
        // At 1 the formula below gives about 1.0005, so the ends are returned exactly.
        if (t <= 0f || t >= 1f) return t;
        const float period = 0.3f;
        return MathF.Pow(2f, -10f * t) * MathF.Sin((t - period / 4f) * (2f * MathF.PI) / period) + 1f;
    }

    private static float BounceOut(float t)
    {
        const float n = 7.5625f;
        const float d = 2.75f;
        // Four parabolas meet at 1/d, 2/d and 2.5/d; each later one is shifted to centre on its
        // lowest point. At 0.5 the second gives 0.0156 + 0.75, about 0.766.
        if (t < 1f / d) return n * t * t;
        if (t < 2f / d)
        {
            t -= 1.5f / d;
            return n * t * t + 0.75f;
        }

        if (t < 2.5f / d)
        {
            t -= 2.25f / d;
            return n * t * t + 0.9375f;
        }

        t -= 2.625f / d;
        return n * t * t + 0.984375f;
    }
}
