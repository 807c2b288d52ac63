/*
 * Sets up the race room that the timer, lamp and race tests share. The constructor only registers
 * Build; Load runs it through the scene registry, and Started also steps the first frame. Build
 * replaces the object fields on each load, so a reference a test kept from an earlier load points
 * to an old object. Options such as countdown and withDoll are read inside Build and have to be
 * set before the load.
 */
using System.Numerics;
using Engine.Audio;
using Engine.Core;
using Engine.Scenes;
using Engine.Testing;
using Game.Character;
using Game.Core;
using Game.Rooms.RedLight;

namespace Game.Tests.Core;

/// <summary>
/// A race room built like a scene: room, countdown, doll, player on spawn points, bots, finish volume with an
/// effect, a joystick and the lamp panel. The references are refreshed on every load of "Race".
/// </summary>
public sealed class RaceFixture : IDisposable
{
    /// <summary>
    /// The positions differ from one another, so a test can tell from the player's position which
    /// spawn point was drawn.
    /// </summary>
    public static readonly Vector3[] SpawnPositions = [new(-4, 0, 0), new(0, 0, 0), new(4, 0, 0)];

    public float countdown = 30f;
    public bool withRace = true;
    public bool withDoll = true;
    public int botCount = 2;

    /// <summary>
    /// These fields are null until the first Load, despite their non-nullable types. race and doll
    /// stay null after it when withRace or withDoll is off.
    /// </summary>
    public TestRoom room = null!;
    public GameTimer timer = null!;
    public GameController? race;
    public BabyController? doll;
    public HumanoidController player = null!;
    public List<HumanoidController> bots = new();
    public FinishTrigger finish = null!;
    public SceneObject effect = null!;
    public SceneObject joystick = null!;
    public UiController panel = null!;
    public SceneObject lamps = null!;
    public SceneObject redLamp = null!;
    public SceneObject greenLamp = null!;
    public TextProbe panelTimerLabel = new();

    /// <summary>
    /// Does not load the scene, because an object initializer such as { countdown = 0f } runs only
    /// after the constructor has returned.
    /// </summary>
    public RaceFixture()
    {
        var scenes = new SceneRegistry();
        scenes.Register("Race", Build);
        H = Harness.Create(scenes);
    }

    public Harness H { get; }

    public RaceFixture Load()
    {
        H.Load("Race");
        return this;
    }

    /// <summary>Loads the room and steps its first frame: Init, then Prepare.</summary>
    public RaceFixture Started()
    {
        Load();
        H.Step();
        return this;
    }

    /// <summary>
    /// Adds a new collider on every call, on the component's own object and not on a child.
    /// </summary>
    public static TestCollider ColliderOn(Component c) => c.SceneObject.AddComponent<TestCollider>();

    public void Dispose() => H.Dispose();

    /// <summary>A doll with a two-second song, so a green phase lasts two seconds.</summary>
    private static BabyController BuildDoll()
    {
        var obj = new SceneObject("Doll");
        var song = obj.AddComponent<AudioSource>(a => a.Clip = AudioSynth.Tone("song", 440f, 2f));
        return obj.AddComponent<BabyController>(b => b._audioSource = song);
    }

    private void Build(Scene scene)
    {
        room = new SceneObject("Room").AddComponent<TestRoom>();
        // The race is looked up when play starts, not now, since it is created further down.
        // Without a race context the call is skipped.
        room.onPlay = () => GameController.instance?.StartRace();
        timer = new SceneObject("Timer").AddComponent<GameTimer>(t => t.timer = countdown);
        doll = withDoll ? BuildDoll() : null;

        player = new SceneObject("Player").AddComponent<HumanoidController>();
        bots = new List<HumanoidController>();
        for (int i = 0; i < botCount; i++) bots.Add(new SceneObject("Bot_" + i).AddComponent<HumanoidController>(b => b.isBot = true));

        joystick = new SceneObject("Joystick");
        joystick.SetActive(false);
        if (withRace)
        {
            // ToList creates the spawn objects here, once. A lazy query would create them again
            // each time it was enumerated.
            var spawns = SpawnPositions.Select((p, i) =>
            {
                var t = new SceneObject("Spawn" + i).Transform;
                t.Position = p;
                return t;
            }).ToList();
            race = new SceneObject("Race").AddComponent<GameController>(g =>
            {
                g.mainPlayer = player;
                g.spawnPointsPlayers = spawns;
                g.joyStick = joystick;
                // The player and bots must exist by now, which is why they are built before the
                // race.
                g.humanoids.Add(player);
                g.humanoids.AddRange(bots);
            });
        }
        else
        {
            // Clears the reference left by an earlier load that had a race.
            race = null;
        }

        effect = new SceneObject("FinishEffect");
        effect.SetActive(false);
        finish = new SceneObject("Finish").AddComponent<FinishTrigger>(f => f.effetcs.Add(effect));

        lamps = new SceneObject("Lamps");
        redLamp = lamps.AddChild("Red");
        greenLamp = lamps.AddChild("Green");
        // Hides the container only. The two lamps keep their own flags on, which the lamp tests
        // expect before play.
        lamps.SetActive(false);
        panelTimerLabel = new TextProbe();
        panel = new SceneObject("LampPanel").AddComponent<UiController>(u =>
        {
            u.lightLampsContainer = lamps;
            u.redLightLamp = redLamp;
            u.greenLightLamp = greenLamp;
            u.timerLabel = panelTimerLabel;
        });
    }
}
