using Engine.Input;
using Engine.Testing;
using Game.Rooms.FrameworkDemo;

namespace Game.Tests.Menu.EndToEnd;

/// <summary>Which room the end-to-end run plays from the first season, and how it wins it: a key held a while after Start.</summary>
internal sealed record RoomWin(string Scene, Key Key, int FramesAfterStart, int HoldFrames)
{
    /// <summary>The practice room: one press of W wins.</summary>
    public static readonly RoomWin PracticeRoom = new(FrameworkDemoScene.Name, Key.W, 60, 10);

    /// <summary>The same input on an in-process host, for the measuring run.</summary>
    public void Play(Harness h)
    {
        h.Step(FramesAfterStart).HoldKey(Key).Step(HoldFrames).ReleaseKey(Key).Step();
    }
}
