namespace Game.Services.RemoteConfig;

/// <summary>How a configuration request ended; only a success carries a configuration.</summary>
public enum RemoteConfigStatus
{
    Success = 0,
    Failed = 1,
}
