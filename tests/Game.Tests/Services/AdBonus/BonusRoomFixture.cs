/*
 * Runs a bonus room in the engine harness, with a game timer, a room controller and the real offer
 * panel, on top of a fake ad network. The constructor registers the scene, points the ads
 * controller at the fake, then loads the scene and starts the timer. A test then sets whether a
 * video is loaded, plays game time forward while collecting schedule changes, and ends a video to
 * have its reward paid.
 */
using Engine.Core;
using Engine.Scenes;
using Engine.Testing;
using Engine.UI;
using Game.Core;
using Game.Services.AdBonus;
using Game.Services.Ads;
using Game.Tests.Services.Ads;

namespace Game.Tests.Services.AdBonus;

/// <summary>A small timed room with the real offer panel, on an ad network whose videos the test loads and finishes.</summary>
internal sealed class BonusRoomFixture : IDisposable
{
    public const string Scene = "Bonus Room";

    public BonusRoomFixture(bool timedRoom, params AdBonusOffer[] offers)
    {
        var scenes = new SceneRegistry();
        scenes.Register(Scene, _ =>
        {
            new SceneObject("Game Timer").AddComponent<GameTimer>(t => t.timer = 1000f);
            if (timedRoom) new SceneObject("Room").AddComponent<TimedRoom>();
            else new SceneObject("Room").AddComponent<UntimedRoom>();
            var canvas = UiBuilder.Canvas("Canvas");
            var play = canvas.SceneObject.AddChild("Play").AddComponent<UiRect>().Stretch();
            Bonus = AdBonusPanelBuilder.Build(play, offers);
        });
        H = Harness.Create(scenes);
        // The ads controller gets the fake before the scene loads, so whatever the panel asks of
        // it during loading already reaches Network.
        AdsController.Configure(AdsSettings.Default, Network);
        AdsController.Instance().Initialize();
        H.Load(Scene).Step();
        GameTimer.instance!.StartTimer();
    }

    public Harness H { get; }

    public FakeAdNetwork Network { get; } = new();

    /// <summary>
    /// Assigned by the scene builder while the constructor loads the scene, so it must not be read
    /// earlier.
    /// </summary>
    public AdsBonusController Bonus { get; private set; } = null!;

    public GameTimer Timer => GameTimer.instance!;

    /// <summary>
    /// Usable only while a video is ready: GetAdUnit returns null for a rewarded unit that is not
    /// loaded, and the cast lets that null through.
    /// </summary>
    public RewardedAdUnit Rewarded => (RewardedAdUnit)AdsController.Instance().GetAdUnit(AdKind.Rewarded)!;

    public AdBonusInfo Info(AdBonusType type) => Bonus.bonusInfos.Single(i => i.bonusType == type);

    public bool ButtonShown(AdBonusType type) => Info(type).btnObj!.ActiveSelf;

    public AdBonusPanel Panel => Bonus.bonusAnimator!;

    public void VideoReady(bool ready)
    {
        if (ready) Network.Loaded.Add(AdTypes.RewardedVideo);
        else Network.Loaded.Remove(AdTypes.RewardedVideo);
    }

    /// <summary>The network reports the video watched to its end; the reward is paid on the next frame.</summary>
    public void FinishVideo()
    {
        Network.Listener!.OnRewardedVideoFinished(1, "bonus");
        Network.Listener.OnRewardedVideoClosed(true);
        H.Step();
    }

    /// <summary>Steps until the elapsed whole seconds reach <paramref name="seconds"/>, noting when each bonus's schedule moved on.</summary>
    public List<(AdBonusType Type, int Elapsed)> PlayUntil(int seconds)
    {
        var offers = new List<(AdBonusType, int)>();
        // The starting due times are the baseline, so only changes made during this call are
        // recorded, each with the elapsed second read after the step that made it.
        var due = Bonus.bonusInfos.ToDictionary(i => i, i => i.nextDue);
        while (Timer.GetElapsedSeconds() < seconds)
        {
            H.Step();
            foreach (var info in Bonus.bonusInfos)
            {
                if (info.nextDue == due[info]) continue;
                offers.Add((info.bonusType, Timer.GetElapsedSeconds()));
                due[info] = info.nextDue;
            }
        }

        return offers;
    }

    public void Dispose() => H.Dispose();

    private sealed class TimedRoom : GlobalGameController, ITimeBonusRoom
    {
        public float AdTimeBonusSeconds => 20f;
    }

    private sealed class UntimedRoom : GlobalGameController
    {
    }
}
