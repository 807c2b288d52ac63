using Engine.Audio;
using Engine.Mathematics;
using Engine.Rendering;
using Engine.Scenes;
using Game.Character;
using Game.Character.Camera;
using Game.Core;
using Game.Core.RoomUi;
using Game.Props;
using Game.Props.Models;
using Game.Props.Vfx;

namespace Game.Rooms.Bounce;

/// <summary>
/// "BounceRoom": a three-lane track in an arena, the contestant at the near end seen from behind, the gate at the far
/// end that the spiked balls roll out of, the music whose drop lights the stage, and the room canvas with the lane buttons.
/// </summary>
public static class BounceScene
{
    public const string Name = BounceRoomController.SceneName;

    public const float CountdownSeconds = 60f;

    public static readonly Vector3 MainCameraPosition = new(-7.4f, 4.4f, 0f);
    public static readonly Vector3 MainCameraLookAt = new(9f, 0.2f, 0f);

    public static void Register(SceneRegistry registry) => registry.Register(Name, Build);

    public static void Build(Scene scene)
    {
        var resources = Host.Current.Resources;
        if (!resources.HasTemplate(ResourceCategory.DynamicProps.PathOf(DynamicPropModels.SpikedBall)) || !resources.HasTemplate(ResourceCategory.VFX.PathOf(ConfettiEffect.Name)))
        {
            GameAssets.RegisterAll(resources);
        }

        Lighting(scene);
        var resultView = Cameras(scene);
        BounceTrack.Ground();
        BounceTrack.Stands();
        var beatLamps = BounceTrack.SidesAndLamps(out var postTops);
        var gateLamps = BounceTrack.Gate();
        var pads = BounceTrack.LanePads();
        var effects = BounceDropEffects.Build(postTops, BounceTrack.GateX, BounceTrack.BarrierZ + 0.7f);
        InGameResourcesManager.EnsureInScene().Prewarm(ResourceCategory.DynamicProps, DynamicPropModels.SpikedBall, BounceRules.MaxBallsAlive);
        VfxGameController.EnsureInScene();

        var points = BounceTrack.LanePoints("Lane Points", BounceTrack.PlayerX);
        var spawnPoints = BounceTrack.LanePoints("Spawn Points", BounceTrack.SpawnX);
        var player = HumanoidModelBuilder.Spawn("Player", points[BounceRules.MiddleLane].Position, isBot: false);
        // Facing the balls, back to the camera; the room moves the body itself, so the capsule stays out of it.
        player.Transform.Rotation = Euler.FromEulerDegrees(0f, 90f, 0f);
        if (player.CharacterController is { } motor) motor.Enabled = false;

        var timer = new SceneObject("Game Timer").AddComponent<GameTimer>(t => t.timer = CountdownSeconds);
        var roomObj = new SceneObject("Bounce Room");
        var sounds = roomObj.AddChild("Sounds");
        var room = roomObj.AddComponent<BounceRoomController>(r =>
        {
            r.humanoidController = player;
            r.points = points;
            r.spawnPoints = spawnPoints;
            r.deadSounds = [Source(sounds, BounceSounds.Hit(male: true)), Source(sounds, BounceSounds.Hit(male: false))];
            r.winSound = Source(sounds, AudioSynth.Chime("bounce-win"));
            r.bgSound = Source(sounds, BounceTune.Clip, volume: 0.7f, loop: true);
            r.bgSound.Category = AudioCategory.Music;
            r.effectsBgSound = effects;
            r.resultView = resultView;
        });

        var canvas = RoomCanvasBuilder.Build(
            new RoomCanvasOptions
            {
                Title = BounceTexts.Title,
                Instructions = BounceTexts.Instructions,
                LoseMessage = BounceTexts.LoseMessage,
                Keys = [new(new RoomText("Change lane", "Сменить дорожку"), new RoomText("← →  A D", "← →  A D"), KeyNames.PadShoulders)],
                BuildHud = play => BounceHud.Build(play, room),
            },
            timer);
        room.roomCanvas = canvas;
        SideCards(canvas);

        var lights = roomObj.AddComponent<BounceStageLights>(l =>
        {
            l.room = room;
            l.pads = pads;
            l.gateLamps = gateLamps;
            l.beatLamps = beatLamps;
        });
        room.feedback = roomObj.AddComponent<BounceFeedback>(f =>
        {
            f.launchSound = Source(sounds, BounceSounds.Launch(), volume: 0.5f);
            f.loseSound = Source(sounds, BounceSounds.LoseSting());
            f.lights = lights;
        });
        roomObj.AddComponent<BounceKeys>(k => k.room = room);
    }

    private static void Lighting(Scene scene)
    {
        var rs = scene.RenderSettings;
        rs.FogStart = 40f;
        rs.FogEnd = 120f;
        var sun = StageProps.Sun();
        sun.Transform.Position = new Vector3(-10f, 12f, -4f);
        // From behind the contestant and a little to the side, so the balls coming at it are lit on their faces.
        sun.Transform.LookAt(sun.Transform.Position + new Vector3(0.8f, -1f, 0.35f));
    }

    /// <summary>
    /// The camera and its poses: the whole track from high behind and to one side for the intro, behind the contestant
    /// for play, and the result view the room places in front of the contestant when the round ends (returned).
    /// </summary>
    private static CameraPositionEntity Cameras(Scene scene)
    {
        var camera = new SceneObject("Main Camera");
        camera.AddComponent<Engine.Rendering.Camera>(c =>
        {
            c.FieldOfView = 55f;
            c.ClearColor = scene.RenderSettings.FogColor;
        });
        camera.AddComponent<CameraController>();

        var positions = new SceneObject("Camera Positions");
        var informer = positions.AddComponent<CameraPositionsInformer>();
        var intro = Marker(informer, CameraState.Intro, new Vector3(-5.5f, 6f, -7f), new Vector3(14f, -2.5f, -3f));
        var main = Marker(informer, CameraState.Main, MainCameraPosition, MainCameraLookAt);
        main.moveSpeed = 3.5f;
        var result = Marker(informer, CameraState.Alternate, MainCameraPosition, MainCameraLookAt);
        result.moveSpeed = 2.5f;
        camera.Transform.SetPositionAndRotation(intro.Transform.Position, intro.Transform.Rotation);
        return result;
    }

    /// <summary>The result cards stand on the right, so the contestant beside them stays in view.</summary>
    private static void SideCards(RoomCanvas canvas)
    {
        foreach (var panel in new[] { canvas.winPanel, canvas.losePanel })
        {
            var card = panel?.Transform.Find("Card")?.SceneObject.GetComponent<Engine.UI.UiRect>();
            card?.Place(Engine.UI.UiBuilder.BottomRight, new Vector2(-40f, RoomPanelParts.CardBottom), card.SizeDelta);
        }
    }

    private static CameraPositionEntity Marker(CameraPositionsInformer informer, CameraState state, Vector3 position, Vector3 lookAt)
    {
        var obj = informer.SceneObject.AddChild("Camera " + state);
        obj.Transform.Position = position;
        obj.Transform.LookAt(lookAt);
        var marker = obj.AddComponent<CameraPositionEntity>(p => p.cameraPositionType = state);
        informer.CameraPositionEntities.Add(marker);
        return marker;
    }

    private static AudioSource Source(SceneObject parent, AudioClip clip, float volume = 1f, bool loop = false) =>
        parent.AddChild(clip.Name).AddComponent<AudioSource>(a =>
        {
            a.Clip = clip;
            a.Volume = volume;
            a.Loop = loop;
        });
}
