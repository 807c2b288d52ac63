using Engine.Testing;
using Game.Core;
using Game.Services.Ads;
using Game.Services.Ads.House;
using Game.Services.Ads.Preview;

namespace Game.Tests.Services.Ads;

public class AdsPreviewSceneTests
{
    [Theory]
    [InlineData(AdsPreviewScene.Banner, false)]
    [InlineData(AdsPreviewScene.Interstitial, true)]
    [InlineData(AdsPreviewScene.Rewarded, true)]
    public void Each_preview_scene_puts_its_advert_on_screen(string scene, bool covering)
    {
        using var h = Harness.Create(GameScenes.CreateRegistry()).Load(scene);
        var network = () => AdsController.Instance().Network as HouseAdsNetwork;
        h.Until(() => network() is { } n && (covering ? n.IsCovering : n.IsBannerVisible), 120, $"the advert of {scene}");
    }
}
