using System.Numerics;
using Engine.Core;
using Engine.Input;
using Engine.Platform;
using Engine.Testing;
using Engine.UI;
using Game.Character;
using Game.Core;
using Game.Core.RoomUi;
using Game.Props;
using Game.Rooms.Bounce;
using Game.Tests.Core;

namespace Game.Tests.Rooms.Bounce;

/// <summary>Drives the bounce room the way a player does: the start button, then the arrow keys, A and D or the lane buttons.</summary>
public sealed class BounceRoom : IDisposable
{
    /// <summary>How near a ball may come (in metres ahead of the contestant) before the dodger must be out of its lane.</summary>
    public const float LookAhead = 16f;

    private BounceRoom(Harness harness) => H = harness;

    public Harness H { get; }

    public RecordingAds Ads { get; } = new();

    public BounceRoomController Room => GlobalGameController.GetCurrentRoom<BounceRoomController>()!;

    public HumanoidController Player => Room.humanoidController!;

    public RoomCanvas Canvas => Room.roomCanvas!;

    public RoomState State => Room.GetState();

    public float Remaining => GameTimer.instance!.timer;

    public string Notification => GameNotification.instance?.notificationLabel?.Text ?? "";

    /// <summary>Every wave seen so far: its lanes (the first the contestant's) and the lane the contestant was in or heading for.</summary>
    public List<(int[] Lanes, int PlayerLane, float[] Z)> Waves { get; } = new();

    public static BounceRoom Open(int seed = 7, SystemLanguage language = SystemLanguage.English)
    {
        var h = Harness.Create(GameScenes.CreateRegistry(), seed);
        h.Host.App.Language = language;
        var room = new BounceRoom(h);
        RoomAds.Current = room.Ads;
        GameContext.currentLevelKey = BounceScene.Name;
        h.Load(BounceScene.Name).Step(2);
        return room;
    }

    public BounceRoom ClickStart()
    {
        H.ClickAt(ButtonCentre("Start Button"));
        H.Until(() => State == RoomState.Play, 10, "the room to enter Play");
        return this;
    }

    public Vector2 ButtonCentre(string name) => ShownUi.ButtonCentre(name);

    /// <summary>A key goes down for one frame and comes up with the next; the wave check runs on that frame too.</summary>
    public BounceRoom Press(Key key)
    {
        H.Input.KeyDown(key);
        Step();
        H.Input.KeyUp(key);
        return this;
    }

    /// <summary>Steps frames, writing down every wave the room sends as it comes.</summary>
    public BounceRoom Step(int frames = 1)
    {
        for (int i = 0; i < frames; i++)
        {
            int before = Room.WaveCount;
            H.Step();
            if (Room.WaveCount != before) Waves.Add((Room.lastWaveLanes.ToArray(), Room.lane, Room.lastWave.Select(b => b.Transform.Position.Z).ToArray()));
        }

        return this;
    }

    /// <summary>Lands the current jump, if any.</summary>
    public BounceRoom Settle() => Step(40);

    /// <summary>
    /// Plays as a careful player does, frame by frame until <paramref name="until"/> holds: reads the lanes of the nearest
    /// balls coming and, when the lane it stands in or heads for is one of them, jumps to a free lane, a neighbouring one first.
    /// </summary>
    public BounceRoom Dodge(Func<bool> until, int maxFrames, string waitingFor)
    {
        for (int frame = 0; frame < maxFrames; frame++)
        {
            if (until()) return this;
            int target = SafeLane();
            // A press, then a frame with the key up, so two presses in a row are two presses.
            if (target > Room.lane) Press(Key.A).Step();
            else if (target < Room.lane) Press(Key.D).Step();
            else Step();
        }

        if (until()) return this;
        throw new TimeoutException($"Dodged {maxFrames} frames waiting for {waitingFor}, but it never happened.");
    }

    /// <summary>The balls live in the room now.</summary>
    public List<DynamicProp> Balls() => Room.GetProps().OfType<DynamicProp>().Where(p => p.SceneObject.ActiveInHierarchy).ToList();

    public static int LaneOf(float z) => (int)MathF.Round(z / BounceTrack.LaneWidth) + 1;

    public void Dispose() => H.Dispose();

    private int SafeLane()
    {
        float x = Player.Transform.Position.X;
        var coming = Balls().Where(b => b.Transform.Position.X > x - 1f && b.Transform.Position.X < x + LookAhead).ToList();
        if (coming.Count == 0) return Room.lane;
        // The nearest wave decides: its balls all started together.
        float nearest = coming.Min(b => b.Transform.Position.X);
        var blocked = coming.Where(b => b.Transform.Position.X < nearest + 2f).Select(b => LaneOf(b.Transform.Position.Z)).ToHashSet();
        if (!blocked.Contains(Room.lane)) return Room.lane;
        return Enumerable.Range(0, BounceRules.LaneCount).Where(l => !blocked.Contains(l)).OrderBy(l => Math.Abs(l - Room.lane)).First();
    }
}
