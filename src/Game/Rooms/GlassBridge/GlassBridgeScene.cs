/*
 * Assembles the glass bridge room in one pass: assets and level key, light and fog, camera, set,
 * timer with canvas, contestants, sounds. GlassBridgeSet supplies the platforms, drop, bridge and
 * camera poses, while this code places the contestants and makes the audio sources. The controller
 * is added last, since it is handed the contestants and sounds made before it. Register ties Build
 * to the scene's name.
 */
using Engine.Audio;
using Engine.Rendering;
using Engine.Scenes;
using Game.Character;
using Game.Character.Camera;
using Game.Core;
using Game.Props;
using Game.Props.Vfx;

namespace Game.Rooms.GlassBridge;

/// <summary>"GlassBridgeRoom": the bridge high over a dark drop, contestants waiting at the start, the room's canvas and sounds.</summary>
public static class GlassBridgeScene
{
    public const string Name = "GlassBridgeRoom";

    public const int ContestantCount = 6;

    public const float CountdownSeconds = 50f;

    public static void Register(SceneRegistry registry) => registry.Register(Name, Build);

    public static void Build(Scene scene)
    {
        var resources = Host.Current.Resources;
        // One template answers for the whole set: if the crash effect is missing, all assets are
        // registered, otherwise the step is skipped.
        if (!resources.HasTemplate(ResourceCategory.VFX.PathOf(GlassCrashEffect.Name))) GameAssets.RegisterAll(resources);
        // Fills the key only when it is empty, so a level chosen beforehand keeps its own.
        if (string.IsNullOrEmpty(GameContext.currentLevelKey)) GameContext.currentLevelKey = Name;

        Lighting(scene);
        var cameraObject = new SceneObject("Main Camera");
        cameraObject.AddComponent<Engine.Rendering.Camera>(c =>
        {
            c.FieldOfView = 55f;
            // Reads the fog colour that Lighting has just set, so Lighting has to run first; the
            // background then matches the distance the set fades into.
            c.ClearColor = scene.RenderSettings.FogColor;
        });
        cameraObject.AddComponent<CameraController>(c =>
        {
            c.offset = new Vector3(0f, 4.2f, -6f);
            c.rotateForTarget = new Vector3(28f, 0f, 0f);
        });
        var positions = new SceneObject("Camera Positions");
        // Adds the intro pose as the first child and the alternate one as the second; the
        // GetChild(0) below relies on that order.
        GlassBridgeSet.CameraPositions(positions);
        // Start on the intro pose so the first frame already frames the bridge.
        var intro = positions.Transform.GetChild(0);
        cameraObject.Transform.Position = intro.Position;
        cameraObject.Transform.Rotation = intro.Rotation;

        GlassBridgeSet.Platforms();
        GlassBridgeSet.Drop();
        GlassBridgeSet.Bridge();
        VfxGameController.EnsureInScene();

        var timer = new SceneObject("Game Timer").AddComponent<GameTimer>(t => t.timer = CountdownSeconds);
        GlassesRoomCanvas.Build(timer);

        var contestants = new List<HumanoidController>();
        for (int i = 0; i < ContestantCount; i++)
        {
            int row = i / 3;
            // Rows of three, the second shifted by half a step so its members stand between those
            // in front. Contestants 0 to 2 get x = -1.6, 0, 1.6 at z = -1.6; contestants 3 to 5
            // get x = -0.8, 0.8, 2.4 at z = -3.3.
            float x = (i % 3 - 1) * 1.6f + (row == 1 ? 0.8f : 0f);
            var position = new Vector3(x, 0f, -1.6f - row * 1.7f);
            contestants.Add(HumanoidModelBuilder.Spawn("Contestant " + (i + 1), position, isBot: true));
        }

        var room = new SceneObject("Glass Bridge Room");
        var male = Screams(room, isMale: true);
        var female = Screams(room, isMale: false);
        var chime = room.AddComponent<AudioSource>(a => a.Clip = AudioSynth.Chime("glass-win"));
        room.AddComponent<GlassesGameController>(g =>
        {
            g.humanoidControllers = contestants;
            g.audioSourceMaleFail = male;
            g.audioSourceFameleFail = female;
            g.winSound = chime;
        });
    }

    private static void Lighting(Scene scene)
    {
        // Dusk over a deep void: dark fog swallows the pillars and the floor far below, so the drop reads as endless.
        var rs = scene.RenderSettings;
        rs.Ambient = 0.3f;
        rs.AmbientColor = Color.Hex("#9FB0FF");
        rs.Fog = true;
        rs.FogColor = Color.Hex("#121630");
        rs.FogStart = 18f;
        // From the intro camera at height 10, the chasm floor at -70 is 80 below, past this
        // distance, so bringing the floor nearer or the fog end farther would let it show.
        rs.FogEnd = 75f;
        rs.SkyHorizon = Color.Hex("#2B3566");
        rs.SkyTop = Color.Hex("#0C0F24");
        var sun = new SceneObject("Key Light");
        sun.Transform.Position = new Vector3(0f, 20f, -10f);
        sun.Transform.LookAt(sun.Transform.Position + new Vector3(0.35f, -1f, 0.7f));
        sun.AddComponent<DirectionalLight>(l =>
        {
            l.Color = Color.Hex("#FFE9C7");
            l.Intensity = 1.1f;
        });
    }

    /// <summary>
    /// Makes variants 0 and 1 of one voice, each on its own child of the room with its own source,
    /// and returns them in that order.
    /// </summary>
    private static List<AudioSource> Screams(SceneObject room, bool isMale)
    {
        var sources = new List<AudioSource>();
        for (int v = 0; v < 2; v++)
        {
            var clip = GlassScreams.Make(isMale, v);
            sources.Add(room.AddChild(clip.Name).AddComponent<AudioSource>(a => a.Clip = clip));
        }

        return sources;
    }
}
