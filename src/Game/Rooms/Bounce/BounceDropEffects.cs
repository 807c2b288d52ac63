/*
 * Builds looping particle systems for a stage: upright fountains on alternate posts, then a pair
 * of flares mirrored across the track. Build makes one parent object, has Fountain and Flare each
 * add a configured child at a world position, and returns them all in one list. That list is the
 * caller's handle for switching them on, since every system leaves here inactive. Fountains come
 * first in it and the two flares last, even when there are no posts.
 */
using Engine.Particles;
using Engine.Rendering;

namespace Game.Rooms.Bounce;

/// <summary>
/// The effects the music's drop switches on: a fountain of gold and mint sparks on every other lamp post and two
/// coral flares on the gate's pillars. They are built switched off; the room turns them on.
/// </summary>
public static class BounceDropEffects
{
    private static readonly Color _gold = Color.Hex("#FFC845");
    private static readonly Color _mint = Color.Hex("#3DDC97");
    private static readonly Color _coral = Color.Hex("#FF5A5F");
    private static readonly Color _cream = Color.Hex("#FFF1E0");

    public static List<ParticleSystem> Build(List<Vector3> postTops, float gateX, float pillarZ)
    {
        var parent = new SceneObject("Drop Effects");
        var effects = new List<ParticleSystem>();
        // Since i takes only even values, it is halved before the colour is chosen: posts 0, 2, 4,
        // 6 give 0, 1, 2, 3, so gold, mint, gold, mint. Testing i % 2 directly would make them all
        // gold.
        for (int i = 0; i < postTops.Count; i += 2) effects.Add(Fountain(parent, postTops[i], i / 2 % 2 == 0 ? _gold : _mint));
        // Side mirrors the flare in Z: a pillarZ of 5 gives flares at -5 and 5, both 0.2 before
        // gateX in X and 6.3 high.
        foreach (float side in new[] { -1f, 1f }) effects.Add(Flare(parent, new Vector3(gateX - 0.2f, 6.3f, side * pillarZ)));
        foreach (var effect in effects) effect.SceneObject.SetActive(false);
        return effects;
    }

    private static ParticleSystem Fountain(SceneObject parent, Vector3 at, Color color)
    {
        var obj = parent.AddChild("Spark Fountain");
        obj.Transform.Position = at;
        return obj.AddComponent<ParticleSystem>(p =>
        {
            p.MaxParticles = 40;
            p.Looping = true;
            p.Duration = 1f;
            // At 40 sparks a second living 0.7 to 1.05 seconds, about 35 are alive at once, close
            // to the cap of 40; raise both together for a denser fountain.
            p.EmissionRate = 40f;
            p.Shape = ParticleShape.Cone;
            p.ConeAngle = 14f;
            p.ShapeRadius = 0.08f;
            p.StartSpeed = new MinMax(4.5f, 6.5f);
            p.StartLifetime = new MinMax(0.7f, 1.05f);
            p.StartSize = new MinMax(0.1f, 0.16f);
            p.StartColorPalette = [color, color, _cream];
            p.ColorOverLife = ColorGradient.FadeOut(0.55f);
            p.GravityModifier = 1.1f;
            p.RenderMode = ParticleRenderMode.Stretched;
            p.StretchFactor = 0.06f;
        });
    }

    private static ParticleSystem Flare(SceneObject parent, Vector3 at)
    {
        var obj = parent.AddChild("Gate Flare");
        obj.Transform.Position = at;
        return obj.AddComponent<ParticleSystem>(p =>
        {
            p.MaxParticles = 40;
            p.Looping = true;
            p.Duration = 1f;
            // 30 a second for at most 1.1 seconds is about 33 alive, within the cap of 40.
            p.EmissionRate = 30f;
            p.Shape = ParticleShape.Cone;
            p.ConeAngle = 20f;
            p.ShapeRadius = 0.25f;
            p.StartSpeed = new MinMax(1.5f, 3f);
            p.StartLifetime = new MinMax(0.6f, 1.1f);
            p.StartSize = new MinMax(0.25f, 0.45f);
            p.SizeOverLifeEnd = 0.2f;
            p.StartColorPalette = [_coral, _gold, _coral];
            p.ColorOverLife = ColorGradient.FadeOut(0.4f);
            p.Drag = 0.5f;
        });
    }
}
