using Game.Core;

namespace Game.Props.Vfx;

/// <summary>The scene's player of one-shot effects: takes an effect from the pool, places it, starts it and returns it after its time.</summary>
public sealed class VfxGameController : MyBehaviour
{
#pragma warning disable CA2211 // The scene's published instance, as every scene service of the game has.
    public static VfxGameController? instance;
#pragma warning restore CA2211

    static VfxGameController() => StaticState.RegisterReset(() => instance = null);

    /// <summary>The scene's effect player (with a resource manager), created when the scene has none yet.</summary>
    public static VfxGameController EnsureInScene()
    {
        InGameResourcesManager.EnsureInScene();
        if (SceneObject.Exists(instance)) return instance!;
        // Published at once: inside a scene build the creation step comes later, but the builder needs it now.
        instance = new SceneObject("VfxGameController").AddComponent<VfxGameController>();
        return instance;
    }

    protected override void Awake() => instance = this;

    protected override void OnDestroy()
    {
        if (instance == this) instance = null;
    }

    /// <summary>
    /// Plays the effect named <paramref name="name"/> at a point, under <paramref name="parent"/> if given, only
    /// its systems meant for <paramref name="layer"/> (-1 for all), returning it after <paramref name="lifetime"/>
    /// seconds (-1 or less: it stays until its user returns it). None when there is no such effect.
    /// </summary>
    public VFXContainer? PlayEffect(string name, Vector3 position, Transform? parent = null, int layer = -1, float lifetime = -1f)
    {
        var manager = InGameResourcesManager.instance;
        if (!SceneObject.Exists(manager)) return null;
        var obj = manager!.GetObject(ResourceCategory.VFX, name);
        if (obj is null) return null;
        var container = obj.GetComponent<VFXContainer>();
        if (container is null)
        {
            manager.ReturnToPool(obj);
            return null;
        }

        obj.Transform.SetParent(parent, keepWorld: true);
        obj.Transform.Position = position;
        var effects = container.effects;
        for (int i = 0; i < effects.Count; i++)
        {
            var system = effects[i];
            if (system is null) continue;
            bool meant = layer == -1 || (i < container.layerMask.Count && VfxLayers.NameToLayer(container.layerMask[i]) == layer);
            system.SceneObject.SetActive(meant);
            if (!meant) continue;
            system.Stop(clear: true);
            system.Play();
        }

        var sounds = container.audioSources;
        for (int i = 0; i < sounds.Count; i++)
        {
            var sound = sounds[i];
            if (sound is null) continue;
            sound.Stop();
            sound.Play();
        }

        if (lifetime > -1f) container.ReturnAfter(lifetime);
        return container;
    }
}
