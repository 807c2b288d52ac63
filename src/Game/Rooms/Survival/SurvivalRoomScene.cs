using Engine.Audio;
using Engine.Physics;
using Engine.Scenes;
using Engine.UI;
using Game.Character;
using Game.Core;
using Game.Core.RoomUi;
using Game.Props;
using Game.Props.Elevator;
using Game.Props.Models;
using Game.Props.Vfx;
using Game.Rooms.GlassBridge;
using static Game.Rooms.Survival.SurvivalLayout;

namespace Game.Rooms.Survival;

/// <summary>
/// "SurvivalRoom": a six-storey tower block on a street. The player starts outside the lobby, axe in hand, calls the
/// lift, rides it to the roof and runs the roof's way of doors and traps to the helipad before the countdown ends.
/// </summary>
public static class SurvivalRoomScene
{
    public const string Name = SurvivalRoomController.SceneName;

    public const float CountdownSeconds = 90f;

    public const float PlayerSpeed = 4f;

    /// <summary>A lift cabin rises two metres a second, so the ride to the roof takes under eight seconds.</summary>
    public const float CabinSpeed = 2f;

    /// <summary>How far ahead of the player E reaches a door or a button.</summary>
    public const float Reach = 2.6f;

    /// <summary>A body seen from above turns slowly: a door or button this many degrees off straight ahead counts as faced.</summary>
    public const float AimSpread = 30f;

    /// <summary>Where a press starts the joystick, from the bottom-left corner.</summary>
    public static readonly Vector2 JoystickArea = new(360f, 300f);

    public static void Register(SceneRegistry registry) => registry.Register(Name, Build);

    public static void Build(Scene scene)
    {
        var resources = Host.Current.Resources;
        if (!resources.HasTemplate(ResourceCategory.Common.PathOf(SwingTrapModel.Name))) GameAssets.RegisterAll(resources);
        if (string.IsNullOrEmpty(GameContext.currentLevelKey)) GameContext.currentLevelKey = Name;

        Lighting(scene);
        Street();
        var manager = InGameResourcesManager.EnsureInScene();
        VfxGameController.EnsureInScene();
        var look = new SurvivalLook();

        // The building, one root per storey, the lift's landings on theirs, the roof's way on the top one.
        var storeys = SurvivalBuilding.Build(look);
        var lift = ElevatorBuilder.Build("Elevator", Vector3.Zero, 0f, Storey, Storey);
        lift.Controller.cabinSpeed = CabinSpeed;
        for (int k = 0; k < storeys.Count; k++) lift.Landings[k].Transform.SetParent(storeys[k].Transform, keepWorld: true);
        SurvivalRoof.Turnstile(storeys[0].Transform, manager, look, LobbyTurnstile);
        var roof = SurvivalRoof.Build(storeys[RoofStorey].Transform, look, manager);

        var (player, sensor) = Player();
        SurvivalCamera.Build();
        var cutaway = new SceneObject("Floor Cutaway").AddComponent<FloorCutaway>(c =>
        {
            c.floors = storeys;
            c.movers.Add(lift.Cabin);
            c.target = player.Transform;
            c.storeyHeight = Storey;
            c.slabThickness = SlabThickness;
            c.below = StoreysBelow();
        });

        var timer = new SceneObject("Game Timer").AddComponent<GameTimer>(t => t.timer = CountdownSeconds);
        var room = new SceneObject("Survival Room");
        var controller = room.AddComponent<SurvivalRoomController>(r => r.humanoidController = player);
        SceneObject? hintPanel = null;
        Label? hintLabel = null;
        var canvas = RoomCanvasBuilder.Build(
            new RoomCanvasOptions
            {
                Title = SurvivalTexts.Title,
                Instructions = SurvivalTexts.Instructions,
                LoseMessage = SurvivalTexts.LoseMessage,
                Keys = [KeyNames.Move(SurvivalTexts.WalkAction), new(SurvivalTexts.UseAction, KeyNames.E, KeyNames.PadA)],
                BuildHud = play =>
                {
                    // In the bottom-left corner only: a click anywhere else may be on a door or a lift button.
                    UiBuilder.Joystick(play, JoystickPlacement.Floating, UiBuilder.BottomLeft, Vector2.Zero, JoystickArea);
                    (hintPanel, hintLabel) = HintBar(play);
                },
            },
            timer);

        room.AddComponent<SurvivalOutcome>(o =>
        {
            o.room = controller;
            o.helipad = roof.Helipad;
            o.winSound = Sound(room, AudioSynth.Chime("survival-win"));
            o.shotSound = Sound(room, AudioSynth.Shot("survival-hit"));
            o.cries.Add(Sound(room, GlassScreams.Scream("survival-cry-male", 260f, 120f, 0.7f, 41)));
            o.cries.Add(Sound(room, GlassScreams.Scream("survival-cry-female", 560f, 260f, 0.7f, 43)));
            o.loseMessage = canvas.losePanel?.GetComponentsInChildren<Label>(includeInactive: true).FirstOrDefault(l => l.SceneObject.Name == "Lose Message");
        });
        room.AddComponent<SurvivalHint>(h =>
        {
            h.room = controller;
            h.sensor = sensor;
            h.elevator = lift.Controller;
            h.rider = lift.Rider;
            h.cutaway = cutaway;
            h.turnstile = roof.Turnstile.Transform;
            h.panel = hintPanel;
            h.label = hintLabel;
        });
    }

    /// <summary>The plain block that stands for the storeys under the one played: their outside, windows and all.</summary>
    private static Transform StoreysBelow()
    {
        var material = new Engine.Rendering.Material(Engine.Rendering.Color.White, "Tower Storeys Below") { MainTexture = SurvivalTextures.Facade() };
        var box = BuildingParts.Visual(new SceneObject("Below").Transform, "Storeys Below", new Vector3((West + East) * 0.5f, 0f, (South + North) * 0.5f), new Vector3(East - West, 1f, North - South), material);
        box.SetActive(false);
        return box.Transform;
    }

    /// <summary>The player on the pavement before the front door, tagged so the lift carries it, with its door sensor at chest height.</summary>
    private static (HumanoidController Player, DoorAction Sensor) Player()
    {
        var player = HumanoidModelBuilder.Spawn("Player", PlayerStart, isBot: false);
        player.SceneObject.Tag = Fix_elevator_fall.PlayerTag;
        player.speed = PlayerSpeed;
        var sensorObject = player.SceneObject.AddChild("Door Sensor");
        sensorObject.Transform.LocalPosition = new Vector3(0f, 1.2f, 0f);
        var sensor = sensorObject.AddComponent<DoorAction>(a =>
        {
            a.maxDistance = Reach;
            a.aimSpread = AimSpread;
            a.ignoreRoot = player.Transform;
        });
        return (player, sensor);
    }

    /// <summary>The line that says what to do next, over the joystick and clear of the advert banner.</summary>
    private static (SceneObject Panel, Label Label) HintBar(UiRect play)
    {
        var panel = UiBuilder.Panel(play, "Hint Panel", UiBuilder.Bottom, new Vector2(0f, 104f), new Vector2(700f, 60f));
        panel.RaycastTarget = false;
        var label = UiBuilder.Label(panel, string.Empty, UiTypeSizes.Body, UiColors.Text, TextAlign.MiddleCenter, "Hint Label");
        label.Rect.Stretch(16, 6, 16, 6);
        label.Wrap = false;
        label.MinFontSize = 16;
        return (panel.SceneObject, label);
    }

    private static void Lighting(Scene scene)
    {
        var rs = scene.RenderSettings;
        rs.Ambient = 0.42f;
        rs.FogStart = 60f;
        rs.FogEnd = 200f;
        var sun = StageProps.Sun();
        sun.Transform.LookAt(sun.Transform.Position + new Vector3(0.5f, -1f, 0.7f));
    }

    /// <summary>The street round the block: pavement and a solid ground under everything.</summary>
    private static void Street()
    {
        // A little under the slabs, so the ground never shows through a floor.
        StageProps.Ground("#C9CCD6", 240f).Transform.Position = new Vector3(0f, -0.03f, 0f);
        StageProps.Primitive("Road", Engine.Rendering.MeshFactory.Plane(), "#5C6380", new Vector3(0f, 0.01f, -17f), new Vector3(60f, 1f, 7f));
        for (int i = -6; i <= 6; i++)
        {
            StageProps.Primitive("Road Line", Engine.Rendering.MeshFactory.Plane(), "#F4F6FF", new Vector3(i * 4f, 0.02f, -17f), new Vector3(2f, 1f, 0.18f));
        }

        StageProps.Primitive("Start Pad", Engine.Rendering.MeshFactory.Cylinder(16), "#3DDC97", new Vector3(PlayerStart.X, 0.02f, PlayerStart.Z), new Vector3(1.6f, 0.02f, 1.6f));
        var floor = new SceneObject("Ground Collider");
        floor.Transform.Position = new Vector3(0, -0.5f, 0);
        floor.AddComponent<BoxCollider>(b => b.Size = new Vector3(240f, 1f, 240f));
    }

    private static AudioSource Sound(SceneObject parent, AudioClip clip) =>
        parent.AddChild(clip.Name).AddComponent<AudioSource>(a => a.Clip = clip);
}
