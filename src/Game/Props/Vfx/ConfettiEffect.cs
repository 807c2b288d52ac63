/*
 * Builds the win effect from two particle layers and a chime on one template root. The squares
 * carry the show, going up in two bursts and drifting down under weak gravity and drag; the
 * glitter is a smaller single burst that is gone well before them.
 */
using Engine.Audio;
using Engine.Particles;
using Engine.Rendering;

namespace Game.Props.Vfx;

/// <summary>"Confetti": a fountain of gold and mint squares that flutter down, for wins.</summary>
public static class ConfettiEffect
{
    public const string Name = "Confetti";

    public static SceneObject Build()
    {
        var fx = EffectTemplate.Create(Name);
        fx.AddSystem("Squares", p =>
        {
            p.MaxParticles = 180;
            p.Duration = 0.6f;
            // Squares live at least 2.4 s, so the first 100 are still alive when 70 more come at
            // 0.25 s; the cap of 180 has to hold all 170. Duration must also reach past the second
            // burst.
            p.Bursts = [new ParticleBurst(0f, 100), new ParticleBurst(0.25f, 70)];
            p.Shape = ParticleShape.Cone;
            p.ConeAngle = 30f;
            p.ShapeRadius = 0.3f;
            p.StartSpeed = new MinMax(5f, 9f);
            p.StartLifetime = new MinMax(2.4f, 3.6f);
            p.StartSize = new MinMax(0.06f, 0.1f);
            p.FlutterSpeed = 9f;
            p.StartRotation = new MinMax(0f, 360f);
            p.AngularVelocity = new MinMax(-400f, 400f);
            // Repeated entries act as weights: with an even pick, gold and mint get two fifths
            // each and white one fifth.
            p.StartColorPalette = [EffectColors.Gold, EffectColors.Mint, EffectColors.Gold, EffectColors.Mint, Color.White];
            p.ColorOverLife = ColorGradient.FadeOut(0.8f);
            p.GravityModifier = 0.45f;
            p.Drag = 1.6f;
            p.Texture = ParticleTextures.Square();
        });
        fx.AddSystem("Glitter", p =>
        {
            p.MaxParticles = 40;
            p.Duration = 0.6f;
            p.Bursts = [new ParticleBurst(0f, 30)];
            p.Shape = ParticleShape.Cone;
            p.ConeAngle = 40f;
            p.StartSpeed = new MinMax(3f, 7f);
            p.StartLifetime = new MinMax(0.8f, 1.5f);
            p.StartSize = new MinMax(0.04f, 0.08f);
            p.StartColor = EffectColors.Gold;
            p.ColorOverLife = ColorGradient.FadeOut(0.5f);
            p.GravityModifier = 0.3f;
            p.Drag = 2f;
        });
        fx.AddSound(AudioSynth.Chime("confetti-chime"), 0.8f);
        return fx.Root;
    }
}
