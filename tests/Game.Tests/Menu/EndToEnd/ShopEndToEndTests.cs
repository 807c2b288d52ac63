using System.Globalization;
using Game.Core;
using Game.Menu;
using Game.Persistence;
using Game.Services.Purchases;
using Game.Tests.Persistence;

namespace Game.Tests.Menu.EndToEnd;

/// <summary>
/// The shop and the bank played through the built game, headless, on one data folder: buy a coin pack through
/// the local store's confirmation, buy an item with those coins, see it on the player in a room and, after a
/// restart, in the menu; then a run where every purchase fails; and receipts carried to other data folders.
/// </summary>
public sealed class ShopEndToEndTests
{
    private const int PackCoins = 399;

    [Fact]
    public void A_pack_bought_in_the_local_store_pays_for_an_item_that_stays_on_the_player_across_rooms_and_restarts()
    {
        var p = ShopTapPoints.Measure();
        using var dir = new TempDataDir();
        var price = ShopCatalogue()[0].priceGold;

        var shopping = new EndToEndScript()
            .Tap(p.Male, EndToEndScript.ScreenFrames)
            .Tap(p.Shop, EndToEndScript.ScreenFrames)
            .Tap(p.ShopCoins, EndToEndScript.ScreenFrames)
            .Tap(p.Pack3, EndToEndScript.ScreenFrames)
            .Tap(p.ConfirmBuy, EndToEndScript.ScreenFrames)
            .Tap(p.BuyItem, EndToEndScript.ScreenFrames)
            .Tap(p.Back, EndToEndScript.SettleFrames)
            .Tap(p.Play, EndToEndScript.SettleFrames)
            .Tap(p.FirstSeason, EndToEndScript.SettleFrames)
            .Tap(p.FirstGame, EndToEndScript.LaunchFrames);
        var first = Play(dir.Path, shopping);
        Assert.Equal("RedLightRoom", first.Scene);
        Assert.Equal(ProgressController.DefaultCoins + PackCoins - price, first.Coins);
        Assert.Equal([0], first.Bought);
        Assert.Equal(new Dictionary<int, int> { [0] = 0 }, first.Installed);
        Assert.Equal(["Cap"], first.Worn);
        Assert.True(first.AdsRemoved);

        var second = Play(dir.Path, new EndToEndScript());
        Assert.Equal(GameScenes.Menu, second.Scene);
        Assert.Equal(first.Coins, second.Coins);
        Assert.Equal(["Cap"], second.Worn);
        Assert.True(second.AdsRemoved);

        var failing = new EndToEndScript()
            .Tap(p.Shop, EndToEndScript.ScreenFrames)
            .Tap(p.ShopCoins, EndToEndScript.ScreenFrames)
            .Tap(p.Pack2, EndToEndScript.ScreenFrames)
            .Tap(p.ConfirmBuy, EndToEndScript.ScreenFrames);
        var third = Play(dir.Path, failing, PurchaseSettings.FailArgument);
        Assert.Equal(first.Coins, third.Coins);
        Assert.Equal(MenuTexts.PurchaseErrorEn, third.Dialog);
        string receipts = File.ReadAllText(Path.Combine(dir.Path, ReceiptBook.FileName));
        Assert.Contains(StoreProducts.Coins399, receipts, StringComparison.Ordinal);
        Assert.DoesNotContain(StoreProducts.Coins299, receipts, StringComparison.Ordinal);

        // Receipts prove a purchase only in the data folder that made them: copied alone they grant nothing;
        // with the folder's installation id they restore ad removal even when the saved settings are gone.
        using var copied = new TempDataDir();
        File.Copy(Path.Combine(dir.Path, ReceiptBook.FileName), Path.Combine(copied.Path, ReceiptBook.FileName));
        Assert.False(Play(copied.Path, new EndToEndScript()).AdsRemoved);
        using var restored = new TempDataDir();
        foreach (var name in new[] { ReceiptBook.FileName, ReceiptBook.InstallationFileName }) File.Copy(Path.Combine(dir.Path, name), Path.Combine(restored.Path, name));
        Assert.True(Play(restored.Path, new EndToEndScript()).AdsRemoved);
        Assert.Contains("WasDisableAds", File.ReadAllText(Path.Combine(restored.Path, "analytics.jsonl")), StringComparison.Ordinal);
    }

    private static List<Game.Menu.Shop.ShopItemInfo> ShopCatalogue()
    {
        using var h = Engine.Testing.Harness.Create();
        return Game.Menu.Shop.InfoShopItemsController.Instance().catalogue!.ShopItemInfos.Select(i => i!).ToList();
    }

    private static ProgressReport Play(string dataDir, EndToEndScript script, params string[] extra)
    {
        string scriptPath = Path.Combine(dataDir, "input-script.json");
        File.WriteAllText(scriptPath, script.ToJson());
        var (exit, output, errors) = GameProcess.Run(
            [.. new[] { "--headless", "--data-dir", dataDir, "--input-script", scriptPath, "--frames", script.Frames.ToString(CultureInfo.InvariantCulture), "--seed", "7", "--lang", "en", "--dump-progress" }, .. extra]);
        Assert.True(exit == 0, $"the game exited with {exit}: {errors}");
        string? line = output.Split('\n', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries).LastOrDefault(l => l.StartsWith('{'));
        Assert.True(line is not null, $"the game printed no progress; its output: {output} {errors}");
        return ProgressReport.FromJson(line)!;
    }
}
