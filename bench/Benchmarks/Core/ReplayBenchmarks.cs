using System.Numerics;
using BenchmarkDotNet.Attributes;
using Engine.Core;
using Engine.Input;
using Engine.Replay;
using Engine.Scenes;
using Engine.Testing;

namespace Benchmarks.Core;

/// <summary>
/// What keeping replays costs: a frame of a recorded run whose mouse moves every frame (so no frame can share the
/// input of the one before), and writing and reading the file of a ten-minute run of that kind.
/// </summary>
[MemoryDiagnoser]
public class ReplayBenchmarks
{
    private const int RunFrames = 60 * 60 * 10;

    private Harness? _harness;
    private int _frame;
    private RunRecording? _run;
    private string _json = "";

    [GlobalSetup(Targets = [nameof(RecordedFrame), nameof(UnrecordedFrame)])]
    public void SetupFrames()
    {
        var scenes = new SceneRegistry();
        scenes.Register("Recorded", _ => Host.Current.Replays.MarkReplayable());
        scenes.Register("Unrecorded", _ => { });
        _harness = Harness.Create(scenes);
    }

    // Each iteration starts a fresh run, so no run outgrows what a recording keeps.
    [IterationSetup(Target = nameof(RecordedFrame))]
    public void NewRecordedRun() => _harness!.Load("Recorded");

    [IterationSetup(Target = nameof(UnrecordedFrame))]
    public void NewUnrecordedRun() => _harness!.Load("Unrecorded");

    [GlobalCleanup(Targets = [nameof(RecordedFrame), nameof(UnrecordedFrame)])]
    public void Cleanup() => _harness?.Dispose();

    [GlobalSetup(Targets = [nameof(WriteTenMinuteRun), nameof(ReadTenMinuteRun)])]
    public void SetupFile()
    {
        _run = new RunRecording { Scene = "Bench", Seed = 1 };
        for (int i = 0; i < RunFrames; i++)
        {
            byte held = (byte)(i % 40 < 6 ? 1 : 0);
            var input = new InputRecord(i % 60 < 30 ? [Key.W] : [], [], [], held, 0, 0, new Vector2(640 + i % 300, 360 + i % 170), 0f, [], 1280, 720);
            _run.Frames.Add(new RunFrame(1f / 60f + i % 7 * 0.0003f, RunFrameFlags.None, input));
        }

        _json = ReplayFile.ToJson(_run);
    }

    /// <summary>Target: a recorded frame within 2 µs of an unrecorded one.</summary>
    [Benchmark]
    [InvocationCount(20_000)]
    public void RecordedFrame() => MovingMouseFrame();

    [Benchmark(Baseline = true)]
    [InvocationCount(20_000)]
    public void UnrecordedFrame() => MovingMouseFrame();

    /// <summary>Target: under 100 ms for the ten minutes (the write happens once, as the run ends).</summary>
    [Benchmark]
    public string WriteTenMinuteRun() => ReplayFile.ToJson(_run!);

    /// <summary>Target: under 200 ms, so "--replay" starts without a noticeable wait.</summary>
    [Benchmark]
    public RunRecording ReadTenMinuteRun() => ReplayFileReader.Parse(_json);

    private void MovingMouseFrame()
    {
        var h = _harness!;
        _frame++;
        h.Input.MouseMove(new Vector2(640 + _frame % 300, 360 + _frame % 170));
        h.Host.Step();
    }
}
