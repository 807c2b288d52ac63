namespace Game.Services.Ads.House;

/// <summary>
/// The cache of one advert type of the house network: a load takes a random time and may find nothing, as a
/// request to an ad server does; with automatic caching a used or missing advert is fetched again.
/// </summary>
internal sealed class HouseAdSlot(string name)
{
    private float _remaining;

    public string Name { get; } = name;

    public bool AutoCache { get; set; }

    public bool IsLoading { get; private set; }

    public HouseAdCreative? Loaded { get; private set; }

    public bool IsLoaded => Loaded is not null;

    /// <summary>Requests that have come back since the start, with or without an advert.</summary>
    public int Answers { get; private set; }

    public void BeginLoad(float seconds)
    {
        if (IsLoading || IsLoaded) return;
        IsLoading = true;
        _remaining = seconds;
    }

    /// <summary>Waits before the next request, without holding an advert.</summary>
    public void RetryAfter(float seconds)
    {
        IsLoading = true;
        _remaining = seconds;
    }

    /// <summary>Advances the pending request; true when it has come back this frame.</summary>
    public bool Advance(float dt)
    {
        if (!IsLoading) return false;
        _remaining -= dt;
        if (_remaining > 0f) return false;
        IsLoading = false;
        return true;
    }

    public void Fill(HouseAdCreative? creative)
    {
        Answers++;
        Loaded = creative;
    }

    /// <summary>Hands out the cached advert; the slot is empty afterwards.</summary>
    public HouseAdCreative? Take()
    {
        var c = Loaded;
        Loaded = null;
        return c;
    }
}
