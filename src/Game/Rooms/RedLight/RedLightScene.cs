using Engine.Audio;
using Engine.Navigation;
using Engine.Physics;
using Engine.Platform;
using Engine.Rendering;
using Engine.Scenes;
using Engine.UI;
using Game.Bots;
using Game.Character;
using Game.Character.Camera;
using Game.Core.RoomUi;
using Game.Core;
using Game.Props;

namespace Game.Rooms.RedLight;

/// <summary>
/// "RedLightRoom": a sandy field between pink walls; the crowd lines up behind the start line, the doll sings at
/// the far end beside two trees, and the finish line lies a few strides in front of her.
/// </summary>
public static class RedLightScene
{
    public const string Name = "RedLightRoom";

    public const float CountdownSeconds = 60f;

    /// <summary>The player starts a hair above the sand and settles onto it: a capsule placed exactly on the ground sticks.</summary>
    public const float SpawnLift = 0.05f;

    /// <summary>A little faster than the quickest bot, so the player runs in the thick of the crowd, not far ahead of it.</summary>
    public const float PlayerSpeed = 3.4f;

    public const float CameraPitch = 12f;

    public static readonly Vector3 CameraOffset = new(0, 4f, -7.5f);

    public const int BotColumns = 12;

    public const int DefaultBotCount = 44;

    private const int StartAreaRows = 6;

    public static readonly Vector3 DollPosition = new(0, 0, RedLightField.DollZ);

    /// <summary>The room's panels, the instructions naming the time the countdown really starts from.</summary>
    public static RoomCanvasOptions Canvas(float startSeconds)
    {
        string time = TimeText.Format(startSeconds);
        return new RoomCanvasOptions
        {
            Title = new RoomText("Red light, green light", "Красный свет, зелёный свет"),
            Instructions = new RoomText(
                $"Hold W or drag the stick to run while the doll sings. When the song stops, freeze: whoever moves once she looks is out. Cross the red line within {time}.",
                $"Держите W или тяните джойстик, чтобы бежать, пока кукла поёт. Песня стихла — замрите: кто шевельнётся под её взглядом, выбывает. Пересеките красную линию за {time}."),
            LoseMessage = new RoomText("Caught moving or out of time. Freeze the moment the song stops!", "Вас заметили в движении или вышло время. Замирайте, как только стихнет песня!"),
            Keys = [KeyNames.Move(new RoomText("Run", "Бежать"))],
        };
    }

    /// <summary>The seconds the next race starts with: the room's own plus what earlier losses earned.</summary>
    public static float StartSeconds => CountdownSeconds + GameController.deathBonusSeconds;

    public static void Register(SceneRegistry registry) => registry.Register(Name, Build);

    public static void Build(Scene scene) => Build(scene, DefaultBotCount);

    /// <summary>The same room with another crowd size (for measuring how the room scales).</summary>
    public static Action<Scene> WithBots(int botCount) => scene => Build(scene, botCount);

    public static void Build(Scene scene, int botCount)
    {
        bool russian = Host.Current.App.Language == SystemLanguage.Russian;
        scene.RenderSettings.Ambient = 0.38f;
        scene.RenderSettings.FogStart = 45f;
        scene.RenderSettings.FogEnd = 170f;

        var sun = new SceneObject("Sun");
        sun.Transform.LookAt(new Vector3(0.35f, -1f, 0.9f));
        sun.AddComponent<DirectionalLight>();

        FinishProbe.ConfigureLayers(PhysicsWorld.Current);
        RedLightField.BuildGround();
        var finish = RedLightField.BuildFinish();
        var nav = new SceneObject("Navigation");
        nav.AddComponent<NavSurfaceSource>(n =>
        {
            n.Bounds = new Bounds(new Vector3(0, 0.2f, RedLightField.Length * 0.5f), new Vector3(RedLightField.Width, 0.8f, RedLightField.Length));
            n.LayerMask = LayerMask.Everything & ~(1 << FinishProbe.ProbeLayer);
        });

        BuildDoll();

        var timer = new SceneObject("Game Timer").AddComponent<GameTimer>(t => t.timer = CountdownSeconds);
        var resources = Host.Current.Resources;
        HumanoidModelBuilder.Register(resources);

        // The player puts on the stored shop items, which come from the scene's resource manager.
        InGameResourcesManager.EnsureInScene();
        var template = resources.LoadTemplate(HumanoidModelBuilder.TemplatePath)!;
        if (template.GetComponent<FinishProbe>() is null) template.AddComponent<FinishProbe>();
        var playerHumanoid = HumanoidModelBuilder.Spawn("Player", new Vector3(0, SpawnLift, 10f), isBot: false);
        playerHumanoid.speed = PlayerSpeed;

        var ends = new SceneObject("Bot End Points");
        var endPoints = new List<Transform>();
        for (int i = 0; i < 5; i++) endPoints.Add(Point(ends, "End " + i, new Vector3(-8f + i * 4f, 0, RedLightField.FinishLineZ + 6f)));
        ends.AddComponent<BotsEndPoints>(e => e.endPoints = endPoints);

        var spawns = new SceneObject("Bot Spawn Points");
        var botPoints = BotSpawnPoints(spawns, botCount);

        spawns.AddComponent<BotsSpawnController>(s =>
        {
            s.referencePlayer = template;
            s.spawnPoints = botPoints;
            // The template's origin stands at its feet.
            s.agentBaseOffset = 0f;
        });

        var playerSpawns = new SceneObject("Player Spawn Points");
        var playerPoints = new List<Transform>
        {
            Point(playerSpawns, "Player Spawn 0", new Vector3(-0.75f, SpawnLift, 10.8f)),
            Point(playerSpawns, "Player Spawn 1", new Vector3(0.75f, SpawnLift, 10.8f)),
            Point(playerSpawns, "Player Spawn 2", new Vector3(0f, SpawnLift, 9.2f)),
        };

        var canvas = UiBuilder.Canvas("Race Canvas", 5, blocksWorldInput: false);
        var joystick = UiBuilder.Joystick(canvas, JoystickPlacement.Floating, UiBuilder.BottomLeft, new Vector2(200, 170), new Vector2(400, 340));
        joystick.SceneObject.SetActive(false);
        LampPanelBuilder.Build(canvas, russian);
        RoomCanvasBuilder.Build(Canvas(StartSeconds), timer);

        new SceneObject("Race").AddComponent<GameController>(g =>
        {
            g.mainPlayer = playerHumanoid;
            g.spawnPointsPlayers = playerPoints;
            g.joyStick = joystick.SceneObject;
        });

        var cam = new SceneObject("Main Camera");
        cam.Transform.Position = new Vector3(0, 5f, 3f);
        cam.Transform.EulerAngles = new Vector3(CameraPitch, 0, 0);
        cam.AddComponent<Camera>(c => c.FieldOfView = 55f);
        // Lower and flatter than the usual follow view, so the doll stays in sight at the far end.
        var follow = cam.AddComponent<CameraController>(c =>
        {
            c.offset = CameraOffset;
            c.rotateForTarget = new Vector3(CameraPitch, 0, 0);
            c.leaveDetectedObstacles = true;
            c.cameraTargetStates.Add(RedLightResultView.Fallen());
        });
        cam.AddComponent<CameraOccluderFade>(f =>
        {
            f.cameraController = follow;
            f.contestants = static () => GameController.instance?.humanoids;
        });
        // Placed by the room when the race is decided (see RedLightResultView).
        var views = new SceneObject("Camera Positions").AddComponent<CameraPositionsInformer>();
        var result = views.SceneObject.AddChild("Result View").AddComponent<CameraPositionEntity>(e =>
        {
            e.cameraPositionType = CameraState.Main;
            e.moveSpeed = 2.5f;
        });
        views.CameraPositionEntities.Add(result);

        new SceneObject("Room").AddComponent<RedLightController>();
        // Behind the start wall and the camera, where no runner goes.
        new SceneObject("Warm-Up").AddComponent<HumanoidWarmUp>(w => w.position = new Vector3(0, SpawnLift, -10f));
        _ = finish;
    }

    /// <summary>The singing doll at the far end of the field, with her song and her glowing eyes.</summary>
    public static BabyController BuildDoll()
    {
        var parts = DollModelBuilder.Build(DollPosition);
        var song = parts.Root.AddComponent<AudioSource>(a =>
        {
            a.Clip = RedLightTune.Build();
            a.Category = AudioCategory.Music;
        });
        var doll = parts.Root.AddComponent<BabyController>(b =>
        {
            b.Head = parts.Head;
            b._audioSource = song;
        });
        parts.Root.AddComponent<DollEyes>(e =>
        {
            e.doll = doll;
            e.eyes = parts.Eyes;
        });
        return doll;
    }

    /// <summary>
    /// Rows of twelve counting back from the start line, leaving the middle of the two front rows free for the player;
    /// a crowd too big for the start area (only for measuring) continues in rows beyond the line.
    /// </summary>
    private static List<Transform> BotSpawnPoints(SceneObject parent, int count)
    {
        var points = new List<Transform>(count);
        int rows = Math.Max(4, (count + 2 * 2) / BotColumns + 1);
        for (int row = 0; row < rows && points.Count < count; row++)
        {
            for (int col = 0; col < BotColumns && points.Count < count; col++)
            {
                float x = -8.25f + col * 1.5f;
                float z = row < StartAreaRows
                    ? RedLightField.StartLineZ - 2.2f - row * 1.6f
                    : RedLightField.StartLineZ + 1f + (row - StartAreaRows) * 1.6f;
                if (row < 2 && MathF.Abs(x) < 1.6f) continue;
                points.Add(Point(parent, "Bot Spawn " + points.Count, new Vector3(x, 0, z)));
            }
        }

        return points;
    }

    private static Transform Point(SceneObject parent, string name, Vector3 position)
    {
        var point = parent.AddChild(name);
        point.Transform.Position = position;
        return point.Transform;
    }
}
