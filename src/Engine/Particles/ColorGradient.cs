using Engine.Rendering;

namespace Engine.Particles;

/// <summary>Colour and alpha over a particle's life (0 at birth, 1 at death), interpolated linearly between keys.</summary>
public sealed class ColorGradient
{
    private readonly float[] _times;
    private readonly Color[] _colors;

    /// <summary>Keys sorted by time in [0, 1]; a single key is a constant.</summary>
    public ColorGradient(params (float Time, Color Color)[] keys)
    {
        if (keys.Length == 0) throw new ArgumentException("A gradient needs at least one key.", nameof(keys));
        var sorted = keys.OrderBy(k => k.Time).ToArray();
        _times = sorted.Select(k => Math.Clamp(k.Time, 0f, 1f)).ToArray();
        _colors = sorted.Select(k => k.Color).ToArray();
    }

    /// <summary>White that holds full alpha, then fades out over the last part of the life.</summary>
    public static ColorGradient FadeOut(float holdUntil = 0.6f) => new((0f, Color.White), (holdUntil, Color.White), (1f, Color.White.WithAlpha(0f)));

    /// <summary>Fades in quickly, holds, then fades out: soft puffs.</summary>
    public static ColorGradient FadeInOut(float peak = 0.15f) => new((0f, Color.White.WithAlpha(0f)), (peak, Color.White), (1f, Color.White.WithAlpha(0f)));

    public Color Evaluate(float t)
    {
        if (t <= _times[0]) return _colors[0];
        int last = _times.Length - 1;
        if (t >= _times[last]) return _colors[last];
        for (int i = 1; i <= last; i++)
        {
            if (t > _times[i]) continue;
            float span = _times[i] - _times[i - 1];
            float k = span <= 1e-6f ? 1f : (t - _times[i - 1]) / span;
            return Color.Lerp(_colors[i - 1], _colors[i], k);
        }

        return _colors[last];
    }
}
