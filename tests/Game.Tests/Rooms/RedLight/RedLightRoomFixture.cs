using Engine.Core;
using Engine.Input;
using Engine.Testing;
using Game.Character;
using Game.Core;
using Game.Rooms.RedLight;

namespace Game.Tests.Rooms.RedLight;

/// <summary>The real "RedLightRoom" scene in a headless host, with a player who can be told how to behave.</summary>
public sealed class RedLightRoomFixture : IDisposable
{
    public RedLightRoomFixture(int seed = 7)
    {
        H = Harness.Create(GameScenes.CreateRegistry(), seed);
        GameContext.currentLevelKey = RedLightScene.Name;
    }

    public Harness H { get; }

    public RedLightController Room => GlobalGameController.GetCurrentRoom<RedLightController>()!;

    public GameController Race => GameController.instance!;

    public BabyController Doll => BabyController.instance!;

    public GameTimer Timer => GameTimer.instance!;

    public HumanoidController Player => Race.mainPlayer!;

    public IEnumerable<HumanoidController> Bots => Race.humanoids.Where(h => h.isBot);

    /// <summary>Loads the room and steps its first frame, which enters Prepare.</summary>
    public RedLightRoomFixture Loaded()
    {
        H.Load(RedLightScene.Name);
        H.Step();
        return this;
    }

    /// <summary>Presses the Prepare panel's start button.</summary>
    public RedLightRoomFixture Started()
    {
        var canvas = GameCanvasController.instance;
        if (canvas is not null && canvas.IsAlive) canvas.StartGameBtn();
        else Room.StartPlay();
        H.Step();
        return this;
    }

    /// <summary>Steps frame by frame, holding W exactly while <paramref name="run"/> says so, until <paramref name="done"/>.</summary>
    public RedLightRoomFixture Play(Func<bool> run, Func<bool> done, int maxFrames, string waitingFor)
    {
        bool holding = false;
        for (int i = 0; i < maxFrames; i++)
        {
            if (done())
            {
                if (holding) H.ReleaseKey(Key.W);
                return this;
            }

            bool want = run();
            if (want && !holding) H.HoldKey(Key.W);
            if (!want && holding) H.ReleaseKey(Key.W);
            holding = want;
            H.Step();
        }

        throw new TimeoutException($"Gave up after {maxFrames} frames waiting for {waitingFor}.");
    }

    public void Dispose() => H.Dispose();
}
