namespace Game.Services.Ads;

/// <summary>The kinds of advert the game shows; 1 and 2 are kept free and have no unit.</summary>
public enum AdKind
{
    Banner = 0,
    Interstitial = 3,
    Rewarded = 4,
}
