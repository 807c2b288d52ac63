using Game.Core;
using Game.Services.Ads.House;

namespace Game.Services.Ads.Preview;

/// <summary>Brings the house ads up with every advert filling fast, and opens one full-screen advert as soon as it has loaded.</summary>
public sealed class AdsPreview : MyBehaviour
{
    /// <summary>The advert to open; the banner alone when <see cref="AdKind.Banner"/>.</summary>
    public AdKind kind = AdKind.Banner;

    private bool _opened;

    private static readonly AdsSettings _everyAdvertFast = AdsSettings.Default with { FillRate = 1f, MinLoadSeconds = 0.1f, MaxLoadSeconds = 0.3f, Seed = 5 };

    protected override void Start()
    {
        // The start-up has usually brought the ads up already, with the game's own fill.
        var ads = AdsController.Instance();
        if (!ads.IsInitialized) AdsController.Configure(_everyAdvertFast);
        ads.Initialize();
        if (ads.Network is HouseAdsNetwork house) house.Refill(_everyAdvertFast);

        // The preview stands for a room in play, where the banner may show.
        ads.Banner?.RemoveHideRequest(RoomAds.GamePlacement);
    }

    protected override void Update()
    {
        if (_opened || kind == AdKind.Banner) return;
        if (AdsController.Instance().GetAdUnit(kind) is { } unit) _opened = unit.Show();
    }
}
