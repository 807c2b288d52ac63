using Engine.Physics;
using Game.Bots;
using Game.Character;
using Game.Rooms.RedLight;

namespace Game.Core;

/// <summary>
/// The race context of the red light room: places the player, holds the contestants, starts the race,
/// drives every contestant's step and counts finishers.
/// </summary>
public sealed class GameController : MyBehaviour
{
    /// <summary>The most extra seconds failed attempts can add to the next race.</summary>
    public const int MaxDeathBonusSeconds = 15;

    private static Action? _raceStarted;

    static GameController() => StaticState.RegisterReset(() =>
    {
        instance = null;
        _raceStarted = null;
        deathBonusSeconds = 0;
    });

#pragma warning disable CA2211 // The game's vocabulary: plain statics, the bonus on purpose outlives the scene.
    public static GameController? instance;

    /// <summary>Extra seconds for the next race, earned by dying; kept across restarts, cleared by finishing.</summary>
    public static int deathBonusSeconds;
#pragma warning restore CA2211

    public HumanoidController? mainPlayer;

    /// <summary>The player starts at one of these, chosen at random; at least one is expected.</summary>
    public List<Transform> spawnPointsPlayers = new();

    public SceneObject? joyStick;

    public List<BotAiController> bots = new();

    /// <summary>The player and every bot; each adds itself when it is set up.</summary>
    public List<HumanoidController> humanoids = new();

    public bool raceStarted;

    public int finishedCount;

    public static void AddRaceStartedListener(Action callback) => _raceStarted += callback;

    public static void RemoveRaceStartedListener(Action callback) => _raceStarted -= callback;

    public void AddBot(BotAiController bot) => bots.Add(bot);

    public void AddHumanoid(HumanoidController humanoid) => humanoids.Add(humanoid);

    public void SetJoystickVisible(bool visible) => joyStick.SetActiveIfChanged(visible);

    public void StartRace()
    {
        raceStarted = true;
        for (int i = 0; i < bots.Count; i++)
        {
            if (SceneObject.Exists(bots[i])) bots[i].StartRunning();
        }

        var doll = BabyController.instance;
        if (SceneObject.Exists(doll)) doll!.StartGreenLight();
        var gameTimer = GameTimer.instance;
        if (SceneObject.Exists(gameTimer)) gameTimer!.StartTimer();
        _raceStarted?.Invoke();
        if (SceneObject.Exists(mainPlayer)) mainPlayer!.BindJoystick();
    }

    /// <summary>A collider reached the finish; whoever it belongs to finishes unless already caught or dead.</summary>
    public void OnFinishReached(Collider collider)
    {
        var root = collider.Transform;
        while (root.Parent is not null) root = root.Parent;
        var humanoid = root.SceneObject.GetComponent<HumanoidController>();
        if (humanoid is null || humanoid.isCaught || humanoid.isDead) return;

        finishedCount++;
        GameContext.DebugLog("Finished player!");
        humanoid.isFinished = true;
        if (humanoid.isBot) return;

        deathBonusSeconds = 0;
        GlobalGameController.GetCurrentRoom<GlobalGameController>()?.SetState(RoomState.Win, true);
    }

    /// <summary>Each death gives the next attempt 3 to 6 more seconds, never more than 15 in all.</summary>
    public void AddDeathBonusTime()
    {
        deathBonusSeconds += Rng.Range(3, 7);
        if (deathBonusSeconds > MaxDeathBonusSeconds) deathBonusSeconds = MaxDeathBonusSeconds;
    }

    protected override void Awake() => instance = this;

    protected override void Start()
    {
        var gameTimer = GameTimer.instance;
        if (SceneObject.Exists(gameTimer)) gameTimer!.timer += deathBonusSeconds;
        Time.TimeScale = 1f;
        var spawner = BotsSpawnController.instance;
        if (SceneObject.Exists(spawner)) spawner!.SpawnBots();

        if (!SceneObject.Exists(mainPlayer) || spawnPointsPlayers.Count == 0) return;
        var spawn = spawnPointsPlayers[Rng.Range(0, spawnPointsPlayers.Count)];
        mainPlayer!.Transform.Position = spawn.Position;
        mainPlayer.Initialize(null);
    }

    protected override void Update()
    {
        for (int i = 0; i < humanoids.Count; i++)
        {
            if (SceneObject.Exists(humanoids[i])) humanoids[i].UpdateCharacter();
        }
    }
}
