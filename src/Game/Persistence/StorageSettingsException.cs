namespace Game.Persistence;

/// <summary>A storage override in the environment is malformed; the game refuses to start rather than guess.</summary>
public sealed class StorageSettingsException : Exception
{
    public StorageSettingsException(string message)
        : base(message)
    {
    }

    public StorageSettingsException()
    {
    }

    public StorageSettingsException(string message, Exception innerException)
        : base(message, innerException)
    {
    }
}
