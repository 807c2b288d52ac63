/*
 * Guards the take-and-return cycle of a pooled prop against memory allocation, by measuring the
 * bytes allocated on the current thread over sixty cycles after a warm-up of the same length.
 */
using Game.Props;
using Game.Props.Models;

namespace Game.Tests.Props;

public class PropPoolAllocationTests
{
    // A rolling ball: its trigger is static geometry that leaves the world each time the ball is put away.
    [Fact]
    public void Taking_a_pooled_prop_out_and_putting_it_back_allocates_nothing_once_warm()
    {
        const ResourceCategory category = ResourceCategory.DynamicProps;
        const string name = DynamicPropModels.SpikedBall;
        using var f = new PropsFixture();
        f.Manager.Prewarm(category, name, 2);

        void Cycle(int times)
        {
            for (int i = 0; i < times; i++)
            {
                var obj = f.Manager.GetObject(category, name)!;
                // A step follows both the taking and the return, so the engine's own handling of
                // the change is measured too.
                f.Harness.Host.Step();
                f.Manager.ReturnToPool(obj);
                f.Harness.Host.Step();
            }
        }

        // Uses up one-time costs such as first loads and growing lists.
        Cycle(60);
        int pooled = f.Manager.pool.Count;
        long before = GC.GetAllocatedBytesForCurrentThread();
        Cycle(60);
        long allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.Equal(pooled, f.Manager.pool.Count);
        Assert.Equal(0, allocated);
    }
}
