using BenchmarkDotNet.Attributes;
using Engine.Core;
using Engine.Scenes;
using Game.Persistence;

namespace Benchmarks.Persistence;

/// <summary>
/// Every coin change saves on the main thread, so one save (document to JSON, two encryptions, the hash)
/// and one load must each stay well under a frame. OnDisk adds the store's write to disk, which a save
/// now does before it returns.
/// </summary>
[MemoryDiagnoser]
public class ProgressSaveLoadBenchmarks
{
    private Host? _host;
    private string? _dataDir;
    private ProgressController _progress = null!;

    [Params(false, true)]
    public bool OnDisk { get; set; }

    [GlobalSetup]
    public void Setup()
    {
        _dataDir = OnDisk ? Path.Combine(Path.GetTempPath(), "quillorbit-bench", Guid.NewGuid().ToString("N")) : null;
        _host = new Host(new HostOptions { DataDir = _dataDir, Seed = 5 }, new SceneRegistry());
        Log.WriteToStderr = false;
        _progress = ProgressController.Instance();

        // A player well into the game: 40 rooms won, 30 items bought, several seasons unlocked.
        for (int room = 0; room < 40; room++) _progress.CompleteLevel($"Room{room:00}Contest", room % 3 == 0 ? "Completed!" : $"0{room % 9}:{room + 10}");
        for (int item = 0; item < 30; item++) _progress.AddBoughtItem(100 + item);
        _progress.InstallItem(0, 112);
        for (int season = 0; season < 8; season++)
        {
            _progress.AddSeasonAdView(season);
            _progress.MarkSeasonPlayed(season);
        }

        _progress.SetGender(1);
        _progress.SetRated();
        _progress.CountLaunch();
        _progress.SetNewYearInfo(new NewYearProgressInfo { _completedLvl = 7, _firstOpened = true });
    }

    [GlobalCleanup]
    public void Cleanup()
    {
        _host?.Dispose();
        if (_dataDir is not null) Directory.Delete(_dataDir, recursive: true);
    }

    [Benchmark]
    public int SaveProgress()
    {
        _progress.AddCoins(1);
        return _progress.GetCoins();
    }

    [Benchmark]
    public int LoadProgress()
    {
        string json = StoragerController.Instance().Load(StorageSlot.Progress);
        var doc = StoredDocument.Parse(json, "progress");
        return doc.GetInt(ProgressController.CoinsKey, 0) + doc.Count;
    }
}
