/*
 * Registers the puzzle room with the scene registry and builds it in code when asked. Build makes
 * sure the assets are registered, then sets up light, camera, backdrop and effects, and then
 * creates the countdown timer, the room controller, the canvas and the board. That last order
 * matters: the canvas takes the timer, and the board builder takes both the finished room and the
 * canvas. Play itself is run by PuzzleRoomController, which uses the sounds, confetti points and
 * canvas assigned here.
 */
using Engine.Audio;
using Engine.Rendering;
using Engine.Scenes;
using Game.Character.Camera;
using Game.Core;
using Game.Core.RoomUi;
using Game.Props;
using Game.Props.Vfx;
using Game.Services.AdBonus;

namespace Game.Rooms.Puzzle;

/// <summary>"PuzzleRoom": a quiet gallery, the puzzle board in front of it, the countdown and the room canvas.</summary>
public static class PuzzleRoomScene
{
    public const string Name = PuzzleRoomController.SceneName;

    /// <summary>
    /// Starting value of GameTimer.timer; the room is lost once that value is 0 or less during play
    /// with the puzzle unsolved.
    /// </summary>
    public const float CountdownSeconds = 45f;

    /// <summary>Seconds of play between two offers of extra time.</summary>
    public const float TimeOfferSeconds = 20f;

    public static readonly Vector3 CameraPosition = new(0f, 3.2f, -7f);

    public static readonly RoomCanvasOptions Canvas = new()
    {
        Title = PuzzleTexts.Title,
        Instructions = PuzzleTexts.Instructions,
        LoseMessage = PuzzleTexts.LoseMessage,
        Keys =
        [
            new(new RoomText("Choose a tile", "Выбрать плитку"), new RoomText("↑ ↓ ← →", "↑ ↓ ← →"), new RoomText("D-pad", "Крестовина")),
            new(new RoomText("Turn it", "Повернуть"), KeyNames.Enter, KeyNames.PadA),
        ],
        BuildHud = play => AdBonusPanelBuilder.Build(play, AdBonusOffer.ExtraTime(TimeOfferSeconds, (int)PuzzleRoomController.TimeBonusSeconds)),
    };

    public static void Register(SceneRegistry registry) => registry.Register(Name, Build);

    public static void Build(Scene scene)
    {
        var resources = Host.Current.Resources;
        // The confetti template stands for the whole set: if it is already registered, RegisterAll
        // is skipped.
        if (!resources.HasTemplate(ResourceCategory.VFX.PathOf(ConfettiEffect.Name))) GameAssets.RegisterAll(resources);

        Lighting(scene);
        BuildCamera();
        PuzzleBackdrop.Build();
        VfxGameController.EnsureInScene();

        var timer = new SceneObject("Game Timer").AddComponent<GameTimer>(t => t.timer = CountdownSeconds);
        var roomObj = new SceneObject("Puzzle Room");
        var room = roomObj.AddComponent<PuzzleRoomController>(r =>
        {
            r.solvedSound = roomObj.AddChild("Solved Sound").AddComponent<AudioSource>(a => a.Clip = SolvedClip());
            r.timeUpSound = roomObj.AddChild("Time Up Sound").AddComponent<AudioSource>(a => a.Clip = TimeUpClip());
            r.shuffleSound = roomObj.AddChild("Shuffle Sound").AddComponent<AudioSource>(a => a.Clip = ShuffleClip());
            // The step of 2 skips 0, so side is -1 and then 1. With the camera at (0, 3.2, -7) the
            // two points land at (-2.6, 1, -2.5) and (2.6, 1, -2.5).
            for (int side = -1; side <= 1; side += 2)
            {
                var confetti = roomObj.AddChild("Confetti Point");
                confetti.Transform.Position = CameraPosition + new Vector3(side * 2.6f, -2.2f, 4.5f);
                r.confettiPoints.Add(confetti.Transform);
            }
        });
        var canvas = RoomCanvasBuilder.Build(Canvas, timer);
        // The controller exists before the canvas, so this link can only be made now; without it
        // the "Solved!" and "Time is up!" notices are silently skipped.
        room.roomCanvas = canvas;
        PuzzleBoardBuilder.Build(room, canvas, TurnClip());
    }

    private static void Lighting(Scene scene)
    {
        var rs = scene.RenderSettings;
        rs.Ambient = 0.4f;
        rs.FogStart = 18f;
        rs.FogEnd = 60f;
        StageProps.Sun();
    }

    /// <summary>The camera looks at the gallery wall from the middle of the room; its one fixed pose is the Main one.</summary>
    private static void BuildCamera()
    {
        // Shared by the camera and the Main pose below, so both look at the same spot from
        // CameraPosition. Change one without the other and the opening view no longer matches the
        // pose.
        var lookAt = new Vector3(0f, 3.4f, PuzzleBackdrop.WallZ);
        var camera = StageProps.Camera(CameraPosition, lookAt, 50f);
        camera.ClearColor = Color.Hex("#2A3060");
        camera.SceneObject.AddComponent<CameraController>();
        var positions = new SceneObject("Camera Positions");
        var informer = positions.AddComponent<CameraPositionsInformer>();
        var main = positions.AddChild("Main Pose");
        main.Transform.Position = CameraPosition;
        main.Transform.LookAt(lookAt);
        // PuzzleRoomController.OnInit asks for CameraState.Main, so the pose is listed under that
        // state.
        informer.CameraPositionEntities.Add(main.AddComponent<CameraPositionEntity>(p => p.cameraPositionType = CameraState.Main));
    }

    /// <summary>
    /// Goes to the board builder, not the controller, because a tap's sound is played by the cell
    /// that turns.
    /// </summary>
    private static AudioClip TurnClip() =>
        AudioSynth.Mix("Puzzle Turn", AudioSynth.Click("turn click"), AudioSynth.Tone("turn body", 520f, 0.06f, Waveform.Triangle, 0.25f, 0.002f, 0.05f));

    private static AudioClip ShuffleClip() =>
        AudioSynth.NoiseBurst("Puzzle Shuffle", 0.35f, decay: 9f, lowPass: 0.6f, volume: 0.35f, seed: 4);

    private static AudioClip SolvedClip() =>
        AudioSynth.Melody("Puzzle Solved", [new Note(72, 0.5f), new Note(76, 0.5f), new Note(79, 0.5f), new Note(84, 1.5f)], 280f, Waveform.Triangle, 0.4f);

    private static AudioClip TimeUpClip() =>
        AudioSynth.Melody("Puzzle Time Up", [new Note(64, 0.6f), new Note(60, 0.6f), new Note(55, 1.4f)], 220f, Waveform.Square, 0.22f);
}
