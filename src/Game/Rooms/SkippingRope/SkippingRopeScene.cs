using Engine.Audio;
using Engine.Scenes;
using Game.Character;
using Game.Character.Camera;
using Game.Core;
using Game.Core.RoomUi;
using Game.Props;
using Game.Props.Models;
using Game.Props.Traps;
using Game.Props.Vfx;

namespace Game.Rooms.SkippingRope;

/// <summary>
/// "SkippingRopeRoom": the player's character on a court in a sandy yard between two turning ropes, the low gold
/// one and the high violet one, contestants watching from the benches, the countdown and the room canvas with
/// the two big move buttons.
/// </summary>
public static class SkippingRopeScene
{
    public const string Name = SkippingRopeRoomController.SceneName;

    public const float CountdownSeconds = 30f;

    /// <summary>The camera: in front of the player and to the right, so the ropes are seen coming down and passing under.</summary>
    public static readonly Vector3 CameraPosition = new(3.0f, 2.0f, 6.2f);
    public static readonly Vector3 CameraLookAt = new(0.1f, 1.62f, 0f);

    /// <summary>The result view: nearer and lower, the player on the left of the picture and the result card on the right.</summary>
    public static readonly Vector3 ResultCameraPosition = new(1.0f, 2.2f, 6.0f);
    public static readonly Vector3 ResultCameraLookAt = new(-1.55f, 0.95f, 0f);

    public static void Register(SceneRegistry registry) => registry.Register(Name, Build);

    public static void Build(Scene scene)
    {
        var resources = Host.Current.Resources;
        if (!resources.HasTemplate(ResourceCategory.Common.PathOf(RopeTrapModel.High)) || !resources.HasTemplate(ResourceCategory.VFX.PathOf(ConfettiEffect.Name)))
        {
            GameAssets.RegisterAll(resources);
        }

        Sun();
        BuildCamera();
        RopeYard.Ground();
        RopeYard.Wall();
        var crowd = RopeYard.Crowd(RopeYard.Benches());
        var pool = InGameResourcesManager.EnsureInScene();
        VfxGameController.EnsureInScene();

        var low = Rope(pool, RopeTrapModel.Low, RopeKind.Low, LowStartClip());
        var high = Rope(pool, RopeTrapModel.High, RopeKind.High, HighStartClip());
        var player = HumanoidModelBuilder.Spawn("Player", Vector3.Zero, isBot: false);

        var timer = new SceneObject("Game Timer").AddComponent<GameTimer>(t => t.timer = CountdownSeconds);
        var roomObj = new SceneObject("Skipping Rope Room");
        var sounds = roomObj.AddChild("Sounds");
        var room = roomObj.AddComponent<SkippingRopeRoomController>(r =>
        {
            r.humanoidController = player;
            r.trapsTween.Add(low.player!);
            r.trapsTween.Add(high.player!);
            r.killSounds.Add(sounds.AddChild("Cry Male").AddComponent<AudioSource>(a => a.Clip = RopeSounds.Cry(isMale: true)));
            r.killSounds.Add(sounds.AddChild("Cry Female").AddComponent<AudioSource>(a => a.Clip = RopeSounds.Cry(isMale: false)));
        });

        RopeHud? hud = null;
        var canvas = RoomCanvasBuilder.Build(
            new RoomCanvasOptions
            {
                Title = SkippingRopeTexts.Title,
                Instructions = SkippingRopeTexts.InstructionsFor((int)CountdownSeconds),
                LoseMessage = SkippingRopeTexts.LoseMessage,
                Keys =
                [
                    new(new RoomText("Jump", "Прыжок"), new RoomText("Space ↑", "Пробел ↑"), SkippingRopeTexts.JumpPad),
                    new(new RoomText("Duck", "Присесть"), SkippingRopeTexts.DuckKeys, SkippingRopeTexts.DuckPad),
                ],
                BuildHud = play => hud = RopeHud.Build(play, room),
            },
            timer);
        room.roomCanvas = canvas;
        SideCards(canvas);
        NoticesOnTheLeft(canvas);
        room.feedback = roomObj.AddComponent<RopeFeedback>(f =>
        {
            f.clearedSound = sounds.AddChild("Cleared").AddComponent<AudioSource>(a => a.Clip = RopeSounds.Cleared());
            f.loseSound = sounds.AddChild("Lose").AddComponent<AudioSource>(a => a.Clip = RopeSounds.Lose());
            f.winSound = sounds.AddChild("Win").AddComponent<AudioSource>(a => a.Clip = AudioSynth.Chime("Rope Win"));
            f.roomCanvas = canvas;
            f.hud = hud;
            f.crowd = crowd;
        });
        roomObj.AddComponent<RopeCaller>(c =>
        {
            c.room = room;
            c.jumpButton = hud?.jumpButton;
            c.duckButton = hud?.duckButton;
        });
        roomObj.AddComponent<RopeKeys>(k => k.room = room);
    }

    private static RopeSwing Rope(InGameResourcesManager pool, string name, RopeKind kind, AudioClip startClip)
    {
        var rope = pool.GetObject(ResourceCategory.Common, name)!;
        rope.Transform.SetPositionAndRotation(Vector3.Zero, Quaternion.Identity);
        var player = rope.GetComponentInChildren<TweenTrapPlayer>()!;
        var start = rope.AddComponent<AudioSource>(a => a.Clip = startClip);
        return player.SceneObject.AddComponent<RopeSwing>(s =>
        {
            s.kind = kind;
            s.player = player;
            s.startSound = start;
        });
    }

    private static AudioClip LowStartClip() => RopeSounds.Call("Rope Low Start", rising: true);

    private static AudioClip HighStartClip() => RopeSounds.Call("Rope High Start", rising: false);

    /// <summary>The sun stands behind the camera's shoulder, so the faces, the ropes and the boards the camera sees are lit.</summary>
    private static void Sun()
    {
        var sun = StageProps.Sun();
        sun.Transform.Position = new Vector3(4f, 10f, 10f);
        sun.Transform.LookAt(sun.Transform.Position + new Vector3(-0.35f, -1f, -0.75f));
    }

    /// <summary>The camera's one pose, the Main one, set up as the room starts.</summary>
    private static void BuildCamera()
    {
        var camera = StageProps.Camera(CameraPosition, CameraLookAt, 50f);
        camera.SceneObject.AddComponent<CameraController>();
        var positions = new SceneObject("Camera Positions");
        var informer = positions.AddComponent<CameraPositionsInformer>();
        var main = positions.AddChild("Main Pose");
        main.Transform.Position = CameraPosition;
        main.Transform.LookAt(CameraLookAt);
        informer.CameraPositionEntities.Add(main.AddComponent<CameraPositionEntity>(p => p.cameraPositionType = CameraState.Main));
        var result = positions.AddChild("Result Pose");
        result.Transform.Position = ResultCameraPosition;
        result.Transform.LookAt(ResultCameraLookAt);
        informer.CameraPositionEntities.Add(result.AddComponent<CameraPositionEntity>(p =>
        {
            p.cameraPositionType = CameraState.Alternate;
            p.moveSpeed = 2.5f;
        }));
    }

    /// <summary>Notices come in under the rope counter, clear of the high rope resting over the middle of the picture.</summary>
    private static void NoticesOnTheLeft(RoomCanvas canvas)
    {
        if (canvas.notification?.SceneObject.GetComponent<NotificationView>() is not { root: { } root } notice) return;
        root.AnchorMin = root.AnchorMax = root.Pivot = Engine.UI.UiBuilder.TopLeft;
        notice.restPosition = new Vector2(20f, -124f);
    }

    /// <summary>The result cards stand at the bottom right, so the fallen or cheering player stays in view beside them.</summary>
    private static void SideCards(RoomCanvas canvas)
    {
        foreach (var panel in new[] { canvas.winPanel, canvas.losePanel })
        {
            var card = panel?.Transform.Find("Card")?.SceneObject.GetComponent<Engine.UI.UiRect>();
            card?.Place(Engine.UI.UiBuilder.BottomRight, new Vector2(-40f, RoomPanelParts.CardBottom), card.SizeDelta);
        }
    }
}
