using Engine.Particles;

namespace Game.Props.Vfx;

/// <summary>Gives a humanoid model its own hit particles: a few blood spurts, one of which plays when it is shot.</summary>
public static class HumanoidHitEffects
{
    /// <summary>Adds the spurts under <paramref name="chest"/> (a point on the body) and the component that plays them.</summary>
    public static HitEffectsInfo AddTo(SceneObject chest)
    {
        var info = chest.AddComponent<HitEffectsInfo>();
        Vector3[] directions = [new(0, 0, 0), new(-70, 0, 0), new(-45, 40, 0)];
        for (int i = 0; i < directions.Length; i++)
        {
            var child = chest.AddChild("Hit " + i);
            child.Transform.LocalEulerAngles = directions[i];
            int count = 14 + i * 4;
            info.hitEffects.Add(child.AddComponent<ParticleSystem>(p => BloodBurstEffect.ConfigureDrops(p, count)));
        }

        return info;
    }
}
