using System.Numerics;
using Engine.Core;
using Engine.Input;
using Engine.Mathematics;
using Engine.Paths;
using Engine.Platform;
using Engine.Testing;
using Game.Core;
using Game.Core.RoomUi;
using Game.Props.Traps;
using Game.Rooms.Train;
using Game.Tests.Core;
using Game.Tests.Core.RoomUi;

namespace Game.Tests.Rooms.Train;

/// <summary>
/// The train room in a headless host, ridden the way a player rides it: the start button, then Space (or the
/// mouse, or a finger) held and let go in time with the traps, which it watches as a player does.
/// </summary>
public sealed class TrainRoomFixture : IDisposable
{
    /// <summary>Where a player waiting for a trap lets the cart come to rest: a little before the striped sleepers end.</summary>
    public const float WaitBefore = 5f;

    /// <summary>Far enough past a trap that it can no longer reach the rider.</summary>
    public const float ClearAfter = 3f;

    public TrainRoomFixture(int seed = 7, SystemLanguage language = SystemLanguage.English)
    {
        H = Harness.Create(GameScenes.CreateRegistry(), seed);
        H.Host.App.Language = language;
        RoomAds.Current = Ads;
        GameContext.currentLevelKey = TrainScene.Name;
        H.Load(TrainScene.Name).Step(2);
    }

    public Harness H { get; }

    public RecordingAds Ads { get; } = new();

    public TrainRoomController Room => GlobalGameController.GetCurrentRoom<TrainRoomController>()!;

    public PlayerTrainController Cart => Room.playerTrainController!;

    public PathFollower Follower => Cart.pathFollower!;

    public float Distance => Follower.DistanceTravelled;

    public float Speed => Follower.Speed;

    public RoomState State => Room.GetState();

    public string Notification => GameNotification.instance?.notificationLabel?.Text ?? "";

    /// <summary>Trap catches counted so far.</summary>
    public int Catches => TrainRoomController.Tries - Room.livesLeft;

    public TrainRoomFixture Start()
    {
        H.Click("Start Button");
        H.Until(() => State == RoomState.Play, 10, "the ride to start");
        return this;
    }

    public TrainRoomFixture Hold()
    {
        H.HoldKey(Key.Space);
        return this;
    }

    public TrainRoomFixture Release()
    {
        H.ReleaseKey(Key.Space);
        return this;
    }

    /// <summary>Holds on until the cart is <paramref name="distance"/> along the track.</summary>
    public TrainRoomFixture RideTo(float distance, int maxFrames = 1200)
    {
        Hold();
        H.Until(() => Distance >= distance, maxFrames, $"the cart to reach {distance}");
        return this;
    }

    /// <summary>Lets go and waits until the cart has coasted to a stop.</summary>
    public TrainRoomFixture CoastToStop()
    {
        Release();
        H.Until(() => Speed == 0f, 600, "the cart to coast to a stop");
        return this;
    }

    /// <summary>Rides up to the trap at <paramref name="trap"/>, waits for a gap in its beat and rides past it.</summary>
    public TrainRoomFixture PassTrap(float trap)
    {
        // Let go early enough that the coast ends before the trap's reach.
        RideTo(trap - WaitBefore - Cart.maxPlayerSpeed / Cart.speedToFullPlayerSpeed);
        CoastToStop();
        Assert.InRange(Distance, trap - WaitBefore - 3f, trap - 2.5f);
        WaitForGap(trap);
        int caught = Catches;
        RideTo(trap + ClearAfter);
        Assert.Equal(caught, Catches);
        return this;
    }

    /// <summary>Watches the trap at a distance, as a player would, until going now gets the cart past it.</summary>
    public void WaitForGap(float trap)
    {
        var spinner = SceneObject.FindAll<RotatorObject>().FirstOrDefault(r => Near(r.Transform.Position, trap));
        if (spinner is not null)
        {
            H.Until(() => TurnstileGap(spinner, trap), 600, "a gap between the turnstile's arms");
            return;
        }

        var crusher = SceneObject.FindAll<CrusherCycle>().FirstOrDefault(c => Near(c.Transform.Position, trap));
        if (crusher is not null)
        {
            // A new cycle begins with the stamp hanging up: the time to pass under it.
            int cycles = crusher.cycles;
            H.Until(() => crusher.cycles > cycles, 600, "the crusher to rise");
            return;
        }

        var swing = SceneObject.FindAll<TrapRotator>().First(r => Near(r.Transform.Position, trap));
        // The blade has just swept past the bottom: it climbs, maybe rests, and loops down again before it is back.
        H.Until(() => swing.CurrentAngles.Z is > 205f and < 240f, 600, "the blade to sweep past the rails");
    }

    /// <summary>Half the angle, either side of the arm pointing at the rider, over which an arm's end reaches the rider.</summary>
    public const float Band = 23f;

    /// <summary>
    /// True when, setting off now from where the cart waits, it crosses under the turnstile while no arm's end is
    /// over the rails: the arms turn steadily, so where each will be is known.
    /// </summary>
    public bool TurnstileGap(RotatorObject spinner, float trap)
    {
        var t = spinner.Transform;
        var axis = t.TransformDirection(Vector3.UnitZ);
        var rider = Follower.Path!.PoseAt(trap).Position with { Y = 1.4f };
        var toRider = rider - t.Position;
        toRider -= Vector3.Dot(toRider, axis) * axis;
        // The spinner turns about its own z: a positive speed turns its x arm toward its y arm.
        float sense = MathF.Sign(spinner.speed) * MathF.Sign(spinner.rotateVector.Z);
        float omega = MathF.Abs(spinner.speed);
        float enter = SecondsToRide(trap - 0.9f - Distance);
        float leave = SecondsToRide(trap + 0.9f - Distance);
        foreach (var local in new[] { Vector3.UnitX, -Vector3.UnitX, Vector3.UnitY, -Vector3.UnitY })
        {
            // The angle still to turn before this arm points at the rider, now and while the cart passes.
            float a = Euler.SignedAngle(t.TransformDirection(local), toRider, axis) * sense;
            for (float s = enter; s <= leave; s += 1f / 60f)
            {
                float at = Euler.Wrap180(a - omega * s);
                if (MathF.Abs(at) < Band) return false;
            }
        }

        return true;
    }

    /// <summary>Seconds a cart at rest takes to ride <paramref name="units"/> with the throttle held, frame by frame as the room eases it.</summary>
    public float SecondsToRide(float units)
    {
        float speed = 0f, travelled = 0f, seconds = 0f;
        const float dt = 1f / 60f;
        while (travelled < units && seconds < 10f)
        {
            travelled += speed * dt;
            speed += (Cart.maxPlayerSpeed - speed) * Math.Clamp(Cart.speedToFullPlayerSpeed * dt, 0f, 1f);
            seconds += dt;
        }

        return seconds;
    }

    public void Dispose() => H.Dispose();

    private bool Near(Vector3 trapPosition, float trap)
    {
        var at = Follower.Path!.PositionAt(trap);
        return Vector2.Distance(new Vector2(trapPosition.X, trapPosition.Z), new Vector2(at.X, at.Z)) < 2.5f;
    }
}
