using Game.Persistence;

namespace Game.Tests.Persistence;

/// <summary>Uses other storage secrets for the length of a test and puts the previous ones back.</summary>
internal sealed class SettingsScope : IDisposable
{
    private readonly StorageSettings _previous;

    public SettingsScope(StorageSettings settings)
    {
        _previous = StorageSettings.Active;
        StorageSettings.Active = settings;
    }

    public void Dispose() => StorageSettings.Active = _previous;
}
