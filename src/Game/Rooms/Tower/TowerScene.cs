using Engine.Assets;
using Engine.Audio;
using Engine.Mathematics;
using Engine.Physics;
using Engine.Rendering;
using Engine.Scenes;
using Engine.UI;
using Game.Character.Camera;
using Game.Core;
using Game.Core.RoomUi;
using Game.Props;
using Game.Props.Vfx;

namespace Game.Rooms.Tower;

/// <summary>
/// "TowerRoom": a plinth in a striped landing zone under a crane whose claw swings over it, the camera that
/// follows each new block up, the block counter and the room canvas.
/// </summary>
public static class TowerScene
{
    public const string Name = BuildingRoomController.SceneName;

    /// <summary>How the camera follows the newest block: in front, a little above, looking slightly down.</summary>
    public static readonly Vector3 FollowOffset = new(0f, 1.5f, -6.4f);
    public static readonly Vector3 FollowRotation = new(11f, 0f, 0f);

    public static void Register(SceneRegistry registry) => registry.Register(Name, Build);

    public static void Build(Scene scene)
    {
        var resources = Host.Current.Resources;
        string blockPath = ResourceCategory.Common.PathOf(BuildingRoomController.BlockName);
        if (!resources.HasTemplate(blockPath) || !resources.HasTemplate(ResourceCategory.VFX.PathOf(ConfettiEffect.Name))) GameAssets.RegisterAll(resources);
        var template = Resources.LoadTemplate(blockPath);
        var block = TowerLayout.BlockSize(template);
        const int goal = 16;

        Lighting(scene);
        BuildCamera(scene, block, goal);
        TowerStage.Ground();
        TowerStage.Arena();
        TowerStage.Crane(block.Y, goal);
        var baseBlock = TowerStage.PlinthAndBase(block);
        var detector = TowerStage.FloorDetector();
        detector.landSound = detector.SceneObject.AddComponent<AudioSource>(a => a.Clip = AudioSynth.Thud("Tower Floor Thud"));

        var blocks = new SceneObject("Tower Blocks");
        var dropper = TowerClaw.Build(block, template, TowerLayout.RailY(block.Y, goal));
        InGameResourcesManager.EnsureInScene();
        VfxGameController.EnsureInScene();

        var timer = new SceneObject("Game Timer").AddComponent<GameTimer>();
        var roomObj = new SceneObject("Tower Room");
        var room = roomObj.AddComponent<BuildingRoomController>(r =>
        {
            r.stackSetter = dropper.SceneObject;
            r.rootStack = blocks.Transform;
            r.stackBlocs.Add(baseBlock);
            r.winAfterBlocks = goal - 1;
            r.dropper = dropper;
        });

        Label? counter = null;
        var canvas = RoomCanvasBuilder.Build(
            new RoomCanvasOptions
            {
                Title = TowerTexts.Title,
                Instructions = TowerTexts.Instructions,
                LoseMessage = TowerTexts.LoseMessage,
                Keys = [KeyNames.Tap(new RoomText("Drop the block", "Поставить блок"))],
                ShowCountdown = false,
                BuildHud = play => counter = TowerHud.Build(play, room),
            },
            timer);
        SideCards(canvas);
        // Notices come in under the counter, not over it.
        if (canvas.notification?.SceneObject.GetComponent<NotificationView>() is { } notice) notice.restPosition = new Vector2(0f, -196f);
        room.roomCanvas = canvas;
        room.counterLabel = counter is null ? null : new LabelTextTarget(counter);

        var sounds = roomObj.AddChild("Sounds");
        room.feedback = roomObj.AddComponent<TowerFeedback>(f =>
        {
            f.placeSound = sounds.AddComponent<AudioSource>(a => a.Clip = TowerFeedback.KnockClip());
            f.loseSound = sounds.AddChild("Lose").AddComponent<AudioSource>(a => a.Clip = TowerFeedback.LoseClip());
            f.winSound = sounds.AddChild("Win").AddComponent<AudioSource>(a => a.Clip = AudioSynth.Chime("Tower Win"));
            f.roomCanvas = canvas;
        });
        roomObj.AddComponent<TowerTapInput>(t => t.room = room);
    }

    private static void Lighting(Scene scene)
    {
        var rs = scene.RenderSettings;
        rs.FogStart = 30f;
        rs.FogEnd = 110f;
        var sun = StageProps.Sun();
        sun.Transform.Position = new Vector3(TowerLayout.X, 12f, -10f);
        sun.Transform.LookAt(sun.Transform.Position + new Vector3(0.4f, -1f, 0.75f));
    }

    /// <summary>
    /// The camera and its three poses: the stage from the side for the intro, the base block framed as the
    /// follow view frames every new block, and the whole tower on the left of the picture beside the result card.
    /// </summary>
    private static void BuildCamera(Scene scene, Vector3 block, int goal)
    {
        var basePosition = TowerLayout.BasePosition(block);
        var camera = new SceneObject("Main Camera");
        camera.AddComponent<Engine.Rendering.Camera>(c =>
        {
            c.FieldOfView = 55f;
            c.ClearColor = scene.RenderSettings.FogColor;
        });
        camera.AddComponent<CameraController>(c =>
        {
            c.offset = FollowOffset;
            c.rotateForTarget = FollowRotation;
            c.speedMoveCamera = 4f;
        });

        var positions = new SceneObject("Camera Positions");
        var informer = positions.AddComponent<CameraPositionsInformer>();
        float towerTop = TowerLayout.TopOf(goal, block.Y);
        // Far back and high, so the whole crane stands above the instructions card.
        var intro = Marker(informer, CameraState.Intro, new Vector3(TowerLayout.X + 2.5f, 4.5f, -19f), new Vector3(TowerLayout.X, -0.8f, 0f));
        var main = Marker(informer, CameraState.Main, basePosition + FollowOffset, basePosition + FollowOffset + Vector3.Transform(Vector3.UnitZ, Euler.FromEulerDegrees(FollowRotation)));
        main.moveSpeed = 3f;
        // The whole tower, floor to flag, on the left third of the picture; the result card takes the right.
        var whole = Marker(informer, CameraState.Alternate, new Vector3(TowerLayout.X + 4.3f, towerTop * 0.6f + 1f, -10.5f), new Vector3(TowerLayout.X + 4.3f, towerTop * 0.6f, 0f));
        whole.moveSpeed = 2.5f;

        camera.Transform.SetPositionAndRotation(intro.Transform.Position, intro.Transform.Rotation);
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

    /// <summary>The result cards stand on the right, so the tower beside them stays in view; the win text gets two lines.</summary>
    private static void SideCards(RoomCanvas canvas)
    {
        foreach (var panel in new[] { canvas.winPanel, canvas.losePanel })
        {
            var card = panel?.Transform.Find("Card")?.SceneObject.GetComponent<UiRect>();
            if (card is null) continue;
            var size = card.SizeDelta;
            card.Place(UiBuilder.BottomRight, new Vector2(-40f, RoomPanelParts.CardBottom), size);
        }

        RoomPanelParts.TwoLineResult(canvas, UiTypeSizes.Heading - 4, UiTypeSizes.Body - 4, -8f, 84f);
    }
}
