namespace Engine.Particles;

/// <summary>A real range [Min, Max] sampled uniformly for each new particle; equal ends give a constant.</summary>
public readonly record struct MinMax(float Min, float Max)
{
    public static MinMax Constant(float value) => new(value, value);

    public static implicit operator MinMax(float value) => new(value, value);

    public float Sample() => Max <= Min ? Min : Engine.Core.Rng.Range(Min, Max);
}
