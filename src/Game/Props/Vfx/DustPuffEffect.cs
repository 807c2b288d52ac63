/*
 * Builds a one-shot dust template: a single burst of twelve puffs and a thud on one root. No
 * gravity is set here, so drag alone shapes the motion, and the last puff is gone after 1.2 s.
 */
using Engine.Audio;
using Engine.Particles;

namespace Game.Props.Vfx;

/// <summary>"DustPuff": a soft ring of sand-coloured dust that swells and fades, for landings and falls.</summary>
public static class DustPuffEffect
{
    public const string Name = "DustPuff";

    public static SceneObject Build()
    {
        var fx = EffectTemplate.Create(Name);
        fx.AddSystem("Dust", p =>
        {
            p.MaxParticles = 16;
            p.Duration = 0.1f;
            p.Bursts = [new ParticleBurst(0f, 12)];
            p.Shape = ParticleShape.Cone;
            // So wide a cone sends the dust out almost flat, which makes the ring; a narrow angle
            // would turn it into a jet.
            p.ConeAngle = 80f;
            p.ShapeRadius = 0.25f;
            p.StartSpeed = new MinMax(0.8f, 1.6f);
            p.StartLifetime = new MinMax(0.7f, 1.2f);
            p.StartSize = new MinMax(0.25f, 0.4f);
            p.SizeOverLifeEnd = 2.4f;
            p.StartRotation = new MinMax(0f, 360f);
            p.AngularVelocity = new MinMax(-60f, 60f);
            p.StartColor = EffectColors.Sand.WithAlpha(0.75f);
            p.ColorOverLife = ColorGradient.FadeInOut(0.12f);
            p.Drag = 2.5f;
        });
        fx.AddSound(AudioSynth.Thud("dust-thud", 19), 0.4f);
        return fx.Root;
    }
}
