namespace Game.Services.Ads;

/// <summary>
/// One kind of advert behind a readiness test and a show request. The lifecycle hooks exist so every unit can
/// be driven alike; no unit needs them yet.
/// </summary>
public abstract class AdUnit
{
    protected AdUnit(IAdNetwork network) => Network = network;

    protected IAdNetwork Network { get; }

    public abstract bool IsReady();

    public abstract bool IsNotReady();

    public abstract bool IsUnblocked();

    /// <summary>True when something was shown or made visible.</summary>
    public abstract bool Show();

    /// <summary>Called every frame by the ad controller.</summary>
    public virtual void Tick()
    {
    }

    public virtual void Load()
    {
    }

    public virtual void Prepare()
    {
    }

    public virtual void OnStart()
    {
    }

    public virtual void OnStop()
    {
    }

    public virtual void OnPause(bool paused)
    {
    }
}
