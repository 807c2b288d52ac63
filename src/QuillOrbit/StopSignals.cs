using System.Runtime.InteropServices;
using Engine.Core;

namespace QuillOrbit;

/// <summary>
/// A stop asked of the process from outside (a logout, a service manager, Ctrl+C, a closed terminal) ends the run
/// as its last frame would, so the exit still saves the settings, writes the buffered analytics and reports. By
/// default such a signal ends the process on the spot and all of that is lost. A second signal is left to end
/// the process at once, for a run that no longer reaches the end of a frame.
/// </summary>
internal sealed class StopSignals : IDisposable
{
    private readonly List<PosixSignalRegistration> _registrations = new();
    private readonly Host _host;
    private int _asked;

    private StopSignals(Host host)
    {
        _host = host;
        foreach (var signal in new[] { PosixSignal.SIGTERM, PosixSignal.SIGINT, PosixSignal.SIGHUP })
        {
            try
            {
                _registrations.Add(PosixSignalRegistration.Create(signal, OnSignal));
            }
            catch (PlatformNotSupportedException)
            {
                // Where a signal does not exist, nothing can send it.
            }
        }
    }

    public static StopSignals Watch(Host host) => new(host);

    public void Dispose()
    {
        foreach (var r in _registrations) r.Dispose();
        _registrations.Clear();
    }

    private void OnSignal(PosixSignalContext context)
    {
        if (Interlocked.Exchange(ref _asked, 1) == 1) return;
        context.Cancel = true;
        Log.Info($"Asked to stop ({context.Signal}); the run ends after this frame.");
        _host.Quit();
    }
}
