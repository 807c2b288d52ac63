/*
 * Loads each ad preview scene from the game's own registry and waits until the house network shows
 * its advert, either as a full-screen cover or as a banner.
 */
using Engine.Testing;
using Game.Core;
using Game.Services.Ads;
using Game.Services.Ads.House;
using Game.Services.Ads.Preview;

namespace Game.Tests.Services.Ads;

public class AdsPreviewSceneTests
{
    [Theory]
    [InlineData(AdsPreviewScene.Banner, false, false)]
    [InlineData(AdsPreviewScene.Interstitial, true, false)]
    [InlineData(AdsPreviewScene.Rewarded, true, false)]
    [InlineData(AdsPreviewScene.Interstitial, true, true)]
    [InlineData(AdsPreviewScene.Banner, false, true)]
    public void Each_preview_scene_puts_its_advert_on_screen_even_after_a_start_up_that_brought_ads_up_without_fill(string scene, bool covering, bool startedUp)
    {
        using var h = Harness.Create(GameScenes.CreateRegistry());
        if (startedUp)
        {
            // A fill rate of 0 means this start-up leaves the controller with a network that loads
            // nothing, which the preview scene has to overcome.
            AdsController.Configure(AdsSettings.Default with { FillRate = 0f });
            GameInitializer.StartUp();
        }

        h.Load(scene);
        // Looked up again on every poll, so a network replaced while the scene loads is the one
        // examined.
        var network = () => AdsController.Instance().Network as HouseAdsNetwork;
        h.Until(() => network() is { } n && (covering ? n.IsCovering : n.IsBannerVisible), 120, $"the advert of {scene}");
    }
}
