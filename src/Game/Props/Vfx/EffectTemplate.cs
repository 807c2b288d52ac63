using Engine.Audio;
using Engine.Particles;

namespace Game.Props.Vfx;

/// <summary>Helps the effect builders: a template root with its container, and one child per particle system.</summary>
public sealed class EffectTemplate
{
    private EffectTemplate(SceneObject root, VFXContainer container)
    {
        Root = root;
        Container = container;
    }

    public SceneObject Root { get; }

    public VFXContainer Container { get; }

    public static EffectTemplate Create(string name)
    {
        var root = SceneObject.CreateTemplate(name + "_effect");
        return new EffectTemplate(root, root.AddComponent<VFXContainer>());
    }

    /// <summary>Adds a sound the effect restarts each time it plays.</summary>
    public AudioSource AddSound(AudioClip clip, float volume = 1f)
    {
        var source = Root.AddComponent<AudioSource>(a =>
        {
            a.Clip = clip;
            a.Volume = volume;
        });
        Container.audioSources.Add(source);
        return source;
    }

    /// <summary>Adds a particle system on a child of its own, meant for <paramref name="layerName"/>.</summary>
    public ParticleSystem AddSystem(string childName, Action<ParticleSystem> configure, string layerName = "Default")
    {
        var child = Root.AddChild(childName);
        var system = child.AddComponent(configure);
        Container.effects.Add(system);
        Container.layerMask.Add(layerName);
        return system;
    }
}
