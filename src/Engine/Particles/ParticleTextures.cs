using Engine.Core;
using Engine.Rendering;

namespace Engine.Particles;

/// <summary>Particle pictures made by code, white so that particle colours tint them: a soft dot, a glass shard, a confetti square.</summary>
public static class ParticleTextures
{
    private const int Size = 32;

    private static Texture2D? _softDot;
    private static Texture2D? _shard;
    private static Texture2D? _square;

    static ParticleTextures() => StaticState.RegisterReset(() => _softDot = _shard = _square = null);

    /// <summary>Round, bright in the middle and fading to nothing at the rim (puffs, blood drops, sparks).</summary>
    public static Texture2D SoftDot() => _softDot ??= Build("particle-soft-dot", (u, v) =>
    {
        float d = MathF.Sqrt(u * u + v * v);
        float a = Math.Clamp(1f - d, 0f, 1f);
        return a * a * (3f - 2f * a);
    });

    /// <summary>A thin, pointed sliver with a bright edge, for broken glass.</summary>
    public static Texture2D Shard() => _shard ??= Build("particle-shard", (u, v) =>
    {
        // A kite: widest a third of the way up, pointed at both ends.
        float y = (v + 1f) * 0.5f;
        float width = y < 0.35f ? y / 0.35f : (1f - y) / 0.65f;
        float x = MathF.Abs(u);
        if (x > width * 0.55f) return 0f;
        float edge = x > width * 0.4f ? 1f : 0.7f;
        return edge;
    });

    /// <summary>A crisp square with a faint border, for confetti.</summary>
    public static Texture2D Square() => _square ??= Build("particle-square", (u, v) =>
    {
        float m = Math.Max(MathF.Abs(u), MathF.Abs(v));
        return m > 0.9f ? 0f : m > 0.75f ? 0.85f : 1f;
    });

    /// <summary>Alpha from centred coordinates in [-1, 1] (v up); colour stays white.</summary>
    private static Texture2D Build(string name, Func<float, float, float> alpha)
    {
        var t = new Texture2D(Size, Size, name) { Repeat = false };
        for (int y = 0; y < Size; y++)
        {
            for (int x = 0; x < Size; x++)
            {
                float u = (x + 0.5f) / Size * 2f - 1f;
                float v = 1f - (y + 0.5f) / Size * 2f;
                t.SetPixel(x, y, Color.White.WithAlpha(Math.Clamp(alpha(u, v), 0f, 1f)));
            }
        }

        t.Apply();
        return t;
    }
}
