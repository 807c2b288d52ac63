/*
 * Drives LocalStore through an engine harness, with receipts kept in a temporary data folder. Buy
 * starts a purchase whose callbacks append one line of text to _outcomes, so a test can compare
 * results and their order together. Stepping the harness lets the store start, show its
 * confirmation and deliver outcomes, while simulated keys and clicks answer the confirmation. Some
 * tests then open a ReceiptBook on the same folder to see, or prepare, what is on disk.
 */
using System.Numerics;
using Engine.Core;
using Engine.Input;
using Engine.Testing;
using Engine.UI;
using Game.Services.Purchases;
using Game.Tests.Persistence;

namespace Game.Tests.Services.Purchases;

public sealed class LocalStoreTests : IDisposable
{
    private readonly TempDataDir _dir = new();
    private readonly List<string> _outcomes = new();

    public void Dispose() => _dir.Dispose();

    /// <summary>
    /// Waits until the store has started, since a purchase made earlier fails with
    /// PurchasingUnavailable. The caller disposes the harness.
    /// </summary>
    private (Harness H, LocalStore Store) Started(PurchaseSettings? settings = null)
    {
        var h = Harness.Create(dataDir: _dir.Path);
        var store = new LocalStore(settings ?? PurchaseSettings.Default, h.Host);
        store.Initialize(StoreProducts.All);
        h.Until(() => store.IsInitialized, 60, "the store to start");
        return (h, store);
    }

    private void Buy(LocalStore store, string product) =>
        store.Purchase(product, p => _outcomes.Add("bought " + p.Id), (id, why) => _outcomes.Add($"failed {id} {why}"));

    [Fact]
    public void The_store_starts_after_a_short_delay_with_the_receipts_kept_in_the_data_folder()
    {
        // The receipt is written to the same folder and with the same default key that the store
        // uses, because a receipt signed with another key would grant nothing.
        var earlier = new ReceiptBook(_dir.Path, PurchaseSettings.Default.Key);
        earlier.Load();
        earlier.Add(StoreProducts.NoAds, DateTime.UtcNow);

        using var h = Harness.Create(dataDir: _dir.Path);
        var store = new LocalStore(PurchaseSettings.Default.WithInitDelay(0.5f), h.Host);
        store.Initialize(StoreProducts.All);
        // 0.4 seconds falls short of the 0.5 second delay, and the next 0.2 bring the total to
        // 0.6, past it. Until then the store shows no products at all.
        h.StepSeconds(0.4f);
        Assert.False(store.IsInitialized);
        Assert.Null(store.GetProduct(StoreProducts.NoAds));
        Assert.Empty(store.Products);

        h.StepSeconds(0.2f);
        Assert.True(store.IsInitialized);
        Assert.Equal(StoreProducts.All.Select(d => d.Id), store.Products.Select(p => p.Id));
        Assert.True(store.GetProduct(StoreProducts.NoAds)!.HasReceipt);
        Assert.False(store.GetProduct(StoreProducts.Coins399)!.HasReceipt);
    }

    /// <summary>
    /// Each row holds the answer, whether the fail-all setting is on, and the expected outcome. In
    /// the last row the player agrees to buy and the payment is declined afterwards.
    /// </summary>
    public static TheoryData<string, bool, string> Answers() => new()
    {
        { "click Buy", false, "bought " + StoreProducts.Coins299 },
        { "press Enter", false, "bought " + StoreProducts.Coins299 },
        { "click Cancel", false, $"failed {StoreProducts.Coins299} {PurchaseFailureReason.UserCancelled}" },
        { "press Escape", false, $"failed {StoreProducts.Coins299} {PurchaseFailureReason.UserCancelled}" },
        { "click Buy", true, $"failed {StoreProducts.Coins299} {PurchaseFailureReason.PaymentDeclined}" },
    };

    [Theory]
    [MemberData(nameof(Answers))]
    public void A_purchase_waits_for_the_players_answer_in_the_confirmation_with_the_game_standing_still(string answer, bool failAll, string outcome)
    {
        var (h, store) = Started(PurchaseSettings.Default.WithFailAll(failAll));
        using var _ = h;
        // Added before the purchase so that it lies beneath the confirmation and counts any press
        // that leaks through.
        CoverScreenWithAButton();
        Buy(store, StoreProducts.Coins299);
        h.Step(3);
        Assert.Same(store.GetProduct(StoreProducts.Coins299), store.Pending);
        Assert.True(h.Host.IsPaused);
        Assert.Empty(_outcomes);

        switch (answer)
        {
            // The layout is worked out for 1280 by 720, the same size that the button underneath
            // is given.
            case "click Buy": h.ClickAt(Centre(LocalStoreLayout.BuyButton(1280, 720))); break;
            case "click Cancel": h.ClickAt(Centre(LocalStoreLayout.CancelButton(1280, 720))); break;
            case "press Enter": h.TapKey(Key.Enter); break;
            default: h.TapKey(Key.Escape); break;
        }

        h.Step();
        Assert.Null(store.Pending);
        Assert.False(h.Host.IsPaused);
        Assert.Equal([outcome], _outcomes);
        Assert.Equal(0, _clicksBelow);
        bool bought = outcome.StartsWith("bought", StringComparison.Ordinal);
        Assert.Equal(bought, store.GetProduct(StoreProducts.Coins299)!.HasReceipt);
        // A newly loaded book shows what reached the disk, while the check before it only looks at
        // the store's own product.
        var reread = new ReceiptBook(_dir.Path, PurchaseSettings.Default.Key);
        reread.Load();
        Assert.Equal(bought, reread.Has(StoreProducts.Coins299));

        // The screen below was live all along: the next click lands on it.
        h.ClickAt(new Vector2(640, 360));
        Assert.Equal(1, _clicksBelow);
    }

    [Fact]
    public void Purchases_that_cannot_start_fail_on_a_later_frame_with_their_reason()
    {
        using var h = Harness.Create(dataDir: _dir.Path);
        var store = new LocalStore(PurchaseSettings.Default, h.Host);
        store.Initialize(StoreProducts.All);
        // No frame has passed since Initialize, so the store has not started. The failure must
        // still not arrive inside the Purchase call, only on the next step.
        Buy(store, StoreProducts.NoAds);
        Assert.Empty(_outcomes);
        h.Step();
        Assert.Equal([$"failed {StoreProducts.NoAds} {PurchaseFailureReason.PurchasingUnavailable}"], _outcomes);

        h.Until(() => store.IsInitialized, 60, "the store to start");
        _outcomes.Clear();
        Buy(store, "com.example.unknown");
        Buy(store, StoreProducts.Coins99);
        Buy(store, StoreProducts.Coins899);
        // Only Coins99 opens a confirmation, and while it is open the failures of the other two
        // are held back. Escape lets them through in the order they arose: the unknown product,
        // the purchase refused because Coins99 was pending, then the cancelled Coins99 itself.
        h.Step();
        Assert.Empty(_outcomes);
        h.TapKey(Key.Escape).Step();
        Assert.Equal([
            $"failed com.example.unknown {PurchaseFailureReason.ProductUnavailable}",
            $"failed {StoreProducts.Coins899} {PurchaseFailureReason.ExistingPurchasePending}",
            $"failed {StoreProducts.Coins99} {PurchaseFailureReason.UserCancelled}"], _outcomes);
    }

    [Fact]
    public void Ad_removal_already_owned_is_handed_back_without_asking_again()
    {
        var (h, store) = Started();
        using var _ = h;
        Buy(store, StoreProducts.NoAds);
        h.TapKey(Key.Enter).Step();
        // The first purchase left a receipt, so this one succeeds after a single step with no key
        // pressed and no purchase pending.
        Buy(store, StoreProducts.NoAds);
        h.Step();
        Assert.Null(store.Pending);
        Assert.Equal(["bought " + StoreProducts.NoAds, "bought " + StoreProducts.NoAds], _outcomes);
    }

    private int _clicksBelow;

    /// <summary>A button under the whole confirmation, which must not feel the presses that answer it.</summary>
    private void CoverScreenWithAButton()
    {
        var canvas = UiBuilder.Canvas("Below");
        var b = UiBuilder.Button(canvas, "Below", ButtonStyle.Primary, () => _clicksBelow++, UiBuilder.Center, Vector2.Zero, new Vector2(1280, 720));
        b.SceneObject.GetComponent<UiRect>()!.Stretch();
    }

    /// <summary>
    /// Pos is the corner and not the middle: a position of (100, 50) with a size of (200, 40) gives
    /// (200, 70).
    /// </summary>
    private static Vector2 Centre((Vector2 Pos, Vector2 Size) r) => r.Pos + r.Size / 2f;
}
