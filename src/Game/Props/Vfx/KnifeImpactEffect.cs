/*
 * Builds the template of a one-shot impact: a burst of tumbling chips, a single glint and one
 * mixed sound. Build creates the template under Name, adds the two particle systems and the sound
 * to it, and returns its root. Nothing plays here; the template only holds the settings.
 */
using Engine.Audio;
using Engine.Particles;

namespace Game.Props.Vfx;

/// <summary>"KnifeImpact": wood chips and a bright glint where a thrown blade bites in.</summary>
public static class KnifeImpactEffect
{
    public const string Name = "KnifeImpact";

    public static SceneObject Build()
    {
        var fx = EffectTemplate.Create(Name);
        fx.AddSystem("Chips", p =>
        {
            // The burst of 10 stays under this cap of 16. A chip can live 0.9 seconds, so
            // returning the effect sooner cuts the last ones off.
            p.MaxParticles = 16;
            p.Duration = 0.1f;
            p.Bursts = [new ParticleBurst(0f, 10)];
            p.Shape = ParticleShape.Cone;
            p.ConeAngle = 60f;
            p.StartSpeed = new MinMax(1.5f, 3.5f);
            p.StartLifetime = new MinMax(0.5f, 0.9f);
            p.StartSize = new MinMax(0.04f, 0.09f);
            p.StartRotation = new MinMax(0f, 360f);
            p.AngularVelocity = new MinMax(-720f, 720f);
            p.StartColorPalette = [EffectColors.Wood, EffectColors.Sand];
            p.ColorOverLife = ColorGradient.FadeOut(0.7f);
            p.GravityModifier = 1.2f;
            p.Texture = ParticleTextures.Square();
        });
        fx.AddSystem("Glint", p =>
        {
            p.MaxParticles = 2;
            p.Duration = 0.1f;
            p.Bursts = [new ParticleBurst(0f, 1)];
            // With no speed the glint stays at the impact point and only swells, from 0.4 to 1.4
            // over its 0.18 seconds.
            p.StartSpeed = 0f;
            p.StartLifetime = 0.18f;
            p.StartSize = 0.35f;
            p.SizeOverLifeStart = 0.4f;
            p.SizeOverLifeEnd = 1.4f;
            p.StartColor = EffectColors.Trim;
            p.ColorOverLife = ColorGradient.FadeOut(0.2f);
        });
        // Thud and tock are mixed into one clip, so a single sound source starts both together.
        fx.AddSound(AudioSynth.Mix("knife-impact", AudioSynth.Thud("knife-thud", 13), AudioSynth.Tone("knife-tock", 820f, 0.06f, Waveform.Triangle, 0.35f, 0.001f, 0.04f)), 0.7f);
        return fx.Root;
    }
}
