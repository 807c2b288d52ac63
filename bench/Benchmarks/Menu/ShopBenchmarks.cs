using BenchmarkDotNet.Attributes;
using Engine.Core;
using Engine.Testing;
using Game.Core;
using Game.Menu;
using Game.Menu.Shop;
using Game.Props;
using Game.Services.Purchases;

namespace Benchmarks.Menu;

/// <summary>
/// The shop's work on the main thread: its first opening in a menu (a cell per item, each icon painted from its
/// model on the CPU, the first item tried on), then selecting an item (the detail area and the try-on), and the
/// local store reading a receipts file at start-up (every signature checked).
/// </summary>
[MemoryDiagnoser]
public class ShopBenchmarks
{
    private Harness? _harness;
    private MenuUiController? _menu;
    private ShopItemInfo? _a;
    private ShopItemInfo? _b;
    private bool _flip;
    private string? _receiptsDir;

    [GlobalSetup]
    public void Setup()
    {
        Log.WriteToStderr = false;
        _harness = Harness.Create(GameScenes.CreateRegistry());
        GameAssets.RegisterAll(_harness.Host.Resources);

        _receiptsDir = Path.Combine(Path.GetTempPath(), "quillorbit-bench", Guid.NewGuid().ToString("N"));
        var book = new ReceiptBook(_receiptsDir, PurchaseSettings.Default.Key);
        book.Load();
        for (int i = 0; i < 50; i++) book.Add(i % 5 == 0 ? StoreProducts.Coins399 : StoreProducts.Coins99, DateTime.UtcNow);
    }

    /// <summary>
    /// A new process's menu, a second after it started: the icons are painted once per process, one a frame from
    /// the menu's start, so the shop's first opening finds them ready. <see cref="PaintIcons"/> is that work at once.
    /// </summary>
    [IterationSetup(Targets = [nameof(OpenShopFirstTime), nameof(PaintIcons)])]
    public void FreshMenu()
    {
        _harness?.Dispose();
        _harness = Harness.Create(GameScenes.CreateRegistry());
        GameAssets.RegisterAll(_harness.Host.Resources);
        _harness.Load(GameScenes.Menu).Step(60);
        _menu = MenuUiController.instance;
    }

    [IterationSetup(Target = nameof(SelectItem))]
    public void OpenedShop()
    {
        FreshMenu();
        _menu!.OpenShop();
        var items = ShopUiController.instance!.itemCells;
        if (items.Count < 8) throw new InvalidOperationException("The shop catalogue did not load: are the resources beside the benchmarks?");
        (_a, _b) = (items[2].item, items[7].item);
    }

    [GlobalCleanup]
    public void Cleanup()
    {
        _harness?.Dispose();
        if (_receiptsDir is not null) Directory.Delete(_receiptsDir, recursive: true);
    }

    /// <summary>Target: under 5 ms, well inside a 60 Hz frame.</summary>
    [Benchmark]
    [InvocationCount(1)]
    public int OpenShopFirstTime()
    {
        _menu!.OpenShop();
        int cells = ShopUiController.instance!.itemCells.Count;
        return cells > 0 ? cells : throw new InvalidOperationException("The shop catalogue did not load.");
    }

    /// <summary>All icons painted in one go, as the first opening would without the warm-up; a new host each time.</summary>
    [Benchmark]
    [InvocationCount(1)]
    public int PaintIcons()
    {
        int n = 0;
        foreach (var (name, build) in Game.Character.Items.HeadItems.All)
        {
            if (Game.Character.Items.ItemIconPainter.Paint(name, build()) is not null) n++;
        }

        return n;
    }

    /// <summary>Target: under 0.5 ms.</summary>
    [Benchmark]
    [InvocationCount(200)]
    public void SelectItem()
    {
        _flip = !_flip;
        ShopUiController.instance!.SelectItem(_flip ? _a! : _b!);
    }

    /// <summary>Fifty receipts read and verified; target: under 2 ms, once per launch.</summary>
    [Benchmark]
    public int LoadReceipts()
    {
        var book = new ReceiptBook(_receiptsDir, PurchaseSettings.Default.Key);
        book.Load();
        return book.Receipts.Count;
    }
}
