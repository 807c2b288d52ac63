namespace Game.Services.Purchases;

/// <summary>A purchase override in the environment is malformed; the game refuses to start rather than guess.</summary>
public sealed class PurchaseSettingsException : Exception
{
    public PurchaseSettingsException(string message)
        : base(message)
    {
    }

    public PurchaseSettingsException()
    {
    }

    public PurchaseSettingsException(string message, Exception innerException)
        : base(message, innerException)
    {
    }
}
