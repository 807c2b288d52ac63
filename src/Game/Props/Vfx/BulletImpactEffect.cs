/*
 * Builds the template for a bullet striking a surface, with each Build call creating a new root.
 * Fast, short-lived sparks are drawn stretched and pulled down by gravity, while slower, larger
 * puffs are held back by drag and outlast them. Both layers burst at time zero, together with one
 * mixed sound.
 */
using Engine.Audio;
using Engine.Particles;

namespace Game.Props.Vfx;

/// <summary>"BulletImpact": a spray of hot sparks and a small grey puff where a bullet struck.</summary>
public static class BulletImpactEffect
{
    public const string Name = "BulletImpact";

    public static SceneObject Build()
    {
        var fx = EffectTemplate.Create(Name);
        fx.AddSystem("Sparks", p =>
        {
            p.MaxParticles = 24;
            p.Duration = 0.1f;
            p.Bursts = [new ParticleBurst(0f, 16)];
            p.Shape = ParticleShape.Cone;
            p.ConeAngle = 55f;
            p.StartSpeed = new MinMax(3f, 7f);
            p.StartLifetime = new MinMax(0.15f, 0.4f);
            p.StartSize = new MinMax(0.03f, 0.06f);
            p.StartColor = EffectColors.Spark;
            // The keys run over a spark's own life, so one that lives 0.4 s reaches gold at 0.2 s.
            // The last key has zero alpha, so sparks fade out instead of vanishing while still
            // bright.
            p.ColorOverLife = new ColorGradient((0f, Engine.Rendering.Color.White), (0.5f, EffectColors.Gold), (1f, EffectColors.Coral.WithAlpha(0f)));
            p.GravityModifier = 0.8f;
            p.RenderMode = ParticleRenderMode.Stretched;
            p.StretchFactor = 0.05f;
        });
        fx.AddSystem("Puff", p =>
        {
            p.MaxParticles = 10;
            p.Duration = 0.1f;
            p.Bursts = [new ParticleBurst(0f, 7)];
            p.Shape = ParticleShape.Cone;
            p.ConeAngle = 50f;
            p.StartSpeed = new MinMax(0.5f, 1.5f);
            p.StartLifetime = new MinMax(0.5f, 0.9f);
            p.StartSize = new MinMax(0.16f, 0.26f);
            p.SizeOverLifeEnd = 2.6f;
            p.StartColorPalette = [EffectColors.Concrete.WithAlpha(0.75f), EffectColors.Trim.WithAlpha(0.6f)];
            p.ColorOverLife = ColorGradient.FadeInOut(0.1f);
            p.Drag = 2f;
        });
        // Crack and ping are mixed into one clip, so a single audio source plays both and the 0.6
        // volume scales them together.
        fx.AddSound(AudioSynth.Mix("bullet-impact", AudioSynth.NoiseBurst("impact-crack", 0.12f, 30f, 0.6f, 0.5f, 11), AudioSynth.Tone("impact-ping", 2100f, 0.09f, Waveform.Sine, 0.18f, 0.001f, 0.06f)), 0.6f);
        return fx.Root;
    }
}
