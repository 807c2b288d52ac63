using Game.Props.Vfx;

namespace Game.Character;

/// <summary>The humanoid's own hit particles: a set of blood spurts on each model's chest.</summary>
public static class HumanoidEffects
{
    public static List<HitEffectsInfo> AddHitEffects(List<SceneObject> chests)
    {
        var list = new List<HitEffectsInfo>(chests.Count);
        for (int i = 0; i < chests.Count; i++)
        {
            var point = chests[i].AddChild("Hit Point");
            point.Transform.LocalPosition = new Vector3(0, 0.3f, 0.14f);
            list.Add(HumanoidHitEffects.AddTo(point));
        }

        return list;
    }
}
