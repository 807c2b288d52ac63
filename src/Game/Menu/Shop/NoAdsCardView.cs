using Game.Core;

namespace Game.Menu.Shop;

/// <summary>The bank's ad-removal card: its purchase button while ads are on, a done line once they are removed.</summary>
public sealed class NoAdsCardView : MyBehaviour
{
    public SceneObject? buyButton;
    public SceneObject? doneLabel;

    private Action? _refresh;

    private Action RefreshAction => _refresh ??= Refresh;

    public void Refresh()
    {
        buyButton.SetActiveIfChanged(!AdsShopController.adsRemoved);
        doneLabel.SetActiveIfChanged(AdsShopController.adsRemoved);
    }

    protected override void OnEnable()
    {
        Refresh();
        AdsShopController.AddNoAdsListener(RefreshAction);
    }

    protected override void OnDisable() => AdsShopController.RemoveNoAdsListener(RefreshAction);
}
