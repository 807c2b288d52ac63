/*
 * Checks that playing pooled effects allocates no managed memory once the pool is large enough.
 * Run fires 600 effects in 180 frames, going round the seven names; a first pass grows the pool,
 * and a second, equal pass is measured.
 */
using System.Numerics;
using Engine.Core;
using Engine.Rendering;
using Game.Props.Vfx;

namespace Game.Tests.Props;

public class EffectPoolAllocationTests
{
    [Fact]
    public void Once_the_pool_has_grown_playing_effects_allocates_nothing()
    {
        using var f = new PropsFixture();
        new SceneObject("camera").AddComponent<Camera>();
        string[] names = [GlassCrashEffect.Name, BulletImpactEffect.Name, BloodBurstEffect.Name, ConfettiEffect.Name, DustPuffEffect.Name, KnifeImpactEffect.Name, BloodDecalEffect.Name];
        int played = 0;

        void Run(int frames)
        {
            for (int frame = 0; frame < frames; frame++)
            {
                // Ten effects every third frame: 200 a second at 60 frames a second.
                if (frame % 3 == 0)
                {
                    for (int i = 0; i < 10; i++, played++) f.Vfx.PlayEffect(names[played % names.Length], new Vector3(i, 0, 0), null, -1, 1f);
                }

                f.Harness.Host.Step();
            }
        }

        Run(180);
        int poolSize = f.Manager.pool.Count;
        // Taken after the warm-up, and counts this thread alone. The lambda-like local function
        // shares played between passes, so the second goes on in the round of names where the
        // first stopped.
        long before = GC.GetAllocatedBytesForCurrentThread();
        Run(180);
        long allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.Equal(poolSize, f.Manager.pool.Count);
        Assert.InRange(poolSize, 200, 240);
        Assert.Equal(0, allocated);
    }
}
