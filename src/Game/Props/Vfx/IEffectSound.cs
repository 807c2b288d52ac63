namespace Game.Props.Vfx;

/// <summary>A sound an effect restarts each time it plays; an adapter over the audio source once one exists.</summary>
public interface IEffectSound
{
    void Stop();

    void Play();
}
