using Engine.Navigation;
using Game.Character;
using Game.Core;
using Game.Rooms.Sniper;

namespace Game.Bots;

/// <summary>Creates one bot per spawn point from the character template.</summary>
public sealed class BotsSpawnController : MyBehaviour
{
    /// <summary>Height of the navigation agent above the ground for a template whose origin sits at the hips.</summary>
    public const float DefaultAgentBaseOffset = 1.1f;

    public const float AgentRadius = 0.4f;

    public const string BotNameFormat = "Bot_{0}";

    static BotsSpawnController() => StaticState.RegisterReset(() => instance = null);

#pragma warning disable CA2211 // Scene components publish themselves in a plain static.
    public static BotsSpawnController? instance;
#pragma warning restore CA2211

    /// <summary>The character template every bot is copied from.</summary>
    public SceneObject? referencePlayer;

    public List<Transform> spawnPoints = new();

    /// <summary>
    /// How far above the ground the agent holds the bot's origin. The offset of a hip-pivoted model; a template
    /// whose origin stands at its feet sets 0 so its bots do not hover.
    /// </summary>
    public float agentBaseOffset = DefaultAgentBaseOffset;

    /// <summary>One bot per spawn point, in list order, named Bot_0, Bot_1, ...</summary>
    public List<HumanoidController> SpawnBots()
    {
        var spawned = new List<HumanoidController>(spawnPoints.Count);
        if (referencePlayer is null) return spawned;
        var race = GameController.instance;
        var sniperRoom = GlobalGameController.GetCurrentRoom<SniperRoomController>();
        for (int i = 0; i < spawnPoints.Count; i++)
        {
            var point = spawnPoints[i];
            var copy = SceneObject.Instantiate(referencePlayer);
            copy.Transform.Position = point.Position;
            copy.Transform.Rotation = point.Rotation;
            copy.SetActive(true);
            var humanoid = copy.GetComponent<HumanoidController>();
            if (humanoid is null) continue;
            humanoid.isBot = true;

            BotAiController? brain = null;
            if (SceneObject.Exists(race))
            {
                brain = copy.AddComponent<BotAiController>();
                race!.AddBot(brain);
            }

            if (sniperRoom is not null)
            {
                var sniperBrain = copy.AddComponent<BotAiController>();
                brain ??= sniperBrain;
                sniperRoom.AddBot(sniperBrain);
            }

            float offset = agentBaseOffset;
            copy.AddComponent<NavAgent>(a =>
            {
                a.BaseOffset = offset;
                a.Radius = AgentRadius;
            });
            if (humanoid.CharacterController is { } motor) motor.Enabled = false;
            copy.Name = string.Format(System.Globalization.CultureInfo.InvariantCulture, BotNameFormat, i);
            humanoid.Initialize(copy.GetComponent<BotAiController>());
            humanoid.SetRagdoll(false);
            spawned.Add(humanoid);
        }

        return spawned;
    }

    protected override void Awake() => instance = this;
}
