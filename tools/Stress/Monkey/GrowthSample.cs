namespace Stress.Monkey;

/// <summary>What lives in the game at one moment: scene objects, components, pooled instances and managed memory after a full collection.</summary>
public readonly record struct GrowthSample(int Frame, int Objects, int Components, int Pooled, double MemoryMiB)
{
    public static GrowthSample Take(GameSession game, int frame)
    {
        var scenes = game.Host.Scenes;
        int objects = 0;
        foreach (var root in scenes.ActiveScene.Roots) objects += Count(root);
        foreach (var root in scenes.Persistent.Roots) objects += Count(root);
        int pooled = Game.Props.InGameResourcesManager.instance?.pool.Count ?? 0;
        double memory = GC.GetTotalMemory(forceFullCollection: true) / (1024.0 * 1024.0);
        return new GrowthSample(frame, objects, game.Host.LiveComponentCount, pooled, memory);
    }

    private static int Count(SceneObject obj)
    {
        int n = 1;
        var children = obj.Transform.Children;
        for (int i = 0; i < children.Count; i++) n += Count(children[i].SceneObject);
        return n;
    }
}
