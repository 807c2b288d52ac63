using System.Numerics;
using Engine.Core;
using Engine.Physics;
using Engine.Scenes;
using Engine.Testing;
using Game.Character;
using Game.Core;
using Game.Props;
using Game.Props.Vfx;
using Game.Rooms.Sniper;

namespace Game.Tests.Props;

/// <summary>A room that counts its losses and prop touches.</summary>
public sealed class KitRoom : GlobalGameController
{
    public int loses;
    public int propHits;

    protected override void OnLose() => loses++;

    public override void OnPropHit() => propHits++;
}

/// <summary>
/// A floor, the game's code-made assets, the pools and effects, and a room that starts in Play: the ground the traps,
/// props and bullets are tried on.
/// </summary>
internal sealed class KitFixture : IDisposable
{
    private readonly bool _sniper;

    /// <param name="sniperRoom">Run the sniper room's controller instead of the counting room.</param>
    public KitFixture(int seed = 7, bool sniperRoom = false)
    {
        _sniper = sniperRoom;
        var scenes = new SceneRegistry();
        scenes.Register("Kit", Build);
        Harness = Harness.Create(scenes, seed);
        GameAssets.RegisterAll(Harness.Host.Resources);
        Harness.Load("Kit").Step();
        var room = GlobalGameController.GetCurrentRoom<GlobalGameController>()!;
        room.SetState(RoomState.Play, false);
        Room = room as KitRoom ?? null!;
        Sniper = room as SniperRoomController ?? null!;
        Manager = InGameResourcesManager.instance!;
    }

    public Harness Harness { get; }

    public KitRoom Room { get; }

    /// <summary>The sniper room's controller, when asked for.</summary>
    public SniperRoomController Sniper { get; }

    public InGameResourcesManager Manager { get; }

    public SceneObject Take(ResourceCategory category, string name) => Manager.GetObject(category, name)!;

    /// <summary>A humanoid of the real template, standing, its body parts hit targets when <paramref name="parts"/>.</summary>
    public HumanoidController Humanoid(Vector3 at, bool isBot, bool parts = true)
    {
        var h = HumanoidModelBuilder.Spawn(isBot ? "Bot" : "Player", at, isBot);
        h.Initialize(null);
        Harness.Step(2);
        if (parts) h.SetBodyPartColliders(true);
        Harness.Step();
        return h;
    }

    /// <summary>A plain box collider, solid or a trigger.</summary>
    public static SceneObject Box(string name, Vector3 at, Vector3 size, bool trigger = false)
    {
        var obj = new SceneObject(name);
        obj.Transform.Position = at;
        obj.AddComponent<BoxCollider>(b =>
        {
            b.Size = size;
            b.IsTrigger = trigger;
        });
        return obj;
    }

    public void Dispose() => Harness.Dispose();

    private void Build(Scene scene)
    {
        Box("Floor", new Vector3(0, -0.5f, 0), new Vector3(80, 1, 80));
        VfxGameController.EnsureInScene();
        var room = new SceneObject("Room");
        if (_sniper) room.AddComponent<SniperRoomController>();
        else room.AddComponent<KitRoom>();
    }
}
