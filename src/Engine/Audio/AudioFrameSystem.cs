using Engine.Core;

namespace Engine.Audio;

/// <summary>Ticks the backend every frame, paused or not, and pauses every voice while the host is paused.</summary>
internal sealed class AudioFrameSystem : IFrameSystem
{
    private bool _paused;

    public AudioFrameSystem(Host host) => Host = host;

    public Host Host { get; }

    public void EarlyUpdate()
    {
        var backend = AudioSystem.Backend;
        if (Host.IsPaused != _paused)
        {
            _paused = Host.IsPaused;
            backend.SetAllPaused(_paused);
        }

        backend.Update();
    }
}
