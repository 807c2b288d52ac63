/*
 * Builds the effect's object from three particle systems and one synthesised sound. Pieces and
 * juice spray out from small spheres under gravity, while a single flash marks the centre. Each
 * system emits one burst at time zero, so the whole splash starts at once and then dies away by
 * particle lifetime.
 */
using Engine.Audio;
using Engine.Particles;
using Engine.Rendering;
using Game.Props.Vfx;

namespace Game.Rooms.KnifeApple;

/// <summary>"AppleBurst": a crunch of red peel and pale flesh with a spray of juice where a knife splits an apple.</summary>
public static class AppleBurstEffect
{
    public const string Name = "AppleBurst";

    public static readonly Color Peel = Color.Hex("#E8383D");
    public static readonly Color Flesh = Color.Hex("#FFF1E0");
    public static readonly Color Juice = Color.Hex("#FFE7A8");

    /// <summary>
    /// Each call makes a new object and synthesises the crunch again.
    /// </summary>
    public static SceneObject Build()
    {
        var fx = EffectTemplate.Create(Name);
        fx.AddSystem("Pieces", p =>
        {
            // The cap must stay at or above the burst count, here 24 against 16, or some pieces
            // would be missing.
            p.MaxParticles = 24;
            // Emission lasts only 0.1 seconds, but pieces live for up to 1 second, so the effect
            // must be kept alive well beyond its duration.
            p.Duration = 0.1f;
            p.Bursts = [new ParticleBurst(0f, 16)];
            p.Shape = ParticleShape.Sphere;
            p.ShapeRadius = 0.06f;
            p.StartSpeed = new MinMax(1.2f, 3f);
            p.StartLifetime = new MinMax(0.6f, 1f);
            p.StartSize = new MinMax(0.04f, 0.08f);
            p.StartRotation = new MinMax(0f, 360f);
            p.AngularVelocity = new MinMax(-600f, 600f);
            p.StartColorPalette = [Peel, Flesh, Flesh, Peel, EffectColors.Mint];
            p.ColorOverLife = ColorGradient.FadeOut(0.75f);
            p.GravityModifier = 1.3f;
            p.Texture = ParticleTextures.Square();
        });
        fx.AddSystem("Juice", p =>
        {
            // Droplets are smaller, faster and shorter-lived than the pieces, so the juice is gone
            // by 0.6 seconds while peel and flesh are still falling.
            p.MaxParticles = 24;
            p.Duration = 0.1f;
            p.Bursts = [new ParticleBurst(0f, 18)];
            p.Shape = ParticleShape.Sphere;
            p.ShapeRadius = 0.05f;
            p.StartSpeed = new MinMax(1.5f, 3.5f);
            p.StartLifetime = new MinMax(0.3f, 0.6f);
            p.StartSize = new MinMax(0.02f, 0.04f);
            p.StartColor = Juice;
            p.ColorOverLife = ColorGradient.FadeOut(0.6f);
            p.GravityModifier = 1.5f;
            // Stretched drawing turns the tiny droplets into streaks along their flight.
            p.RenderMode = ParticleRenderMode.Stretched;
            p.StretchFactor = 0.03f;
        });
        fx.AddSystem("Flash", p =>
        {
            p.MaxParticles = 2;
            p.Duration = 0.1f;
            p.Bursts = [new ParticleBurst(0f, 1)];
            // With no speed the flash stays where the apple was hit, and its size over life makes
            // it swell while it fades.
            p.StartSpeed = 0f;
            p.StartLifetime = 0.2f;
            p.StartSize = 0.5f;
            p.SizeOverLifeStart = 0.5f;
            p.SizeOverLifeEnd = 1.6f;
            p.StartColor = EffectColors.Mint.WithAlpha(0.8f);
            p.ColorOverLife = ColorGradient.FadeOut(0.15f);
        });
        fx.AddSound(Crunch(), 0.8f);
        return fx.Root;
    }

    /// <summary>A wet crunch: a bright noise crack over a short falling pop.</summary>
    public static AudioClip Crunch() => AudioSynth.Mix("apple-crunch",
        AudioSynth.NoiseBurst("apple-crack", 0.12f, decay: 30f, lowPass: 0.45f, volume: 0.55f, seed: 21),
        AudioSynth.Tone("apple-pop", 520f, 0.08f, Waveform.Sine, 0.3f, 0.001f, 0.06f),
        AudioSynth.Tone("apple-ping", 1760f, 0.12f, Waveform.Triangle, 0.12f, 0.002f, 0.1f));
}
