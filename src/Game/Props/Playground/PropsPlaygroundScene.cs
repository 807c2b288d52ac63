/*
 * Builds a complete demo stage in one call to Build: lighting, floor, traps, tower, conveyor,
 * pick-up, ball lane and shooting range. The private helpers each make one kind of object, and
 * Build hands the results on: the walkers, weapons, range and HUD parts end up in a single
 * controller created last. Order matters, because the camera must exist before the labels and
 * weapons that refer to it, and the resource manager before anything is taken from it. After Build
 * returns, the attached components do the moving.
 */
using Engine.Physics;
using Engine.Rendering;
using Engine.Scenes;
using Engine.UI;
using Game.Core.RoomUi;
using Game.Props.Models;
using Game.Props.Traps;
using Game.Props.Vfx;
using Game.Rooms.Weapons;

namespace Game.Props.Playground;

/// <summary>
/// "PropsPlayground": one of each piece of the trap and prop kit, working, with a label on each: a swinging trap and a
/// turnstile felling the contestants who walk into them, a skipping rope turning again and again, tower blocks
/// dropping, a conveyor, a weapon pick-up, rolling balls popping in, and targets for the camera weapons.
/// </summary>
public static class PropsPlaygroundScene
{
    public const string Name = "PropsPlayground";

    /// <summary>
    /// The camera looks from negative z towards positive z, so a smaller z in the row constants
    /// below means nearer to the viewer.
    /// </summary>
    public static readonly Vector3 CameraPosition = new(0f, 6.6f, -10.6f);
    public static readonly Vector3 CameraTarget = new(0f, 1.1f, 2.8f);

    /// <summary>
    /// These are z positions for whole rows. Props, walker paths and labels are placed as offsets
    /// from them, so changing one shifts its row together.
    /// </summary>
    public const float BackRow = 5.5f;
    public const float FrontRow = 0f;
    public const float BallLane = -3.3f;


    /// <summary>The weapon the pick-up hands out.</summary>
    public const string HandedWeapon = "Axe1";

    public static void Build(Scene scene)
    {
        var resources = Host.Current.Resources;
        // One known template stands for the whole set: if the swing trap is already registered,
        // registration is skipped, so building the scene again does not repeat it.
        if (!resources.HasTemplate(ResourceCategory.Common.PathOf(SwingTrapModel.Name))) GameAssets.RegisterAll(resources);
        // The back row is roughly 20 m from the camera, so the props stay in front of the fog and
        // only the far floor fades.
        scene.RenderSettings.FogStart = 30f;
        scene.RenderSettings.FogEnd = 90f;

        var camera = StageProps.Camera(CameraPosition, CameraTarget, 52f);
        StageProps.Sun();
        Floor();
        new SceneObject("Floor Collider").AddComponent<BoxCollider>(b =>
        {
            // A box 1 m thick centred at -0.5 has its upper face at y = 0, the height on which the
            // props are placed.
            b.Size = new Vector3(80f, 1f, 80f);
            b.Center = new Vector3(0f, -0.5f, 0f);
        });
        VfxGameController.EnsureInScene();
        // The manager is used without a null check from here on, so an instance has to exist by
        // this line.
        var manager = InGameResourcesManager.instance!;

        var canvas = UiBuilder.Canvas("Canvas", blocksWorldInput: false);
        // Collects the walkers as they are made; the same list is given to the controller at the
        // end.
        var walkers = new List<PlaygroundWalker>();

        // Back row: the three traps, each with a contestant pacing through it, and the tower blocks.
        var swing = Place(manager, SwingTrapModel.Name, new Vector3(-6.6f, 0f, BackRow), 0f);
        // The repeater needs the rotator that sits inside the trap's hierarchy, so it is looked up
        // first and must be present.
        var swingRotator = swing.GetComponentInChildren<TrapRotator>()!;
        swing.AddComponent<TrapRepeater>(r =>
        {
            r.rotator = swingRotator;
            r.period = 2.6f;
            r.delay = 0.4f;
        });
        // The path runs along z from 8.1 to 3.1, through the trap at 5.5, so the walker has to
        // cross the swing.
        walkers.Add(Walker("Swing Walker", new Vector3(-6.6f, 0.02f, BackRow + 2.6f), new Vector3(-6.6f, 0.02f, BackRow - 2.4f), 1.5f));
        Label(canvas, camera, PlaygroundTexts.Swing, new Vector3(-6.6f, 5.1f, BackRow));

        Place(manager, RotatorTrapModel.Name, new Vector3(-2.2f, 0f, BackRow), 0f);
        // The walker keeps 1 m to the side of the turnstile's centre, on a line through its arms'
        // side and not its axis.
        walkers.Add(Walker("Turnstile Walker", new Vector3(-1.2f, 0.02f, BackRow + 3f), new Vector3(-1.2f, 0.02f, BackRow - 2.6f), 1.4f));
        Label(canvas, camera, PlaygroundTexts.Turnstile, new Vector3(-2.2f, 2.3f, BackRow + 1.5f));

        var rope = Place(manager, RopeTrapModel.Low, new Vector3(2.2f, 0f, BackRow), 0f);
        // The looper sits on its own object and does nothing if the rope has no tween player,
        // since it checks for null.
        new SceneObject("Rope Looper").AddComponent<RopeLooper>(l => l.player = rope.GetComponentInChildren<TweenTrapPlayer>());
        walkers.Add(Walker("Rope Walker", new Vector3(2.2f, 0.02f, BackRow + 2.5f), new Vector3(2.2f, 0.02f, BackRow - 2.2f), 1.2f));
        Label(canvas, camera, PlaygroundTexts.Rope, new Vector3(2.2f, 3.1f, BackRow + 1.5f));

        var tower = StageProps.Primitive("Tower Base", MeshFactory.Box(), "#1E2240", new Vector3(6.6f, 0.15f, BackRow), new Vector3(1.6f, 0.3f, 1.6f));
        // The collider gives the falling blocks something to land on, and the dropper measures its
        // drop height from this same object's position.
        tower.AddComponent<BoxCollider>();
        tower.AddComponent<StackDropper>();
        Label(canvas, camera, PlaygroundTexts.Tower, new Vector3(6.6f, 3.2f, BackRow + 1.5f));

        // Front row: the conveyor, the pick-up and the shooting range; the ball lane runs across nearest the camera.
        Conveyor(new Vector3(-7f, 0f, FrontRow));
        Label(canvas, camera, PlaygroundTexts.Conveyor, new Vector3(-7f, 0.6f, FrontRow + 2.9f));

        PickUp(manager, new Vector3(-2.2f, 0f, FrontRow));
        // The x of -2.6 matches the pad's centre (-2.2 - 0.4). Walking from z = -4.7 to 2.6, the
        // contestant crosses the ball lane first and then the pick-up volume.
        walkers.Add(Walker("Pick-up Walker", new Vector3(-2.6f, 0.02f, BallLane - 1.4f), new Vector3(-2.6f, 0.02f, FrontRow + 2.6f), 1.3f, respawnAtEnd: true));
        Label(canvas, camera, PlaygroundTexts.PickUp, new Vector3(-4.3f, 0.2f, FrontRow - 0.6f));

        new SceneObject("Ball Lane").AddComponent<PropLane>(l =>
        {
            // From x = 10 at 6 m/s, a length of 20 m ends at x = -10 after about 3.3 seconds.
            l.start = new Vector3(10f, 0f, BallLane);
            l.velocity = new Vector3(-6f, 0f, 0f);
            l.length = 20f;
        });
        Label(canvas, camera, PlaygroundTexts.Balls, new Vector3(-5.2f, 1.7f, BallLane));

        var range = new SceneObject("Shooting Range");
        // The range builds its rack and places its contestant relative to this position, so it is
        // set before the component is added.
        range.Transform.Position = new Vector3(3.5f, 0f, FrontRow + 0.4f);
        var knives = Weapon(camera, "Knife Thrower", BulletAssets.Knife);
        var rifle = Weapon(camera, "Rifle", BulletAssets.Sniper);
        var shooting = range.AddComponent<ShootingRange>(r =>
        {
            r.knives = knives;
            r.rifle = rifle;
        });
        // The aim object belongs to the range, which itself needs the weapons, so this link can
        // only be made afterwards. The range writes the aim point before each demonstration throw;
        // the rifle is given its point directly.
        knives.aimSource = shooting.aim;
        Label(canvas, camera, PlaygroundTexts.Targets, new Vector3(4.2f, 0f, FrontRow - 1.3f));

        var (counters, paused) = Hud(canvas);
        new SceneObject("Playground").AddComponent<PropsPlaygroundController>(c =>
        {
            c.rifle = rifle;
            c.knives = knives;
            c.range = shooting;
            c.walkers = walkers;
            c.counters = counters;
            c.pausedLabel = paused;
        });
    }

    /// <summary>Concrete tiles two metres across: the grid gives the stage its depth.</summary>
    private static void Floor()
    {
        var ground = StageProps.Ground("#FFFFFF", 80f);
        var material = ground.GetComponent<MeshRenderer>()!.Material!;
        material.MainTexture = FloorTexture.Build();
        // Forty repeats over 80 m make each repeat 2 m wide, so the ground size and this scale
        // must change together.
        material.TextureScale = new Vector2(40f, 40f);
    }

    /// <summary>
    /// Takes a Common object by name and stands it at a point, with yaw in degrees about the
    /// vertical axis. The name must be registered, as a null result is not handled.
    /// </summary>
    private static SceneObject Place(InGameResourcesManager manager, string name, Vector3 at, float yaw)
    {
        var obj = manager.GetObject(ResourceCategory.Common, name)!;
        obj.Transform.SetPositionAndRotation(at, Engine.Mathematics.Euler.FromEulerDegrees(0f, yaw, 0f));
        return obj;
    }

    private static PlaygroundWalker Walker(string name, Vector3 from, Vector3 to, float speed, bool respawnAtEnd = false) =>
        new SceneObject(name).AddComponent<PlaygroundWalker>(w =>
        {
            w.from = from;
            w.to = to;
            w.speed = speed;
            w.respawnAtEnd = respawnAtEnd;
        });

    /// <summary>
    /// The weapon is a child of the camera's object, so it follows the camera's position and
    /// rotation.
    /// </summary>
    private static CameraWeapon Weapon(Camera camera, string name, string bullet) =>
        camera.SceneObject.AddChild(name).AddComponent<CameraWeapon>(w =>
        {
            w.camera = camera;
            w.bulletName = bullet;
        });

    /// <summary>A belt whose hazard arrows scroll toward the camera.</summary>
    private static void Conveyor(Vector3 at)
    {
        StageProps.Primitive("Conveyor Frame", MeshFactory.Box(), "#1E2240", at + new Vector3(0f, 0.15f, 0f), new Vector3(1.8f, 0.3f, 4.4f));
        // The frame's top is at 0.3, so the belt lies 0.01 above it to keep the two surfaces from
        // flickering through each other.
        var belt = StageProps.Primitive("Conveyor Belt", MeshFactory.Plane(), "#FFFFFF", at + new Vector3(0f, 0.31f, 0f), new Vector3(1.5f, 1f, 4.2f));
        var material = belt.GetComponent<MeshRenderer>()!.Material!;
        material.MainTexture = ConveyorTexture.Build();
        material.TextureScale = new Vector2(1f, 3f);
        belt.AddComponent<TextureMover>(m => m.direction = new Vector2(0f, 0.6f));
    }

    /// <summary>A pad on the path with a stand beside it, the weapon it hands out turning on the stand.</summary>
    private static void PickUp(InGameResourcesManager manager, Vector3 at)
    {
        StageProps.Primitive("Pick-up Pad", MeshFactory.Cylinder(12), "#3DDC97", at + new Vector3(-0.4f, 0.02f, 0f), new Vector3(1.9f, 0.04f, 1.9f));
        StageProps.Primitive("Pick-up Stand", MeshFactory.Cylinder(10), "#1E2240", at + new Vector3(0.55f, 0.45f, 0f), new Vector3(0.5f, 0.9f, 0.5f));
        var volume = new SceneObject("Pick-up Volume");
        // Centred at y = 1 and 2 m tall, the trigger reaches from the floor to above head height
        // over the pad.
        volume.Transform.Position = at + new Vector3(-0.4f, 1f, 0f);
        volume.AddComponent<BoxCollider>(b =>
        {
            b.Size = new Vector3(1.6f, 2f, 1.6f);
            b.IsTrigger = true;
        });
        volume.AddComponent<WeaponSpawnPoint>(w => w.weapons = [HandedWeapon]);
        var shown = manager.GetObject(ResourceCategory.Weapons, HandedWeapon);
        // Without a model the stand stays empty, but the volume added above still has its weapon
        // to hand out.
        if (shown is null) return;

        // On show only: its blade must not hurt whoever walks by.
        shown.GetComponentInChildren<Character.DamageableSystem.DamageCollider>()?.SceneObject.SetActive(false);
        shown.Transform.Position = at + new Vector3(0.55f, 1.05f, 0f);
        shown.Transform.LocalScale = new Vector3(1.5f);
        shown.AddComponent<GalleryTurntable>(t => t.degreesPerSecond = 90f);
    }

    private static void Label(Canvas canvas, Camera camera, (RoomText Name, string Part) text, Vector3 anchor)
    {
        string name = text.Name.Current;
        // Estimates the width from character counts instead of measuring text: a 10-letter name
        // and a 20-letter part give max(95, 160) + 30 = 190. Larger font sizes need larger
        // factors.
        float width = Math.Max(name.Length * 9.5f, text.Part.Length * 8f) + 30f;
        var panel = UiBuilder.Panel(canvas, "Label " + text.Name.En, Vector2.Zero, Vector2.Zero, new Vector2(width, 50f));
        // A central pivot puts the middle of the panel, not a corner, on the projected point.
        panel.Rect.Pivot = new Vector2(0.5f, 0.5f);
        var title = UiBuilder.Label(panel, name, 18f);
        title.Rect.Place(UiBuilder.Top, new Vector2(0f, -3f), new Vector2(width - 10f, 24f));
        var part = UiBuilder.Label(panel, text.Part, 14f, UiColors.TextSecondary);
        part.Rect.Place(UiBuilder.Bottom, new Vector2(0f, 4f), new Vector2(width - 10f, 20f));
        // The follower has its own object because it switches the panel off when the anchor is
        // behind the camera; on the panel itself it would be switched off too and could not bring
        // it back.
        new SceneObject("Label Anchor " + text.Name.En).AddComponent<WorldLabel>(l =>
        {
            l.rect = panel.Rect;
            l.anchor = anchor;
            l.camera = camera;
        });
    }

    /// <summary>
    /// Returns the two parts that change during play, the counter text and the paused panel; the
    /// title and hint are fixed once built.
    /// </summary>
    private static (Label Counters, SceneObject Paused) Hud(Canvas canvas)
    {
        var top = UiBuilder.Panel(canvas, "Title Panel", UiBuilder.Top, new Vector2(0f, -10f), new Vector2(860f, 80f));
        var title = UiBuilder.Label(top, PlaygroundTexts.Title.Current, UiTypeSizes.Heading);
        title.Rect.Place(UiBuilder.Top, new Vector2(0f, -4f), new Vector2(840f, 42f));
        var hint = UiBuilder.Label(top, PlaygroundTexts.Hint.Current, 19f, UiColors.TextSecondary);
        hint.Rect.Place(UiBuilder.Bottom, new Vector2(0f, 6f), new Vector2(840f, 30f));

        var bottom = UiBuilder.Panel(canvas, "Counters Panel", UiBuilder.Bottom, new Vector2(0f, 14f), new Vector2(820f, 48f));
        var counters = UiBuilder.Label(bottom, string.Empty, UiTypeSizes.Body);

        var paused = UiBuilder.Panel(canvas, "Paused Panel", UiBuilder.Center, Vector2.Zero, new Vector2(320f, 96f));
        UiBuilder.Label(paused, PlaygroundTexts.Paused.Current, UiTypeSizes.Title);
        // Starts hidden, and the object is returned so that the controller can reach it.
        paused.SceneObject.SetActive(false);
        return (counters, paused.SceneObject);
    }
}
