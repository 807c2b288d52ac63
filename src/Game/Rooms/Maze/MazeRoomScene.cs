/*
 * Assembles the whole maze room in code. Both registered scene names lead to Build, where newYear
 * picks the texts, the countdown and the flag handed to the controller. Build creates objects in
 * the order their references need: start pad, hint line, spawner, player, timer, canvas, camera
 * rig, sounds and last the controller that ties them together. No maze is carved here; the
 * controller's OnInit asks the spawner for it and then moves the player to the start.
 */
using Engine.Audio;
using Engine.Physics;
using Engine.Rendering;
using Engine.Scenes;
using Engine.UI;
using Game.Character;
using Game.Core;
using Game.Core.RoomUi;
using Game.Props;
using Game.Props.Vfx;
using Game.Rooms.GlassBridge;
using Game.Services.AdBonus;

namespace Game.Rooms.Maze;

/// <summary>
/// "MazeRoom" and the New Year's endless "MazeInfinityRoom": a stone maze on a sandy square under a clear sky,
/// the player at the entrance, a green beam over the exit, the countdown and the offers of more time and a hint.
/// </summary>
public static class MazeRoomScene
{
    public const string Name = "MazeRoom";

    public const string NewYearName = "MazeInfinityRoom";

    public const float CountdownSeconds = 60f;

    public const float PlayerSpeed = 5f;

    /// <summary>Seconds of play between two offers of each bonus.</summary>
    public const float TimeOfferSeconds = 20f;

    public const float HintOfferSeconds = 30f;

    /// <summary>
    /// A passage is 3 - 0.36 = 2.64 wide between wall faces, so a centred line leaves 0.87 free on
    /// each side.
    /// </summary>
    public const float HintWidth = 0.9f;

    public static void Register(SceneRegistry registry)
    {
        registry.Register(Name, scene => Build(scene, newYear: false));
        registry.Register(NewYearName, scene => Build(scene, newYear: true));
    }

    public static void Build(Scene scene, bool newYear)
    {
        var resources = Host.Current.Resources;
        // The confetti template stands in for the whole asset set: if it is registered, the rest
        // is taken as registered too and a rebuild skips the work.
        if (!resources.HasTemplate(ResourceCategory.VFX.PathOf(ConfettiEffect.Name))) GameAssets.RegisterAll(resources);
        // A key chosen earlier is kept, because OnWin records the completed level under it; the
        // scene's own name only fills an empty one.
        if (string.IsNullOrEmpty(GameContext.currentLevelKey)) GameContext.currentLevelKey = newYear ? NewYearName : Name;

        Lighting(scene);
        Ground();
        VfxGameController.EnsureInScene();

        var start = new SceneObject("Maze Start");
        StageProps.Primitive("Start Pad", MeshFactory.Cylinder(16), MazeLook.Mint, new Vector3(0, 0.02f, 0), new Vector3(1.8f, 0.02f, 1.8f), start.Transform);

        var hint = new SceneObject("Maze Hint");
        var line = hint.AddComponent<LineRenderer>(l =>
        {
            l.Width = HintWidth;
            // Unlit gold reads as a glow on the pale tiles; emission would only wash it out to white.
            l.Material = new Material(MazeLook.Gold, "maze-hint")
            {
                MainTexture = MazeTextures.Chevrons,
                Unlit = true,
                ForceTransparent = true,
            };
        });
        hint.AddComponent<HintLineScroller>(s => s.line = line);
        var hintRenderer = hint.AddComponent<HintRenderer>(h => h.lineRenderer = line);

        var spawner = new SceneObject("Maze").AddComponent<MazeSpawner>(m =>
        {
            m.startPositionObject = start.Transform;
            m.cellTemplate = MazeCellTemplate.Build();
            // Has to agree with the wall mesh, whose length is derived from the same constant: 3 -
            // 0.56 + 0.04 = 2.48 between pillars.
            m.CellSize = new Vector3(MazeLook.CellSize, 0f, MazeLook.CellSize);
            m.HintRenderer = hintRenderer;
        });
        // The spawner and the hint renderer refer to each other, so this half of the link has to
        // wait until the spawner exists.
        hintRenderer.MazeSpawner = spawner;

        // OnInit replaces x and z with the maze's start position but keeps this y.
        var player = HumanoidModelBuilder.Spawn("Player", new Vector3(0, 0.05f, 0), isBot: false);
        player.speed = PlayerSpeed;

        int level = newYear ? MazeRoomGameController.NewYearLevel() : 0;
        // New Year level 3 gives 3 * 35 = 105 seconds. OnPlay sets the timer again by the same
        // formula, so the instructions and the countdown agree only while both use it.
        float seconds = newYear ? MazeRoomGameController.NewYearSeconds(level) : CountdownSeconds;
        var timer = new SceneObject("Game Timer").AddComponent<GameTimer>(t => t.timer = seconds);
        var canvas = RoomCanvasBuilder.Build(CanvasOptions(newYear, level, (int)seconds), timer);
        if (newYear) RoomPanelParts.TwoLineResult(canvas);

        // Only a first position: OnInit frames the intro view with snapCamera once the maze is
        // spawned.
        MazeCameraRig.Build(new Vector3(0, 20f, -20f));

        var room = new SceneObject("Maze Room");
        var shot = Sound(room, AudioSynth.Shot("maze-shot"));
        var chime = Sound(room, AudioSynth.Chime("maze-win"));
        // Order matters: OnLose uses the character's gender index to pick from this list, and an
        // index outside it plays no cry.
        var cries = new List<AudioSource>
        {
            Sound(room, GlassScreams.Scream("maze-cry-male", 260f, 120f, 0.7f, 31)),
            Sound(room, GlassScreams.Scream("maze-cry-female", 560f, 260f, 0.7f, 37)),
        };
        room.AddComponent<MazeRoomGameController>(g =>
        {
            g.mazeSpawner = spawner;
            g.humanoidController = player;
            g.shootSound = shot;
            g.winSound = chime;
            g.killSounds = cries;
            g.isOverrideSettingsMazeByLvlNewYear = newYear;
        });
    }

    private static RoomCanvasOptions CanvasOptions(bool newYear, int level, int seconds) => new()
    {
        Title = newYear ? MazeTexts.NewYearTitle(level) : MazeTexts.Title,
        Instructions = newYear ? MazeTexts.NewYearInstructions(seconds) : MazeTexts.Instructions,
        LoseMessage = MazeTexts.LoseMessage,
        Keys = [KeyNames.Move(new RoomText("Walk", "Идти"))],
        BuildHud = play =>
        {
            UiBuilder.Joystick(play, JoystickPlacement.Floating, UiBuilder.BottomLeft, new Vector2(200, 170), new Vector2(400, 340));
            AdBonusPanelBuilder.Build(
                play,
                AdBonusOffer.ExtraTime(TimeOfferSeconds, (int)MazeRoomGameController.TimeBonusSeconds),
                AdBonusOffer.WayHint(HintOfferSeconds));
        },
    };

    private static void Lighting(Scene scene)
    {
        var rs = scene.RenderSettings;
        rs.Ambient = 0.4f;
        rs.FogStart = 110f;
        rs.FogEnd = 320f;
        var sun = StageProps.Sun();
        // The target is relative to the sun's own position, so only the direction counts.
        sun.Transform.LookAt(sun.Transform.Position + new Vector3(0.4f, -1f, 0.75f));
    }

    /// <summary>A sandy square around the maze, solid so the player stands on it.</summary>
    private static void Ground()
    {
        var ground = StageProps.Ground("#D8C594", 400f);
        var floor = new SceneObject("Ground Collider");
        // Half the box's height of 1 below zero, which puts its top at y = 0, where the walls
        // stand.
        floor.Transform.Position = new Vector3(0, -0.5f, 0);
        floor.AddComponent<BoxCollider>(b => b.Size = new Vector3(400f, 1f, 400f));
        _ = ground;
    }

    private static AudioSource Sound(SceneObject parent, AudioClip clip) =>
        parent.AddChild(clip.Name).AddComponent<AudioSource>(a => a.Clip = clip);
}
