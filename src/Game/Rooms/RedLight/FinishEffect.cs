using Engine.Audio;
using Engine.Particles;
using Game.Core;

namespace Game.Rooms.RedLight;

/// <summary>A finish-line burst: each time the finish volume switches it on, its particles and sound start over.</summary>
public sealed class FinishEffect : MyBehaviour
{
    protected override void OnEnable()
    {
        foreach (var system in SceneObject.GetComponentsInChildren<ParticleSystem>()) system.Play();
        foreach (var sound in SceneObject.GetComponentsInChildren<AudioSource>()) sound.Play();
    }
}
