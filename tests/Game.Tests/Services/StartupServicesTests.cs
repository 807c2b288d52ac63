/*
 * Adds GameInitializer to a scene and checks that ads, analytics and remote configuration come up
 * with their default implementations, waiting for background work before it reads their state.
 */
using Engine.Core;
using Game.Core;
using Game.Services.Ads;
using Game.Services.Analytics;
using Game.Services.RemoteConfig;
using Timer = Game.Core.Timer;

namespace Game.Tests.Services;

public class StartupServicesTests
{
    [Fact]
    public void Start_up_brings_all_three_services_up_with_their_default_implementations()
    {
        using var s = new ServiceHarness();
        new SceneObject("Start-up").AddComponent<GameInitializer>();
        var analytics = AnalyticsController.Instance();
        var config = NetworkConfigurationGame.Instance();
        Assert.True(AdsController.Instance().IsInitialized);
        // The cast also proves that the default service is the HTTP one.
        Assert.True(((HttpRemoteConfigService)config.Service!).WaitForFetches(TimeSpan.FromSeconds(10)));
        Assert.True(analytics.WaitUntilReady(TimeSpan.FromSeconds(10)), "the analytics check to complete");

        // The waits cover only the background work; this step lets the main loop run once before
        // the results are asserted.
        s.H.Step();

        Assert.True(analytics.IsReady());
        Assert.True(config.IsLoaded());
        Assert.False(config.IsHelpWindowVisible());
        Assert.False(Timer.Instance().IsRunning(TimerKey.ConfigRetry));
    }
}
