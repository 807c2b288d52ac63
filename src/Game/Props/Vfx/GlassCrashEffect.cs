/*
 * Builds the breaking-pane template from two particle layers and a shatter sound on one root.
 * Large textured shards tumble and drop under strong gravity, while small stretched splinters
 * shoot out faster and are slowed by drag. The shards live up to 2.8 s against 0.8 s for the
 * splinters, so they decide how long the effect must be left to play.
 */
using Engine.Audio;
using Engine.Particles;

namespace Game.Props.Vfx;

/// <summary>"GlassCrash": a pane bursting into spinning shards that fall away, with a glitter of fine splinters.</summary>
public static class GlassCrashEffect
{
    public const string Name = "GlassCrash";

    public static SceneObject Build()
    {
        var fx = EffectTemplate.Create(Name);
        fx.AddSystem("Shards", p =>
        {
            p.MaxParticles = 60;
            p.Duration = 0.1f;
            p.Bursts = [new ParticleBurst(0f, 42)];
            p.Shape = ParticleShape.Box;
            // The box is thin in local y, so shards start spread over a flat, level pane 1.2 units
            // square; a pane standing upright needs the effect turned.
            p.BoxSize = new Vector3(1.2f, 0.1f, 1.2f);
            p.StartSpeed = new MinMax(1.2f, 3.5f);
            p.StartLifetime = new MinMax(1.6f, 2.8f);
            p.StartSize = new MinMax(0.12f, 0.32f);
            p.StartRotation = new MinMax(0f, 360f);
            p.AngularVelocity = new MinMax(-540f, 540f);
            p.StartColorPalette = [EffectColors.Glass, EffectColors.GlassLight, EffectColors.Glass, EffectColors.GlassTeal];
            p.ColorOverLife = ColorGradient.FadeOut(0.75f);
            p.GravityModifier = 1.3f;
            p.Texture = ParticleTextures.Shard();
        });
        fx.AddSystem("Splinters", p =>
        {
            // Leaves ten to spare over the burst of 30; raise both together.
            p.MaxParticles = 40;
            p.Duration = 0.1f;
            p.Bursts = [new ParticleBurst(0f, 30)];
            p.Shape = ParticleShape.Sphere;
            p.ShapeRadius = 0.5f;
            p.StartSpeed = new MinMax(2f, 5f);
            p.StartLifetime = new MinMax(0.35f, 0.8f);
            p.StartSize = new MinMax(0.03f, 0.07f);
            p.StartColor = EffectColors.Trim;
            p.ColorOverLife = ColorGradient.FadeOut(0.3f);
            p.GravityModifier = 0.6f;
            p.Drag = 1.5f;
            p.RenderMode = ParticleRenderMode.Stretched;
            p.StretchFactor = 0.04f;
        });
        fx.AddSound(AudioSynth.GlassShatter("glass-crash"), 0.9f);
        return fx.Root;
    }
}
