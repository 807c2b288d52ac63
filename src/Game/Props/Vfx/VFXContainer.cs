using Engine.Audio;
using Engine.Particles;
using Game.Core;

namespace Game.Props.Vfx;

/// <summary>Sits on every effect asset: its particle systems, its sounds, the layer each system is meant for, and its timed return to the pool.</summary>
public sealed class VFXContainer : MyBehaviour
{
    public List<ParticleSystem> effects = new();
    public List<AudioSource> audioSources = new();
    public List<string> layerMask = new();

    /// <summary>The pending return to the pool; none when idle. Kept as a due time rather than a routine so that playing an effect makes no garbage.</summary>
    public PendingReturn? returnRoutine;

    /// <summary>Moves the effect to the position, then returns it after the given seconds.</summary>
    public void PlayAt(Vector3 position, float seconds)
    {
        CachedTransform().Position = position;
        ReturnAfter(seconds);
    }

    /// <summary>Cancels any pending return and schedules a new one; it happens no earlier than the next frame.</summary>
    public void ReturnAfter(float seconds)
    {
        returnRoutine = new PendingReturn(Time.GameTime + Math.Max(0f, seconds), Time.FrameCount);
    }

    /// <summary>Cancels a pending return and gives the object back to the scene's pool.</summary>
    public void ReturnToPool()
    {
        returnRoutine = null;
        var manager = InGameResourcesManager.instance;
        if (SceneObject.Exists(manager))
        {
            manager!.ReturnToPool(CachedObject());
        }
        else
        {
            SceneObject.Destroy(CachedObject());
        }
    }

    protected override void Update()
    {
        if (returnRoutine is not { } due) return;
        if (Time.FrameCount <= due.RequestedFrame || Time.GameTime < due.DueTime - 1e-6) return;
        ReturnToPool();
    }

    protected override void OnDisable() => returnRoutine = null;
}
