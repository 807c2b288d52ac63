/*
 * Checks where particles are born and which way they move for each emitter shape. One theory draws
 * 2000 samples per shape from ParticleShapes.Sample, tests each against the limits of its shape,
 * and adds up the directions. The mean of that sum then shows whether the spray is even or points
 * up, which no single sample can tell.
 */
using System.Numerics;
using Engine.Core;
using Engine.Particles;

namespace Engine.Tests.Particles;

public class ParticleShapesTests
{
    [Theory]
    [InlineData(ParticleShape.Point)]
    [InlineData(ParticleShape.Sphere)]
    [InlineData(ParticleShape.Cone)]
    [InlineData(ParticleShape.Box)]
    public void Particles_start_inside_their_shape_moving_the_way_it_points(ParticleShape shape)
    {
        // A fixed seed makes the random samples, and so the check on their mean, come out the same
        // on each run.
        Rng.Seed(3);
        const float radius = 0.5f;
        const float cone = 20f;
        var box = new Vector3(2f, 1f, 4f);
        // A direction lies within 20 degrees of up when its y is at least cos 20°, about 0.94; the
        // small slack covers rounding.
        float minCos = MathF.Cos(cone * MathF.PI / 180f) - 1e-4f;
        var sum = Vector3.Zero;
        for (int i = 0; i < 2000; i++)
        {
            ParticleShapes.Sample(shape, radius, cone, box, out var p, out var d);
            Assert.InRange(d.Length(), 0.999f, 1.001f);
            sum += d;
            switch (shape)
            {
                case ParticleShape.Point:
                    Assert.Equal(Vector3.Zero, p);
                    break;
                case ParticleShape.Sphere:
                    Assert.True(p.Length() <= radius + 1e-4f);
                    // A point almost at the centre has no usable direction to compare with, so it
                    // is let through.
                    Assert.True(p.Length() < 1e-5f || Vector3.Dot(Vector3.Normalize(p), d) > 0.999f, "sphere particles move outward");
                    break;
                case ParticleShape.Cone:
                    Assert.Equal(0f, p.Y);
                    Assert.True(new Vector2(p.X, p.Z).Length() <= radius + 1e-4f);
                    Assert.True(d.Y >= minCos, "cone particles stay within the cone's angle");
                    break;
                case ParticleShape.Box:
                    // The box is centred on the emitter, so the limits are half its size of 2, 1
                    // and 4.
                    Assert.True(MathF.Abs(p.X) <= 1f && MathF.Abs(p.Y) <= 0.5f && MathF.Abs(p.Z) <= 2f);
                    Assert.Equal(Vector3.UnitY, d);
                    break;
            }
        }

        // Point and sphere spray evenly in every direction; the others point up.
        if (shape is ParticleShape.Point or ParticleShape.Sphere) Assert.True((sum / 2000f).Length() < 0.08f);
        else Assert.True(sum.Y / 2000f > 0.9f);
    }
}
