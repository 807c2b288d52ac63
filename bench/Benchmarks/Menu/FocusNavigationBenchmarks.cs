using BenchmarkDotNet.Attributes;
using Engine.Core;
using Engine.Input;
using Engine.Testing;
using Game.Core;
using Game.Menu;
using Game.Props;

namespace Benchmarks.Menu;

/// <summary>
/// What the keyboard and pad focus costs a frame, on the menu's shop screen (the screen with the most buttons: the
/// item grid, the coins, buy and back): a frame with the ring shown and nothing pressed (the focused button checked
/// still reachable), two frames that move the ring one cell along the grid (every reachable button collected and
/// the nearest one that way found), and, as the baseline, a frame of the same screen that was only ever used with
/// the mouse.
/// </summary>
[MemoryDiagnoser]
public class FocusNavigationBenchmarks
{
    private Harness? _harness;
    private bool _right;

    [GlobalSetup(Target = nameof(MouseOnlyFrame))]
    public void MouseOnly() => OpenShop(withKeys: false);

    [GlobalSetup(Targets = [nameof(RingShownFrame), nameof(ArrowMoveTwoFrames)])]
    public void WithKeys() => OpenShop(withKeys: true);

    [GlobalCleanup]
    public void Cleanup() => _harness?.Dispose();

    [Benchmark(Baseline = true)]
    public void MouseOnlyFrame() => _harness!.Step();

    [Benchmark]
    public void RingShownFrame() => _harness!.Step();

    [Benchmark]
    public void ArrowMoveTwoFrames()
    {
        var key = _right ? Key.Right : Key.Left;
        _right = !_right;
        _harness!.TapKey(key);
    }

    private void OpenShop(bool withKeys)
    {
        Log.WriteToStderr = false;
        _harness = Harness.Create(GameScenes.CreateRegistry());
        GameAssets.RegisterAll(_harness.Host.Resources);
        _harness.Load(GameScenes.Menu).Step(60);
        MenuUiController.instance!.OpenShop();
        _harness.Step(60);
        if (!withKeys) return;

        // The first arrow shows the ring; one more puts it on a cell of the grid.
        _harness.TapKey(Key.Up).TapKey(Key.Up);
        if (Engine.UI.UiSystem.Current?.Focus.Focused is null) throw new InvalidOperationException("The arrows focused nothing on the shop screen.");
    }
}
