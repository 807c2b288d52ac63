using System.Numerics;
using Engine.Core;
using Engine.Input;
using Engine.Physics;
using Engine.Platform;
using Engine.Testing;
using Engine.UI;
using Game.Character;
using Game.Core;
using Game.Core.RoomUi;
using Game.Rooms.SkippingRope;
using Game.Tests.Core;

namespace Game.Tests.Rooms.SkippingRope;

/// <summary>Drives the skipping rope room the way a player does: the start button, then the keys or the big buttons timed to the ropes.</summary>
public sealed class RopeRoom : IDisposable
{
    /// <summary>How long before a rope reaches the bottom a well-timed player moves, by the move.</summary>
    public const float JumpLead = 0.25f;
    public const float DuckLead = 0.3f;

    private RopeRoom(Harness harness) => H = harness;

    public Harness H { get; }

    public RecordingAds Ads { get; } = new();

    public SkippingRopeRoomController Room => GlobalGameController.GetCurrentRoom<SkippingRopeRoomController>()!;

    public HumanoidController Player => Room.humanoidController!;

    public RoomCanvas Canvas => Room.roomCanvas!;

    public RoomState State => Room.GetState();

    public GameTimer Timer => GameTimer.instance!;

    /// <summary>The rope turning now (or last), as the room knows it.</summary>
    public RopeSwing? Swing => Room.CurrentRope?.GetComponent<RopeSwing>();

    public RopeSwing SwingOf(RopeKind kind) => SceneObject.FindAll<RopeSwing>().Single(s => s.kind == kind);

    public static RopeRoom Open(int seed = 7, SystemLanguage language = SystemLanguage.English)
    {
        var h = Harness.Create(GameScenes.CreateRegistry(), seed);
        h.Host.App.Language = language;
        var room = new RopeRoom(h);
        RoomAds.Current = room.Ads;
        GameContext.currentLevelKey = SkippingRopeScene.Name;
        h.Load(SkippingRopeScene.Name).Step(2);
        return room;
    }

    /// <summary>Leaves only the rope of <paramref name="kind"/> in the room's list, so every turn is that rope.</summary>
    public RopeRoom OnlyRope(RopeKind kind)
    {
        Room.trapsTween.RemoveAll(t => t.GetComponent<RopeSwing>()!.kind != kind);
        return this;
    }

    public RopeRoom ClickStart()
    {
        H.ClickAt(ButtonCentre("Start Button"));
        H.Until(() => State == RoomState.Play, 10, "the room to enter Play");
        return this;
    }

    public Vector2 ButtonCentre(string name) => ShownUi.RectCentre(name);

    /// <summary>Waits for the next rope to start turning and returns it.</summary>
    public RopeSwing WaitForRope(int maxFrames = 150)
    {
        H.Until(() => Swing is { IsComingDown: true }, maxFrames, "a rope to start turning");
        return Swing!;
    }

    /// <summary>Waits until the rope turning now is <paramref name="seconds"/> from the bottom of its circle.</summary>
    public RopeRoom WaitUntilBottomIn(RopeSwing swing, float seconds)
    {
        H.Until(() => swing.SecondsToBottom <= seconds + 0.5f / 60f, 120, $"the rope {seconds} s from the bottom");
        return this;
    }

    /// <summary>A key goes down for a frame and up with the next; the room sees it in the first.</summary>
    public RopeRoom Press(Key key)
    {
        H.Input.KeyDown(key);
        H.Step();
        H.Input.KeyUp(key);
        return this;
    }

    /// <summary>The mouse goes down on a button (which acts there and then), and up a frame later.</summary>
    public RopeRoom PressButton(string name)
    {
        H.Input.MouseMove(ButtonCentre(name));
        H.Input.MouseDown();
        H.Step();
        H.Input.MouseUp();
        return this;
    }

    /// <summary>Makes the right move for the rope turning now, a little before it arrives, then sees it round.</summary>
    public RopeRoom Clear(RopeSwing swing, Action<RopeKind> move)
    {
        WaitUntilBottomIn(swing, swing.kind == RopeKind.Low ? JumpLead : DuckLead);
        move(swing.kind);
        H.Until(() => !swing.player!.IsPlaying || State != RoomState.Play, 120, "the rope to come round");
        return this;
    }

    /// <summary>The lowest and the highest point of the character's body-part colliders.</summary>
    public (float Bottom, float Top) BodyExtent()
    {
        float bottom = float.MaxValue, top = float.MinValue;
        foreach (var part in Player.ragDollColliders.Where(c => c.Enabled && c.SceneObject.ActiveInHierarchy))
        {
            var b = part.Bounds;
            bottom = MathF.Min(bottom, b.Min.Y);
            top = MathF.Max(top, b.Max.Y);
        }

        return (bottom, top);
    }

    /// <summary>The killing volume of a rope, where the rope is now.</summary>
    public static Bounds VolumeOf(RopeSwing swing) =>
        swing.SceneObject.GetComponentsInChildren<BoxCollider>().Single(c => c.IsTrigger).Bounds;

    public string Notification => GameNotification.instance?.notificationLabel?.Text ?? "";

    public string CompletedText => Canvas.controller!.completedLabel!.Text;

    public void Dispose() => H.Dispose();
}
