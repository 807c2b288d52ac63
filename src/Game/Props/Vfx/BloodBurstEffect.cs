/*
 * Builds the template for a shot hitting a body: two particle layers and one sound under a single
 * root. Build adds the drops through AddDrops, then the mist, so the drops come first in the
 * container's lists. ConfigureDrops stands apart from the template, so any particle system can be
 * given the same drops.
 */
using Engine.Audio;
using Engine.Particles;

namespace Game.Props.Vfx;

/// <summary>"BloodBurst": dark drops thrown out and down with a short red mist, for shots that hit a contestant.</summary>
public static class BloodBurstEffect
{
    public const string Name = "BloodBurst";

    public static SceneObject Build()
    {
        var fx = EffectTemplate.Create(Name);
        AddDrops(fx, "Drops", 26);
        fx.AddSystem("Mist", p =>
        {
            p.MaxParticles = 8;
            p.Duration = 0.1f;
            p.Bursts = [new ParticleBurst(0f, 6)];
            p.Shape = ParticleShape.Sphere;
            p.ShapeRadius = 0.08f;
            p.StartSpeed = new MinMax(0.3f, 0.8f);
            p.StartLifetime = new MinMax(0.35f, 0.6f);
            p.StartSize = new MinMax(0.15f, 0.25f);
            p.SizeOverLifeEnd = 2f;
            p.StartColor = EffectColors.Blood.WithAlpha(0.6f);
            p.ColorOverLife = ColorGradient.FadeInOut(0.1f);
            // Drag slows the mist close to the hit, while the drops set gravity and no drag, so
            // they fly on and fall.
            p.Drag = 3f;
        });
        fx.AddSound(AudioSynth.NoiseBurst("blood-burst", 0.16f, 22f, 0.08f, 0.5f, 17), 0.45f);
        return fx.Root;
    }

    /// <summary>The drops alone; humanoids carry a few of these as their own hit particles.</summary>
    public static ParticleSystem AddDrops(EffectTemplate fx, string childName, int count) => fx.AddSystem(childName, p => ConfigureDrops(p, count));

    public static void ConfigureDrops(ParticleSystem p, int count)
    {
        // The cap follows the count with eight to spare, so the whole burst fits: the 26 drops
        // from Build give a cap of 34.
        p.MaxParticles = count + 8;
        p.Duration = 0.1f;
        p.Bursts = [new ParticleBurst(0f, count)];
        p.Shape = ParticleShape.Cone;
        p.ConeAngle = 40f;
        p.StartSpeed = new MinMax(1.5f, 4f);
        p.StartLifetime = new MinMax(0.5f, 1f);
        p.StartSize = new MinMax(0.04f, 0.11f);
        p.SizeOverLifeEnd = 0.6f;
        p.StartColorPalette = [EffectColors.Blood, EffectColors.BloodDark];
        p.ColorOverLife = ColorGradient.FadeOut(0.8f);
        p.GravityModifier = 1.4f;
        p.RenderMode = ParticleRenderMode.Stretched;
        p.StretchFactor = 0.03f;
    }
}
