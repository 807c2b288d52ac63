using Engine.Rendering;

namespace Game.Props.Vfx;

/// <summary>"BloodDecal": a flat splat that spreads on the ground under a fallen contestant.</summary>
public static class BloodDecalEffect
{
    public const string Name = "BloodDecal";

    private const int TextureSize = 64;

    public static SceneObject Build()
    {
        var fx = EffectTemplate.Create(Name);
        var splat = fx.Root.AddChild("Splat");
        splat.Transform.LocalPosition = new Vector3(0f, 0.015f, 0f);
        var mesh = FlatQuad(0.6f);
        var material = new Material(Color.White, "blood-decal")
        {
            MainTexture = SplatTexture(),
            ForceTransparent = true,
        };
        splat.AddComponent<MeshRenderer>(r =>
        {
            r.Mesh = mesh;
            r.Material = material;
        });
        splat.AddComponent<DecalSpread>();
        return fx.Root;
    }

    /// <summary>A quad lying on the ground (facing +y) of the given half size.</summary>
    private static Mesh FlatQuad(float half)
    {
        Vector3[] positions = [new(-half, 0, -half), new(half, 0, -half), new(half, 0, half), new(-half, 0, half)];
        Vector3[] normals = [Vector3.UnitY, Vector3.UnitY, Vector3.UnitY, Vector3.UnitY];
        Vector2[] uvs = [new(0, 1), new(1, 1), new(1, 0), new(0, 0)];

        // Seen from above the corners run clockwise, so the cross product points down, into the ground.
        ushort[] indices = [0, 1, 2, 0, 2, 3];
        return new Mesh("blood-decal", positions, normals, uvs, indices);
    }

    /// <summary>An irregular splat: a main pool with a few satellite drops, dark at the rim.</summary>
    private static Texture2D SplatTexture()
    {
        var rng = new Random(4517);
        var blobs = new List<(float X, float Y, float R)> { (0f, 0f, 0.55f) };
        for (int i = 0; i < 7; i++)
        {
            float a = (float)(rng.NextDouble() * MathF.Tau);
            float d = 0.35f + (float)rng.NextDouble() * 0.3f;
            blobs.Add((MathF.Cos(a) * d, MathF.Sin(a) * d, 0.12f + (float)rng.NextDouble() * 0.16f));
        }

        var t = new Texture2D(TextureSize, TextureSize, "blood-splat") { Repeat = false };
        for (int y = 0; y < TextureSize; y++)
        {
            for (int x = 0; x < TextureSize; x++)
            {
                float u = (x + 0.5f) / TextureSize * 2f - 1f;
                float v = (y + 0.5f) / TextureSize * 2f - 1f;
                float inside = 0f;
                foreach (var (bx, by, br) in blobs)
                {
                    float d = MathF.Sqrt((u - bx) * (u - bx) + (v - by) * (v - by)) / br;
                    inside = Math.Max(inside, 1f - d);
                }

                float alpha = Math.Clamp(inside * 6f, 0f, 1f) * 0.9f;
                var c = Color.Lerp(EffectColors.BloodDark, EffectColors.Blood, Math.Clamp(inside * 3f, 0f, 1f));
                t.SetPixel(x, y, c.WithAlpha(alpha));
            }
        }

        t.Apply();
        return t;
    }
}
