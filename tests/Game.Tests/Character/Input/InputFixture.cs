/*
 * Gives the input tests a loaded scene, the shared input service and recorders subscribed to its
 * callbacks. A test passes its input to Frame, which empties Events, applies the input, steps one
 * frame and returns what was raised. Deltas and Zooms are not emptied by Frame, so they grow until
 * a test clears them.
 */
using System.Numerics;
using Engine.Input;
using Engine.Scenes;
using Engine.Testing;
using Game.Character.Input;

namespace Game.Tests.Character.Input;

/// <summary>An empty room with the input service and a record of every event it raised, one line per event.</summary>
public sealed class InputFixture : IDisposable
{
    /// <summary>
    /// 200 and 1000 lie on either side of the dividing line at x = 640.
    /// </summary>
    public static readonly Vector2 Left = new(200, 300);
    public static readonly Vector2 Right = new(1000, 300);
    public static readonly Vector2 Middle = new(640, 300);

    public InputFixture()
    {
        var scenes = new SceneRegistry();
        scenes.Register("Empty", _ => { });
        H = Harness.Create(scenes).Load("Empty");
        Service = GlobalInputController.Instance();
        // Format is phase, finger, then x rounded to a whole number, as in "touch Began 3 200".
        Service.AddTouchEvent((t, e) => Events.Add($"touch {e} {t.FingerId} {t.Position.X:0}"));
        Service.AddRightTouchEvent((t, e) => Events.Add($"right {e} {t.FingerId}"));
        Service.AddLeftTouchMoved(t => Events.Add($"left moved {t.FingerId}"));
        Service.AddRightTouchMoved(t => Events.Add($"right moved {t.FingerId}"));
        Service.AddLeftTouchEnded(() => Events.Add("left ended"));
        Service.AddRightTouchEnded(() => Events.Add("right ended"));
        // A second subscription to the same event, so Deltas gains one entry per "touch" line and
        // its last entry belongs to the latest one.
        Service.AddTouchEvent((t, e) => Deltas.Add(t.DeltaPosition));
        Service.AddZoom(z => Zooms.Add(z));
    }

    public Harness H { get; }

    public GlobalInputController Service { get; }

    public List<string> Events { get; } = new();

    public List<Vector2> Deltas { get; } = new();

    public List<float> Zooms { get; } = new();

    /// <summary>The events of the next frame only.</summary>
    public List<string> Frame(Action<TestInputSource> input)
    {
        Events.Clear();
        input(H.Input);
        H.Step();
        // A copy, because the next call clears Events and would empty a result the caller still
        // holds.
        return Events.ToList();
    }

    public void Dispose() => H.Dispose();
}
