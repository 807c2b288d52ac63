namespace Game.Services.RemoteConfig;

/// <summary>The answer to one configuration request: its status and, when it failed, why.</summary>
public sealed record RemoteConfigResponse(RemoteConfigStatus Status, string? Error = null)
{
    public static RemoteConfigResponse Ok { get; } = new(RemoteConfigStatus.Success);

    public static RemoteConfigResponse Fail(string error) => new(RemoteConfigStatus.Failed, error);
}
