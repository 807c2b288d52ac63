using Engine.Particles;
using Game.Core;

namespace Game.Props.Vfx;

/// <summary>A humanoid's own (not pooled) hit particles; one of them plays when the humanoid is shot.</summary>
public sealed class HitEffectsInfo : MyBehaviour
{
    private const float StopAfterSeconds = 1.2f;

    public List<ParticleSystem> hitEffects = new();

    protected override void Awake()
    {
        foreach (var system in hitEffects) system?.Stop();
    }

    /// <summary>Plays one system chosen at random, then stops them all after a moment.</summary>
    public void PlayRandom()
    {
        if (hitEffects.Count == 0) return;
        var chosen = hitEffects[Rng.Range(0, hitEffects.Count)];
        if (chosen is null) return;
        if (!chosen.SceneObject.ActiveSelf) chosen.SceneObject.SetActive(true);
        chosen.Play();
        if (IsActiveAndEnabled) StartRoutine(StopAllLater());
    }

    private IEnumerator<object?> StopAllLater()
    {
        yield return Wait.Seconds(StopAfterSeconds);
        foreach (var system in hitEffects) system?.Stop();
    }
}
