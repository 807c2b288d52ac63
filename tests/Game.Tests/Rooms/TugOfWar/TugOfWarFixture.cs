using System.Numerics;
using Engine.Testing;
using Game.Core;
using Game.Rooms.TugOfWar;
using Game.Tests.Core;

namespace Game.Tests.Rooms.TugOfWar;

/// <summary>The tug of war room in a headless host, with the ad calls written down.</summary>
public sealed class TugOfWarFixture : IDisposable
{
    /// <summary>Opens the room as the menu does, or with <paramref name="fromMenu"/> false as "--scene" does: start-up first, no level key.</summary>
    public TugOfWarFixture(Engine.Platform.SystemLanguage language = Engine.Platform.SystemLanguage.English, int seed = 7, bool fromMenu = true)
    {
        H = Harness.Create(GameScenes.CreateRegistry(), seed);
        H.Host.App.Language = language;
        if (fromMenu)
        {
            GameContext.currentLevelKey = TugOfWarScene.Name;
        }
        else
        {
            Game.Services.Analytics.AnalyticsController.Configure(Game.Services.Analytics.AnalyticsSettings.Default, Analytics);
            GameInitializer.StartUp();
        }

        RoomAds.Current = Ads;
        H.Load(TugOfWarScene.Name).Step();
    }

    /// <summary>The analytics service of a room opened directly.</summary>
    internal Game.Tests.Services.Analytics.FakeAnalyticsSdk Analytics { get; } = new();

    public Harness H { get; }

    public RecordingAds Ads { get; } = new();

    public TugOfWarController Room => TugOfWarController.instance!;

    public UiControllerTugOfWar Panels => UiControllerTugOfWar.instance!;

    /// <summary>Presses the start button and waits out the countdown.</summary>
    public TugOfWarFixture StartPull()
    {
        Room.StartGameBtn();
        H.Until(() => Room.isPulling, 200, "the pull to begin");
        return this;
    }

    /// <summary>A tap with the marker put at <paramref name="value"/> first.</summary>
    public void TapAt(float value)
    {
        Room.TimingSlider!.SetValueWithoutNotify(value);
        Tap();
    }

    /// <summary>A tap wherever the marker is now.</summary>
    public void Tap() =>
        Room.OnTouch(new Engine.Input.Touch(0, Engine.Input.TouchPhase.Began, Vector2.Zero, Vector2.Zero), Game.Character.Input.TouchEvent.Began);

    public string NotificationText => GameNotification.instance?.notificationLabel?.Text ?? "";

    public void Dispose() => H.Dispose();
}
