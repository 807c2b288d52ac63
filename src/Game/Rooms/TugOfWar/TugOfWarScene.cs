using Engine.Animation;
using Engine.Audio;
using Engine.Physics;
using Engine.Rendering;
using Engine.Scenes;
using Game.Character;
using Game.Core;
using Game.Core.Replay;
using Game.Props;

namespace Game.Rooms.TugOfWar;

/// <summary>
/// The tug of war room: two floating platforms over a deep pit, a gap between them with the centre line, and
/// both teams on a carrier that slides along z, the rope drawn through their hands.
/// </summary>
public static class TugOfWarScene
{
    public const string Name = TugOfWarController.SceneName;

    public const int TeamSize = 6;

    /// <summary>
    /// Distance from the centre line to each platform's near edge, and so how far the carrier travels before a
    /// side falls. The opponents' pull grows 1 m/s every second, so with no taps the player's side drifts
    /// t²/2 metres in t seconds: 6 m is lost in about 3.5 s. A Great tap adds about 1.3 m/s and the slider
    /// offers one every half second or so, so five or six good taps win in about five seconds, and a player who
    /// misses the first couple of chances can still pull it back.
    /// </summary>
    public const float GapHalf = 6f;

    public const float PlatformLength = 6.4f;
    public const float PlatformWidth = 3f;
    public const float PlatformThickness = 0.4f;
    public const float MemberSpacing = 0.95f;

    /// <summary>How far the far end of a platform reaches once the carrier has travelled all the way to one side.</summary>
    public const float Reach = 2f * GapHalf + PlatformLength;

    /// <summary>Where the first member of a team stands, from the centre line.</summary>
    public const float FirstMemberDistance = GapHalf + 0.6f;

    public static readonly Color MyTeamSuit = BodyBuild.Suit;
    public static readonly Color EnemySuit = Color.Hex("#FF5A5F");

    public static void Build(Scene scene)
    {
        // The room's own first-start flag decides its start interstitial, so a replay starts from the run's.
        RoomReplays.KeepFlag("tugOfWar.startedSinceMenu", static () => TugOfWarController.startedSinceMenu, static v => TugOfWarController.startedSinceMenu = v);
        scene.RenderSettings.FogStart = 25f;
        scene.RenderSettings.FogEnd = 90f;
        var mover = new SceneObject("Mover Teams");
        BuildCamera(mover.Transform, out var shake);
        BuildSun();
        BuildStage();

        var platformA = Platform(mover, "Platform A", -1f, MyTeamSuit);
        var platformB = Platform(mover, "Platform B", 1f, EnemySuit);

        // The rope runs from the far end of the opponents, through a knot over the line, to the player's anchor.
        var myTeam = new List<HumanoidController>();
        var enemyTeam = new List<HumanoidController>();
        for (int i = 0; i < TeamSize; i++)
        {
            float far = FirstMemberDistance + (TeamSize - 1 - i) * MemberSpacing;
            enemyTeam.Add(TugContestants.Create("Opponent " + (i + 1), platformB.Transform, new Vector3(0, 0, far - PlatformCentre()) + Up(), false, i % 2 == 0, EnemySuit));
        }

        for (int i = 0; i < TeamSize; i++)
        {
            float near = FirstMemberDistance + i * MemberSpacing;
            myTeam.Add(TugContestants.Create("Teammate " + (i + 1), platformA.Transform, new Vector3(0, 0, PlatformCentre() - near) + Up(), true, i % 2 == 0, MyTeamSuit));
        }

        var knot = mover.AddChild("Rope Knot");
        knot.Transform.LocalPosition = new Vector3(0, PlatformThickness * 0.5f + TugContestants.GripHeight - 0.08f, 0);
        Box(knot, "Centre Ribbon", Color.Hex("#FFC845"), new Vector3(0, -0.22f, 0), new Vector3(0.06f, 0.4f, 0.16f));

        var ropeObj = new SceneObject("Rope");
        var rope = ropeObj.AddComponent<RopeLine>();
        rope.SetPositionCount(TugOfWarController.MyTeamRopeStart + TeamSize);
        for (int i = 0; i < TugOfWarController.MyTeamRopeStart; i++) rope.anchors.Add(i == TugOfWarController.MyTeamRopeStart - 1 ? knot.Transform : null);

        BuildCentreLine();

        new SceneObject("Game Timer").AddComponent<GameTimer>();
        var screams = Screams();
        Game.Props.Vfx.VfxGameController.EnsureInScene();

        // Who on the team is the player is drawn at Go, and dressed then; the shop's catalogue is read now, not in that frame.
        Game.Menu.Shop.InfoShopItemsController.Instance();
        var roomObj = new SceneObject("Tug Of War Controller");
        var feedback = roomObj.AddComponent<TugOfWarFeedback>(fb =>
        {
            fb.tapSource = roomObj.AddComponent<AudioSource>();
            var cheer = platformA.AddChild("Cheer Point");
            cheer.Transform.LocalPosition = new Vector3(0, 2.6f, 0);
            fb.winPoint = cheer.Transform;
            TugOfWarFeedback.Synthesize(fb);
        });
        var panels = new SceneObject("Tug Of War UI").AddComponent<UiControllerTugOfWar>();
        var room = roomObj.AddComponent<TugOfWarController>(c =>
        {
            c.myTeam = myTeam;
            c.enemyTeam = enemyTeam;
            c.rope = rope;
            c.moverTeams = mover.Transform;
            c.colliderTeamA = platformA.GetComponent<Collider>();
            c.colliderTeamB = platformB.GetComponent<Collider>();
            c.cameraAnimator = shake;
            c.soundsKrik = screams;
            c.feedback = feedback;
        });
        TugOfWarCanvas.Build(room, panels);
        roomObj.AddComponent<TugOfWarTapInput>(t => t.controller = room);
    }

    private static float PlatformCentre() => GapHalf + PlatformLength * 0.5f;

    private static Vector3 Up() => new(0, PlatformThickness * 0.5f, 0);

    /// <summary>A platform on the carrier: a kinematic body until its side loses and it drops into the pit.</summary>
    private static SceneObject Platform(SceneObject mover, string name, float side, Color trim)
    {
        var obj = mover.AddChild(name);
        obj.Transform.LocalPosition = new Vector3(0, 0, side * PlatformCentre());
        obj.AddComponent<BoxCollider>(b => b.Size = new Vector3(PlatformWidth, PlatformThickness, PlatformLength));
        obj.AddComponent<Rigidbody>(r =>
        {
            r.IsKinematic = true;
            r.Mass = 40f;
        });
        Box(obj, "Deck", Color.Hex("#D8DEE9"), Vector3.Zero, new Vector3(PlatformWidth, PlatformThickness, PlatformLength));
        // A coloured edge shows whose platform it is.
        Box(obj, "Edge", trim, new Vector3(0, PlatformThickness * 0.5f + 0.01f, -side * (PlatformLength * 0.5f - 0.12f)), new Vector3(PlatformWidth, 0.04f, 0.24f));
        Box(obj, "Hanger L", Color.Hex("#6B7280"), new Vector3(-PlatformWidth * 0.5f - 0.1f, 0.5f, 0), new Vector3(0.08f, 1.4f, 0.3f));
        Box(obj, "Hanger R", Color.Hex("#6B7280"), new Vector3(PlatformWidth * 0.5f + 0.1f, 0.5f, 0), new Vector3(0.08f, 1.4f, 0.3f));
        return obj;
    }

    private static SceneObject Box(SceneObject parent, string name, Color color, Vector3 position, Vector3 scale) =>
        StageProps.Primitive(name, MeshFactory.Box(), color, position, scale, parent.Transform);

    private static SceneObject Box(string name, Color color, Vector3 position, Vector3 scale) =>
        StageProps.Primitive(name, MeshFactory.Box(), color, position, scale);

    /// <summary>The pit below, the ledges at both ends and the rails the platforms hang from.</summary>
    private static void BuildStage()
    {
        var concrete = Color.Hex("#C9CCD6");
        // The ledges start past the farthest a platform can slide, so a platform never runs into one.
        float ledge = Reach + 1f;
        float pitLength = 2f * (ledge + 8f);
        Box("Pit Floor", Color.Hex("#E9D8A6"), new Vector3(0, -30f, 0), new Vector3(30f, 1f, pitLength + 20f));
        Box("Ledge Near", concrete, new Vector3(0, -4f, -ledge - 4f), new Vector3(14f, 8.6f, 8f));
        Box("Ledge Far", concrete, new Vector3(0, -4f, ledge + 4f), new Vector3(14f, 8.6f, 8f));
        Box("Pit Wall L", Color.Hex("#AEB4D6"), new Vector3(-14f, -17f, 0), new Vector3(1f, 28f, pitLength));
        Box("Pit Wall R", Color.Hex("#AEB4D6"), new Vector3(14f, -17f, 0), new Vector3(1f, 28f, pitLength));
        var steel = Color.Hex("#6B7280");
        Box("Rail L", steel, new Vector3(-PlatformWidth * 0.5f - 0.1f, 1.25f, 0), new Vector3(0.14f, 0.14f, 2f * ledge));
        Box("Rail R", steel, new Vector3(PlatformWidth * 0.5f + 0.1f, 1.25f, 0), new Vector3(0.14f, 0.14f, 2f * ledge));
    }

    /// <summary>The line over the gap: a coral band between two posts and the trigger that decides the pull.</summary>
    private static void BuildCentreLine()
    {
        var coral = Color.Hex("#FF5A5F");
        var line = new SceneObject("Centre Line");
        line.AddComponent<BoxCollider>(b =>
        {
            b.Size = new Vector3(PlatformWidth + 1f, 3f, 0.2f);
            b.IsTrigger = true;
        });
        line.AddComponent<TugOfWarFinalTrigger>();
        var glow = Box(line, "Line Glow", coral.WithAlpha(0.22f), new Vector3(0, 0.6f, 0), new Vector3(PlatformWidth + 0.6f, 1.6f, 0.02f));
        glow.GetComponent<MeshRenderer>()!.Material!.Unlit = true;
        var bar = Box(line, "Line Bar", coral, new Vector3(0, 1.42f, 0), new Vector3(PlatformWidth + 0.6f, 0.06f, 0.06f));
        var barMaterial = bar.GetComponent<MeshRenderer>()!.Material!;
        barMaterial.EmissionColor = coral;
        barMaterial.EnableKeyword("_EMISSION");
        Box(line, "Post L", coral, new Vector3(-PlatformWidth * 0.5f - 0.35f, 0.3f, 0), new Vector3(0.1f, 2.4f, 0.1f));
        Box(line, "Post R", coral, new Vector3(PlatformWidth * 0.5f + 0.35f, 0.3f, 0), new Vector3(0.1f, 2.4f, 0.1f));
    }

    /// <summary>
    /// A rig beside the pit that frames both teams side on, the player's team on the left, and rides along with
    /// the carrier so both stay whole on screen while the line slides between them; the camera inside it shakes
    /// on a Great tap.
    /// </summary>
    private static Camera BuildCamera(Transform carrier, out Animator shake)
    {
        var rig = new SceneObject("Camera Rig");
        rig.Transform.Position = TugCameraFollow.Offset;
        rig.Transform.LookAt(TugCameraFollow.Target);
        rig.AddComponent<TugCameraFollow>(f => f.carrier = carrier);
        var cameraObj = rig.AddChild(CameraShake.Bone);
        var camera = cameraObj.AddComponent<Camera>(c => c.FieldOfView = 50f);
        shake = rig.AddComponent<Animator>(a => a.Controller = CameraShake.Controller());
        return camera;
    }

    private static void BuildSun()
    {
        var obj = new SceneObject("Sun");
        obj.Transform.Position = new Vector3(0, 10, -10);
        obj.Transform.LookAt(obj.Transform.Position + new Vector3(0.45f, -1f, 0.8f));
        obj.AddComponent<DirectionalLight>();
    }

    private static List<AudioSource> Screams()
    {
        var obj = new SceneObject("Screams");
        var clip = AudioSynth.NoiseBurst("scream", 0.9f, decay: 3f, lowPass: 0.55f, volume: 0.5f, seed: 7);
        var thud = AudioSynth.Tone("fall thud", 70f, 0.5f, Waveform.Sine, 0.7f, 0.002f, 0.35f);
        return new List<AudioSource>
        {
            obj.AddComponent<AudioSource>(s => s.Clip = clip),
            obj.AddComponent<AudioSource>(s => s.Clip = thud),
        };
    }
}
