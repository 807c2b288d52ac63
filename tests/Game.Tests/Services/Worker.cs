/*
 * Starts background threads for a test, polls them without blocking through AllDone, and fails the
 * test from Join if one hangs.
 */
namespace Game.Tests.Services;

/// <summary>Real threads for the notices that services deliver off the main thread.</summary>
internal static class Worker
{
    public static Thread[] Start(int count, Action<int> body)
    {
        // ToArray is needed: a lazy query would create new, unstarted threads each time it was
        // enumerated.
        var threads = Enumerable.Range(0, count).Select(i => new Thread(() => body(i)) { IsBackground = true }).ToArray();
        foreach (var t in threads) t.Start();
        return threads;
    }

    public static bool AllDone(Thread[] threads) => threads.All(t => !t.IsAlive);

    /// <summary>
    /// The limit of 20 s applies to each thread in turn, not to the whole array.
    /// </summary>
    public static void Join(Thread[] threads)
    {
        foreach (var t in threads) Assert.True(t.Join(TimeSpan.FromSeconds(20)), "a worker thread did not finish");
    }
}
