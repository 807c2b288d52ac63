/*
 * Builds the whole honeycomb room in code and wires its components to each other, keeping no
 * running state of its own. Build is the entry point: it sets the fog, makes the camera, light,
 * furniture, tins and carving pose, hangs the cookies on that pose, then creates the timer,
 * canvas, needle and sounds. All of these come before the SotsGameController, which receives them
 * as references, and the three helpers added last take that controller. The constants tie the
 * layout together, so moving the table or resizing a tin carries through to the objects measured
 * from them.
 */
using Engine.Audio;
using Engine.Physics;
using Engine.Rendering;
using Engine.Scenes;
using Game.Core;
using Game.Core.RoomUi;
using Game.Props;
using Game.Props.Vfx;

namespace Game.Rooms.Honeycomb;

/// <summary>
/// The honeycomb room's stage: a table with four tins, the carving pose between the table and the player, one
/// cookie per shape waiting at that pose, the countdown and the room canvas.
/// </summary>
public static class HoneycombScene
{
    public const string Name = "HoneycombRoom";

    public const float CountdownSeconds = 60f;

    public static readonly Vector3 CameraPosition = new(0, 3.3f, -3.0f);

    /// <summary>Degrees the camera looks down; the carving pose sits on its line of sight, slightly below the middle.</summary>
    public const float CameraPitch = 34f;

    public const float CarvingDistance = 1.9f;

    /// <summary>
    /// Besides the tin's meshes and collider, HoneycombKeys sizes its selection ring from this
    /// value, at 1.15 times the radius.
    /// </summary>
    public const float TinRadius = 0.6f;

    /// <summary>
    /// Also sets the cookies' offset from the carving pose in Build, so changing it shifts the
    /// close-up as well as the tins.
    /// </summary>
    public const float TinHeight = 0.16f;

    /// <summary>
    /// Height of the table's upper face. The cloth, legs, tins and ShapeRest are measured from it,
    /// so the table can be raised or lowered here alone.
    /// </summary>
    public const float TableTop = 0.79f;

    /// <summary>Every tin looks the same: which shape a tin holds is not known before it is opened.</summary>
    public const string LidColor = "#FFC845";

    /// <summary>Where the freed shape settles after a clean cut: on the tablecloth, in front of the tins.</summary>
    public static readonly Vector3 ShapeRest = new(0, TableTop + 0.006f + CookieBuilder.Thickness, 0.5f);

    /// <summary>
    /// One shared instance, handed to the canvas builder on each Build. The HUD goes in as a
    /// callback because it needs the Play panel to build into.
    /// </summary>
    public static readonly RoomCanvasOptions Canvas = new()
    {
        Title = HoneycombTexts.Title,
        Instructions = HoneycombTexts.Instructions,
        LoseMessage = HoneycombTexts.LoseMessage,
        Keys =
        [
            new(new RoomText("Pick a tin", "Выбрать коробку"), new RoomText("← →  Space", "← →  Пробел"), new RoomText("LB RB  A", "LB RB  A")),
            new(new RoomText("Carve", "Вырезать"), new RoomText("Arrows + Space", "Стрелки + Пробел"), new RoomText("L stick + A", "Л. стик + A")),
        ],
        BuildHud = HoneycombHud.Build,
    };

    /// <summary>
    /// Only the render settings go through the scene argument; the objects are created without
    /// naming it.
    /// </summary>
    public static void Build(Scene scene)
    {
        // The back wall is about 9 units ahead of the camera, so the table and the middle of the
        // wall lie nearer than the fog's start.
        scene.RenderSettings.FogStart = 14f;
        scene.RenderSettings.FogEnd = 60f;

        var camera = BuildCamera();
        var sun = new SceneObject("Sun");
        sun.Transform.Position = new Vector3(0, 10, -10);
        // Aiming at a point relative to the sun's own position fixes the light's direction at
        // (0.3, -1, 0.9), wherever the sun stands.
        sun.Transform.LookAt(sun.Transform.Position + new Vector3(0.3f, -1f, 0.9f));
        sun.AddComponent<DirectionalLight>();

        BuildRoom();
        var tins = BuildTins();
        var target = BuildCarvingPose();
        // The cookie count follows CookieShapes.All, not the number of tins. ToList runs the
        // builder once per shape here; a lazy sequence would build the cookies again each time it
        // was enumerated.
        var shapes = CookieShapes.All.Select(s => CookieBuilder.Build(target, new Vector3(0, TinHeight * 0.5f + 0.015f, 0), s)).ToList();

        var timer = new SceneObject("Game Timer").AddComponent<GameTimer>(t => t.timer = CountdownSeconds);
        var room = new SceneObject("Room").AddComponent<SotsGameControllerV>();
        var canvas = RoomCanvasBuilder.Build(Canvas, timer);
        VfxGameController.EnsureInScene();

        var needle = new SceneObject("Needle Icon").AddComponent<NeedleIcon>();
        var shot = new SceneObject("Shot Feedback").AddComponent<ShotFeedback>(s => s.shakeCamera = camera);
        var sounds = new SceneObject("Sounds");
        var shootSound = sounds.AddComponent<AudioSource>(a => a.Clip = AudioSynth.Shot("Honeycomb Shot"));
        var crackSound = sounds.AddChild("Crack").AddComponent<AudioSource>(a => a.Clip = CrackClip());
        room.winSound = sounds.AddChild("Win").AddComponent<AudioSource>(a => a.Clip = AudioSynth.Chime("Honeycomb Win"));

        var carving = new SceneObject("Sots Game");
        var game = carving.AddComponent<SotsGameController>(g =>
        {
            g.SceneCamera = camera;
            g.sots = tins;
            g.sotsInfo = shapes;
            g.targetPosSot = target;
            g.iglaIcon = needle;
            g.shotFeedback = shot;
            g.roomCanvas = canvas;
            g.shootSound = shootSound;
            g.crackSound = crackSound;
        });
        carving.AddComponent<TinsAside>(t => t.game = game);
        carving.AddComponent<HoneycombKeys>(k => k.game = game);
        carving.AddComponent<CutShapeRest>(r =>
        {
            r.game = game;
            r.restPosition = ShapeRest;
        });
    }

    /// <summary>The carving pose: on the camera's line of sight, its up axis turned to face the player.</summary>
    public static (Vector3 Position, Quaternion Rotation) CarvingPose()
    {
        // The extra 4 degrees drop the pose just below the view's centre: 34 + 4 = 38 degrees
        // down, which at distance 1.9 gives a position of about (0, 2.13, -1.50).
        float pitch = (CameraPitch + 4f) * MathF.PI / 180f;
        var toPose = new Vector3(0, -MathF.Sin(pitch), MathF.Cos(pitch));
        var position = CameraPosition + toPose * CarvingDistance;
        var up = Vector3.Normalize(CameraPosition - position);
        var axis = Vector3.Cross(Vector3.UnitY, up);
        // The rotation that tips world up onto the direction back to the camera, here 52 degrees
        // about -X. Clamping guards Acos against a dot product that rounding pushes past 1. The
        // pose must not lie straight below or above the camera: the cross product would then be
        // zero and normalizing it would give NaN.
        float angle = MathF.Acos(Math.Clamp(Vector3.Dot(Vector3.UnitY, up), -1f, 1f));
        return (position, Quaternion.CreateFromAxisAngle(Vector3.Normalize(axis), angle));
    }

    private static Camera BuildCamera()
    {
        var cam = new SceneObject("Main Camera");
        cam.Transform.Position = CameraPosition;
        float pitch = CameraPitch * MathF.PI / 180f;
        cam.Transform.LookAt(CameraPosition + new Vector3(0, -MathF.Sin(pitch), MathF.Cos(pitch)));
        return cam.AddComponent<Camera>(c =>
        {
            c.FieldOfView = 55f;
            c.ClearColor = Color.Hex("#2A3060");
        });
    }

    private static void BuildRoom()
    {
        StageProps.Primitive("Floor", MeshFactory.Plane(), "#D8DEE9", new Vector3(0, 0, 2), new Vector3(40, 1, 40));
        var wall = StageProps.Primitive("Back Wall", MeshFactory.Box(), "#FFFFFF", new Vector3(0, 3, 6), new Vector3(30, 6, 0.2f));
        var wallMaterial = wall.GetComponent<MeshRenderer>()!.Material!;
        wallMaterial.MainTexture = HoneycombWallTexture.Get();
        // Repeats are wall size over tile size: 30 / 1.2 = 25 across. The vertical count is also
        // scaled by the texture's width over height so the pattern keeps its proportions; change
        // these numbers along with the wall's size.
        wallMaterial.TextureScale = new Vector2(30f / 1.2f, 6f / 1.2f * HoneycombWallTexture.Width / HoneycombWallTexture.Height);
        StageProps.Primitive("Wall Trim", MeshFactory.Box(), "#FFC845", new Vector3(0, 1.2f, 5.85f), new Vector3(30, 0.12f, 0.1f));
        StageProps.Primitive("Table Top", MeshFactory.Box(), "#B5835A", new Vector3(0, TableTop - 0.04f, 1.2f), new Vector3(6.6f, 0.08f, 2.6f));
        StageProps.Primitive("Table Cloth", MeshFactory.Box(), "#F4F6FF", new Vector3(0, TableTop + 0.002f, 1.4f), new Vector3(6.2f, 0.004f, 1.6f));
        // The stripe's top is 0.003 above the cloth's, so the two faces don't coincide and
        // flicker.
        StageProps.Primitive("Cloth Stripe", MeshFactory.Box(), "#FF5A5F", new Vector3(0, TableTop + 0.005f, 1.4f), new Vector3(6.2f, 0.004f, 0.12f));
        for (int i = 0; i < 4; i++)
        {
            // Odd and even indices pick the side, the first two the near edge. Each leg is 0.71
            // high and centred at half that, so it runs from the floor to the underside of the
            // table top.
            float x = i % 2 == 0 ? -3.1f : 3.1f;
            float z = i < 2 ? 0.05f : 2.35f;
            StageProps.Primitive("Table Leg " + (i + 1), MeshFactory.Box(), "#8C5E3C", new Vector3(x, (TableTop - 0.08f) * 0.5f, z), new Vector3(0.14f, TableTop - 0.08f, 0.14f));
        }
    }

    private static List<BoxCollider> BuildTins()
    {
        var tins = new List<BoxCollider>();
        for (int i = 0; i < 4; i++)
        {
            var tin = new SceneObject("Tin " + (i + 1));
            // Tins stand at x = -2.1, -0.7, 0.7 and 2.1. HoneycombKeys steps through this list by
            // index, so its order must stay the order on the table or the ring would jump about.
            tin.Transform.Position = new Vector3(-2.1f + 1.4f * i, TableTop + TinHeight * 0.5f, 1.4f);
            StageProps.Primitive("Tin Body", MeshFactory.Cylinder(32), "#C9CCD6", Vector3.Zero, new Vector3(TinRadius * 2f, TinHeight, TinRadius * 2f), tin.Transform);
            StageProps.Primitive("Tin Inside", MeshFactory.Cylinder(32), "#7D8396", new Vector3(0, TinHeight * 0.5f - 0.0095f, 0), new Vector3(TinRadius * 1.86f, 0.02f, TinRadius * 1.86f), tin.Transform);
            var lid = StageProps.Primitive("Lid", MeshFactory.Cylinder(32), LidColor, new Vector3(0, TinHeight * 0.5f + 0.02f, 0), new Vector3(TinRadius * 2.06f, 0.05f, TinRadius * 2.06f), tin.Transform);

            // A honeycomb cell on every lid, the same on all four: the tins tell nothing apart.
            StageProps.Primitive("Lid Emblem", MeshFactory.Cylinder(6), "#F4F6FF", new Vector3(0, 0.52f, 0), new Vector3(0.42f, 0.1f, 0.42f), lid.Transform);
            // Placed in the lid's own scaled space: 0.06 higher than the emblem is only 0.003
            // units under the lid's 0.05 height, enough to show on top of it.
            StageProps.Primitive("Lid Emblem Cell", MeshFactory.Cylinder(6), "#E0A92E", new Vector3(0, 0.58f, 0), new Vector3(0.26f, 0.1f, 0.26f), lid.Transform);
            tin.AddComponent<SotTin>(t =>
            {
                t.lid = lid;
                t.openOffset = new Vector3(2.6f, 0.5f, 1.4f);
            });
            // The box is 1.2 wide against a spacing of 1.4, so neighbouring colliders stay 0.2
            // apart and a pick can't hit two tins at one spot.
            tins.Add(tin.AddComponent<BoxCollider>(c => c.Size = new Vector3(TinRadius * 2f, TinHeight + 0.06f, TinRadius * 2f)));
        }

        return tins;
    }

    private static Transform BuildCarvingPose()
    {
        var (position, rotation) = CarvingPose();
        var target = new SceneObject("Carving Pose");
        target.Transform.SetPositionAndRotation(position, rotation);
        return target.Transform;
    }

    /// <summary>
    /// A short noise burst with a quieter high ping over it; the fixed seed keeps the noise the
    /// same on each build.
    /// </summary>
    private static AudioClip CrackClip() =>
        AudioSynth.Mix("Honeycomb Crack", AudioSynth.NoiseBurst("crack noise", 0.08f, decay: 45f, lowPass: 0.7f, volume: 0.5f, seed: 9),
            AudioSynth.Tone("crack ping", 2400f, 0.05f, Waveform.Triangle, 0.15f, 0.001f, 0.04f));

}
