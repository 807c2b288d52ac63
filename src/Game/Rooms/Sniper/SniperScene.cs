/*
 * Assembles the sniper room in one pass: light, field, doll, runners, views, rifle, room
 * controller, sounds, canvases and crosshair. Scenes opened through the registry enter by the
 * one-argument Build, which passes the default crowd size to the full one. The order follows the
 * references: a part is made before whatever holds it, and links that run both ways are closed
 * afterwards by assigning to the room. Once built, the parts share the same view list, rifle,
 * canvas and room, so replacing one of them means handing the new object to each holder.
 */
using Engine.Audio;
using Engine.Navigation;
using Engine.Physics;
using Engine.Rendering;
using Engine.Scenes;
using Engine.UI;
using Game.Bots;
using Game.Character;
using Game.Core;
using Game.Core.RoomUi;
using Game.Props;
using Game.Props.Vfx;
using Game.Rooms.RedLight;
using Game.Rooms.Weapons;

namespace Game.Rooms.Sniper;

/// <summary>
/// "SniperRoom": the red light field with its doll, a crowd of runners behind the start line and nobody of the
/// player's own on it; the player holds the rifle and watches through the sniper's views.
/// </summary>
public static class SniperScene
{
    public const string Name = SniperRoomController.SceneName;

    /// <summary>
    /// Two full rows of seven; a count that is not a multiple of BotColumns leaves the last row
    /// short.
    /// </summary>
    public const int DefaultBotCount = 14;

    private const int BotColumns = 7;

    /// <summary>
    /// The delegate's single Scene parameter selects the one-argument Build.
    /// </summary>
    public static void Register(SceneRegistry registry) => registry.Register(Name, Build);

    public static void Build(Scene scene) => Build(scene, DefaultBotCount);

    /// <summary>The same room with another crowd size (for tests and for measuring how the room scales).</summary>
    public static Action<Scene> WithBots(int botCount) => scene => Build(scene, botCount);

    public static void Build(Scene scene, int botCount)
    {
        var resources = Host.Current.Resources;
        // The sniper bullet's template stands for the whole asset set: if it is registered, the
        // rest is taken to be there too and nothing is registered again.
        if (!resources.HasTemplate(ResourceCategory.Bullets.PathOf(BulletAssets.Sniper))) GameAssets.RegisterAll(resources);
        Lighting(scene);

        FinishProbe.ConfigureLayers(PhysicsWorld.Current);
        RedLightField.BuildGround();
        var finish = RedLightField.BuildFinish();
        new SceneObject("Navigation").AddComponent<NavSurfaceSource>(n =>
        {
            // Centred at half the field's length, so the box runs from z = 0 to Length; in height
            // it spans -0.2 to 0.6, a thin slice around the ground.
            n.Bounds = new Bounds(new Vector3(0, 0.2f, RedLightField.Length * 0.5f), new Vector3(RedLightField.Width, 0.8f, RedLightField.Length));
            // Clears the probe layer's bit, so colliders on that layer are left out of the
            // walkable surface.
            n.LayerMask = LayerMask.Everything & ~(1 << FinishProbe.ProbeLayer);
        });
        RedLightScene.BuildDoll();
        InGameResourcesManager.EnsureInScene();
        VfxGameController.EnsureInScene();
        var timer = new SceneObject("Game Timer").AddComponent<GameTimer>();

        Runners(resources, botCount);
        // The fog colour becomes the cameras' clear colour, so distant things fade into the same
        // tone as the background.
        var views = SniperViews.Build(scene.RenderSettings.FogColor);
        var rifle = new SceneObject("Rifle").AddComponent<CameraWeapon>(w =>
        {
            w.bulletName = BulletAssets.Sniper;
            // The first view is the only one that SniperViews.Build leaves active, so the rifle
            // starts on the camera being shown.
            w.camera = views[0].GetComponent<Camera>();
        });

        var roomObj = new SceneObject("Sniper Room");
        var sounds = roomObj.AddChild("Sounds");
        var room = roomObj.AddComponent<SniperRoomController>(r =>
        {
            // The order matters: SniperTexts.Views names the views by the same index.
            r.cameras = views;
            r.winView = SniperViews.BuildWinners(scene.RenderSettings.FogColor);
            r.weapon = rifle;
            r.shootSound = sounds.AddChild("Shot").AddComponent<AudioSource>(a => a.Clip = SniperSounds.RifleShot());
            r.failSounds = [Sound(sounds, "Cry Male", SniperSounds.Cry(0)), Sound(sounds, "Cry Female", SniperSounds.Cry(1))];
        });
        // Made after the room because each refers to the other.
        room.feedback = roomObj.AddComponent<SniperFeedback>(f =>
        {
            f.room = room;
            f.heartbeat = sounds.AddChild("Heartbeat").AddComponent<AudioSource>(a =>
            {
                a.Clip = SniperSounds.Heartbeat();
                a.Loop = true;
            });
            f.viewClick = Sound(sounds, "View Click", SniperSounds.ViewClick());
            f.winSound = Sound(sounds, "Win", SniperSounds.Win());
            f.loseSound = Sound(sounds, "Lose", SniperSounds.Lose());
            f.winEffects = finish.effetcs;
        });

        // This canvas lets taps through to the world, so the lamp panel's rectangle is added to
        // uiRects below to keep a tap on it from firing.
        var lampCanvas = UiBuilder.Canvas("Lamp Canvas", 5, blocksWorldInput: false);
        var (lamps, red, green) = LampPanelBuilder.BuildLamps(lampCanvas, SniperTexts.RedLamp.Current, SniperTexts.GreenLamp.Current);
        room.lightUi = lamps;
        room.redLight = red;
        room.greenLight = green;

        // Assigned inside the BuildHud callback; if that has not run by the time uiRects is
        // filled, the HUD's rectangles are not added.
        SniperHud? hud = null;
        var canvas = RoomCanvasBuilder.Build(
            new RoomCanvasOptions
            {
                Title = SniperTexts.Title,
                Instructions = SniperTexts.Instructions,
                LoseMessage = SniperTexts.LoseMessage,
                Keys = SniperTexts.Keys,
                ShowCountdown = false,
                BuildHud = play => hud = SniperHud.Build(play, room),
            },
            timer);
        RoomPanelParts.TwoLineResult(canvas);
        room.roomCanvas = canvas;

        var crosshair = new SceneObject("Crosshair").AddComponent<SniperCrosshair>();
        // Starts hidden; SniperRoomUiController shows it once the room's state is Play.
        crosshair.SceneObject.SetActive(false);
        roomObj.AddComponent<SniperRoomUiController>(u =>
        {
            u.targetIcon = crosshair;
            u.weapon = rifle;
            u.roomCanvas = canvas;
            if (hud is not null) u.uiRects.AddRange(hud.Blocking);
            if (lamps.GetComponent<UiRect>() is { } lampRect) u.uiRects.Add(lampRect);
        });
    }

    private static void Lighting(Scene scene)
    {
        scene.RenderSettings.Ambient = 0.38f;
        scene.RenderSettings.FogStart = 45f;
        scene.RenderSettings.FogEnd = 170f;
        var sun = new SceneObject("Sun");
        // The sun is given no position of its own, so this point serves as a direction: steeply
        // down and along the run.
        sun.Transform.LookAt(new Vector3(0.35f, -1f, 0.9f));
        sun.AddComponent<DirectionalLight>();
    }

    /// <summary>The runners' template, their places behind the start line and their goals beyond the finish.</summary>
    private static void Runners(Engine.Assets.ResourceRegistry resources, int botCount)
    {
        // Must come before the load below, whose result is used without a null check.
        HumanoidModelBuilder.Register(resources);
        var template = resources.LoadTemplate(HumanoidModelBuilder.TemplatePath)!;
        // Put on the template so the runners made from it carry a probe; the check keeps a
        // template that already has one from getting a second.
        if (template.GetComponent<FinishProbe>() is null) template.AddComponent<FinishProbe>();

        var ends = new SceneObject("Bot End Points");
        var endPoints = new List<Transform>();
        // Five goals at x = -8, -4, 0, 4 and 8, six units past the finish line.
        for (int i = 0; i < 5; i++) endPoints.Add(Point(ends, "End " + i, new Vector3(-8f + i * 4f, 0, RedLightField.FinishLineZ + 6f)));
        ends.AddComponent<BotsEndPoints>(e => e.endPoints = endPoints);

        // Rows of seven, staggered, so from the start post every runner shows between the ones in front.
        var spawns = new SceneObject("Bot Spawn Points");
        // A count of zero gives an empty list; a negative one throws here.
        var points = new List<Transform>(botCount);
        for (int i = 0; i < botCount; i++)
        {
            int row = i / BotColumns;
            int col = i % BotColumns;
            // Odd rows shift by half a column gap. Runner 9 is in row 1, column 2: x = -7.5 + 5 +
            // 1.25 = -1.25, and z is 3.8 behind the start line.
            float x = -7.5f + col * 2.5f + (row % 2 == 0 ? 0f : 1.25f);
            float z = RedLightField.StartLineZ - 2f - row * 1.8f;
            points.Add(Point(spawns, "Bot Spawn " + i, new Vector3(x, 0, z)));
        }

        spawns.AddComponent<BotsSpawnController>(s =>
        {
            s.referencePlayer = template;
            s.spawnPoints = points;
            // The template's origin stands at its feet.
            s.agentBaseOffset = 0f;
        });
    }

    /// <summary>
    /// Sets only the clip; the heartbeat is built separately because it also has to loop.
    /// </summary>
    private static AudioSource Sound(SceneObject parent, string name, AudioClip clip) =>
        parent.AddChild(name).AddComponent<AudioSource>(a => a.Clip = clip);

    private static Transform Point(SceneObject parent, string name, Vector3 position)
    {
        var point = parent.AddChild(name);
        point.Transform.Position = position;
        return point.Transform;
    }
}
