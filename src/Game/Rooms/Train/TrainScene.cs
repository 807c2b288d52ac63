using Engine.Audio;
using Engine.Paths;
using Engine.Physics;
using Engine.Scenes;
using Game.Character;
using Game.Character.Camera;
using Game.Core;
using Game.Core.RoomUi;
using Game.Props;
using Game.Props.Models;
using Game.Props.Vfx;

namespace Game.Rooms.Train;

/// <summary>
/// "TrainRoom": a studio floor with a winding track through swinging blades, a turnstile and crushers, the cart
/// with the player seated in it at the station, the camera that rides behind it and swings round with each turn,
/// the finish arch, and the room canvas.
/// </summary>
public static class TrainScene
{
    public const string Name = TrainRoomController.SceneName;

    public static void Register(SceneRegistry registry) => registry.Register(Name, Build);

    public static void Build(Scene scene)
    {
        var resources = Host.Current.Resources;
        if (!resources.HasTemplate(ResourceCategory.Common.PathOf(SwingTrapModel.Name)) || !resources.HasTemplate(ResourceCategory.VFX.PathOf(ConfettiEffect.Name)))
        {
            GameAssets.RegisterAll(resources);
        }

        var path = TrainTrack.Build();
        Lighting(scene);
        BuildCamera(scene, path);
        TrainStage.Ground();
        TrainStage.Walls();
        var set = new SceneObject("Track");
        TrackMeshes.Build(set, path, Warnings());
        TrainStage.Station(path);
        TrainTraps.Build(path, set);
        TrainStage.Finish(path);
        CameraTurns(path);
        VfxGameController.EnsureInScene();

        var (cart, rider) = BuildCart(path);
        var timer = new SceneObject("Game Timer").AddComponent<GameTimer>();
        var roomObj = new SceneObject("Train Room");
        var sounds = roomObj.AddChild("Sounds");
        var room = roomObj.AddComponent<TrainRoomController>(r =>
        {
            r.humanoidController = rider;
            r.playerTrainController = cart;
            r.winSounds.Add(sounds.AddChild("Win Chime").AddComponent<AudioSource>(a => a.Clip = AudioSynth.Chime("Train Win")));
            r.winSounds.Add(sounds.AddChild("Win Whistle").AddComponent<AudioSource>(a => a.Clip = TrainFeedback.WhistleClip()));
        });

        var canvas = RoomCanvasBuilder.Build(
            new RoomCanvasOptions
            {
                Title = TrainTexts.Title,
                Instructions = TrainTexts.Instructions,
                LoseMessage = TrainTexts.LoseMessage,
                Keys = [new(new RoomText("Hold to ride", "Держать — ехать"), KeyNames.Space, KeyNames.PadRt)],
                ShowCountdown = false,
                BuildHud = play => TrainHud.Build(play, room, cart, TrainTrack.FinishAt),
            },
            timer);
        room.roomCanvas = canvas;
        room.feedback = roomObj.AddComponent<TrainFeedback>(f =>
        {
            f.cart = cart;
            f.clackSound = sounds.AddChild("Clack").AddComponent<AudioSource>(a => a.Clip = TrainFeedback.ClackClip());
            f.hitSound = sounds.AddChild("Hit").AddComponent<AudioSource>(a => a.Clip = TrainFeedback.HitClip());
            f.loseSound = sounds.AddChild("Lose").AddComponent<AudioSource>(a => a.Clip = TrainFeedback.LoseClip());
        });
        roomObj.AddComponent<TrainKeyInput>(k => k.cart = cart);
    }

    /// <summary>The striped sleepers end a little before each trap's reach.</summary>
    private static List<float> Warnings()
    {
        var list = new List<float>();
        foreach (float d in TrainTraps.Distances) list.Add(d - 1.6f);
        return list;
    }

    private static void Lighting(Scene scene)
    {
        var rs = scene.RenderSettings;
        rs.FogStart = 70f;
        rs.FogEnd = 190f;
        StageProps.Sun();
    }

    /// <summary>The cart on the track at the station, and the player's character seated in it.</summary>
    private static (PlayerTrainController Cart, HumanoidController Rider) BuildCart(CurvePath path)
    {
        var train = new SceneObject("Train");
        var follower = train.AddComponent<PathFollower>(f =>
        {
            f.Path = path;
            f.End = PathEnd.Stop;
        });
        var model = CartModel.Build(train);
        var cart = train.AddComponent<PlayerTrainController>(c => c.pathFollower = follower);

        var rider = HumanoidModelBuilder.Spawn("Player", Vector3.Zero, isBot: false);
        rider.Transform.SetParent(model.Transform, keepWorld: false);
        rider.Transform.LocalPosition = CartModel.RiderLocal;
        // The volume traps and the finish see is the seated figure, not a standing one.
        if (rider.gameForTriggerCollider is CapsuleCollider seated)
        {
            seated.Height = 1.15f;
            seated.Center = new Vector3(0f, 0.82f, 0.05f);
        }

        return (cart, rider);
    }

    /// <summary>
    /// The camera and its two poses: the whole track from above the studio's south-east corner for the intro, and
    /// the finish arch framed from the front for the win. In play it follows the rider with a named state per heading.
    /// </summary>
    private static void BuildCamera(Scene scene, CurvePath path)
    {
        var camera = StageProps.Camera(new Vector3(36f, 30f, -14f), new Vector3(14f, -6f, 44f), 52f);
        camera.ClearColor = scene.RenderSettings.FogColor;
        // Its own settings are the first straight's (north); the turns swing it round through named states.
        camera.SceneObject.AddComponent<CameraController>(c =>
        {
            c.offset = TrainCamera.RideOffset;
            c.rotateForTarget = new Vector3(TrainCamera.RidePitch, 0f, 0f);
            c.speedMoveCamera = 4f;
            TrainCamera.AddStates(c);
        });

        var informer = new SceneObject("Camera Positions").AddComponent<CameraPositionsInformer>();
        Marker(informer, CameraState.Intro, camera.Transform.Position, new Vector3(14f, -6f, 44f), 3f);
        var finish = path.PoseAt(TrainTrack.FinishAt);
        var across = Vector3.Normalize(Vector3.Cross(Vector3.UnitY, finish.Forward));
        // In front of the arch and to one side, looking down past the cart so it stands above the Win panel.
        var winAt = finish.Position + finish.Forward * 10f - across * 4.5f + new Vector3(0f, 5f, 0f);
        Marker(informer, CameraState.Alternate, winAt, finish.Position - finish.Forward * 1.5f + new Vector3(0f, -2.6f, 0f), 2.5f);
    }

    private static void Marker(CameraPositionsInformer informer, CameraState state, Vector3 position, Vector3 lookAt, float speed)
    {
        var obj = informer.SceneObject.AddChild("Camera " + state);
        obj.Transform.Position = position;
        obj.Transform.LookAt(lookAt);
        informer.CameraPositionEntities.Add(obj.AddComponent<CameraPositionEntity>(p =>
        {
            p.cameraPositionType = state;
            p.moveSpeed = speed;
        }));
    }

    /// <summary>Halfway round each turn the camera takes the heading of the straight ahead.</summary>
    private static void CameraTurns(CurvePath path)
    {
        for (int turn = 0; turn < TrainTrack.Straights.Length - 1; turn++)
        {
            string state = TrainCamera.HeadingOf(TrainTrack.Direction(TrainTrack.Heading(turn + 1)));
            var pose = path.PoseAt(TrainTrack.TurnMiddle(turn));
            var volume = new SceneObject("Camera Turn " + (turn + 1));
            volume.Transform.SetPositionAndRotation(pose.Position + new Vector3(0f, 1f, 0f), pose.Rotation);
            volume.AddComponent<BoxCollider>(b =>
            {
                b.Size = new Vector3(3f, 3f, 0.6f);
                b.IsTrigger = true;
            });
            volume.AddComponent<CameraChangeStateTriggerHandler>(h =>
            {
                h.stateName = state;
                h.detectMyPlayer = true;
            });
        }
    }
}
