/*
 * Builds a small bot scene in code and drives it through a harness. The constructor just registers
 * Build; loading the scene runs it, so the settings have to be assigned before Spawned or Running
 * is called. Running includes Spawned and then starts the race, so a test calls one or the other.
 * The objects Build creates are kept in fields for the tests to inspect and change.
 */
using System.Numerics;
using Engine.Core;
using Engine.Animation;
using Engine.Navigation;
using Engine.Physics;
using Engine.Scenes;
using Engine.Testing;
using Game.Bots;
using Game.Character;
using Game.Core;
using Game.Rooms.RedLight;

namespace Game.Tests.Bots;

/// <summary>
/// A flat walkable floor with a race context, a singing doll, bot spawn points in a row and end points far ahead:
/// enough for bots to be spawned from a template and to run.
/// </summary>
public sealed class BotFixture : IDisposable
{
    /// <summary>
    /// An object initializer runs after the constructor but before the scene loads, so values given
    /// there are the ones Build reads.
    /// </summary>
    public int botCount = 4;
    public bool withRace = true;
    public bool withDoll = true;
    public float songSeconds = 2f;

    /// <summary>
    /// Null until the scene is loaded, and still null afterwards when withRace is false.
    /// </summary>
    public GameController? race;
    public BabyController? doll;
    /// <summary>
    /// Filled in by Build; null until Spawned or Running has loaded the scene.
    /// </summary>
    public BotsSpawnController spawner = null!;
    public BotsEndPoints ends = null!;
    public SceneObject template = null!;

    public BotFixture()
    {
        var scenes = new SceneRegistry();
        scenes.Register("Bots", Build);
        H = Harness.Create(scenes);
    }

    public Harness H { get; }

    /// <summary>
    /// Needs a loaded scene with a race; without one this throws.
    /// </summary>
    public List<BotAiController> Brains => race!.bots;

    /// <summary>Loads the scene and steps its first frame, in which the race context spawns the bots.</summary>
    public BotFixture Spawned()
    {
        H.Load("Bots");
        H.Step();
        return this;
    }

    /// <summary>Starts the race: every bot sets off and the doll starts singing.</summary>
    public BotFixture Running()
    {
        // Loads the scene itself, and needs withRace left on because StartRace is called on the
        // race.
        Spawned();
        race!.StartRace();
        H.Step();
        return this;
    }

    public void Dispose() => H.Dispose();

    private void Build(Scene scene)
    {
        // At 0.5 a cell, 160 cells from z = −10 reach z = 70, so the run from the spawns at 0 to
        // the ends at 60 stays on the floor.
        NavSurface.FromGrid(new Vector3(-20, 0, -10), 80, 160, 0.5f, (_, _) => true);
        template = SceneObject.CreateTemplate("Contestant");
        var model = template.AddChild("Model");
        var animator = model.AddComponent<Animator>();
        var motor = template.AddComponent<CharacterMotor>();
        template.AddComponent<HumanoidController>(h =>
        {
            // The motor and animator are created first so that they can be handed to the
            // controller here.
            h.CharacterController = motor;
            h.SetAnimators([animator]);
        });

        var points = new SceneObject("Spawns");
        var spawns = new List<Transform>();
        for (int i = 0; i < botCount; i++)
        {
            var p = points.AddChild("Spawn " + i).Transform;
            p.Position = new Vector3(-6 + i * 1.5f, 0, 0);
            // Each point is turned 0.1 radians further than the one before, so a bot given another
            // point's rotation can be told apart.
            p.Rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, i * 0.1f);
            spawns.Add(p);
        }

        spawner = points.AddComponent<BotsSpawnController>(s =>
        {
            s.referencePlayer = template;
            s.spawnPoints = spawns;
            // Overrides the default of 1.1, so the agents stand with their origin on the floor at
            // y = 0.
            s.agentBaseOffset = 0f;
        });
        var endRoot = new SceneObject("Ends");
        var endPoints = new List<Transform>();
        for (int i = 0; i < 3; i++)
        {
            var e = endRoot.AddChild("End " + i).Transform;
            e.Position = new Vector3(-4 + i * 4, 0, 60);
            endPoints.Add(e);
        }

        ends = endRoot.AddComponent<BotsEndPoints>(e => e.endPoints = endPoints);
        if (withDoll)
        {
            var obj = new SceneObject("Doll");
            var song = obj.AddComponent<Engine.Audio.AudioSource>(a => a.Clip = Engine.Audio.AudioSynth.Tone("song", 440f, songSeconds));
            var head = obj.AddChild("Head").Transform;
            doll = obj.AddComponent<BabyController>(b =>
            {
                b._audioSource = song;
                b.Head = head;
            });
        }
        else
        {
            // Clears the doll of an earlier load, so that tests do not see a stale one.
            doll = null;
        }

        race = withRace ? new SceneObject("Race").AddComponent<GameController>() : null;
    }
}
