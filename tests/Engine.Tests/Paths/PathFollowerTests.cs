/*
 * Checks the component that moves an object along a CurvePath by speed and frame time. Each test
 * starts an empty scene, adds a follower with its path already set, and steps the host at 60
 * frames a second. The distance travelled is the state that decides everything else: position,
 * heading and ReachedEnd follow from it, whether it grows by itself or is set by hand.
 */
using System.Numerics;
using Engine.Core;
using Engine.Paths;

namespace Engine.Tests.Paths;

public class PathFollowerTests
{
    private static PathFollower Follower(CurvePath path, float speed, PathEnd end = PathEnd.Stop) =>
        new SceneObject("Cart").AddComponent<PathFollower>(f =>
        {
            f.Path = path;
            f.Speed = speed;
            f.End = end;
        });

    [Fact]
    public void Each_frame_the_distance_grows_by_speed_times_frame_time_and_the_object_faces_along_the_path()
    {
        using var h = EmptyScene.Start();
        var follower = Follower(CurvePath.FromPoints([Vector3.Zero, new(0, 0, 10), new(10, 0, 10)]), speed: 6f);
        Assert.Equal(Vector3.Zero, follower.Transform.Position);

        h.Step(60);
        Assert.Equal(6f, follower.DistanceTravelled, 3);
        Assert.Equal(new Vector3(0, 0, 6), follower.Transform.Position, new Vector3Comparer(1e-3f));

        h.Step(30);
        Assert.Equal(9f, follower.DistanceTravelled, 3);
        // Now 110 frames have run, so the distance is 11: past the corner at 10 and 1 along +x.
        h.Step(20);
        Assert.Equal(new Vector3(1, 0, 0), follower.Transform.Forward, new Vector3Comparer(1e-3f));
        Assert.Equal(new Vector3(1, 0, 10), follower.Transform.Position, new Vector3Comparer(1e-2f));
    }

    [Fact]
    public void Setting_the_distance_places_the_object_at_once_and_speed_zero_keeps_it_there()
    {
        using var h = EmptyScene.Start();
        var follower = Follower(CurvePath.FromPoints([Vector3.Zero, new(0, 0, 20)]), speed: 0f);
        // No step is run before the check, so the setter itself has to move the object.
        follower.DistanceTravelled = 5f;
        Assert.Equal(new Vector3(0, 0, 5), follower.Transform.Position, new Vector3Comparer(1e-4f));
        h.Step(30);
        Assert.Equal(new Vector3(0, 0, 5), follower.Transform.Position, new Vector3Comparer(1e-4f));
    }

    [Fact]
    public void An_open_path_stops_at_its_end_a_looping_one_starts_over_and_a_paused_clock_holds_it()
    {
        using var h = EmptyScene.Start();
        var stopper = Follower(CurvePath.FromPoints([Vector3.Zero, new(0, 0, 3)]), speed: 6f);
        var looper = Follower(CurvePath.FromPoints([Vector3.Zero, new(0, 0, 3)]), speed: 6f, PathEnd.Loop);
        // 40 frames at speed 6 make 4 units on a path of 3. The first follower is held at 3, the
        // second wraps to 1.
        h.Step(40);
        Assert.True(stopper.ReachedEnd);
        Assert.Equal(3f, stopper.DistanceTravelled, 4);
        Assert.False(looper.ReachedEnd);
        Assert.Equal(4f % 3f, looper.DistanceTravelled, 2);

        Time.TimeScale = 0f;
        var at = looper.Transform.Position;
        h.Step(10);
        Assert.Equal(at, looper.Transform.Position);
        // The time scale is static and would otherwise stay at zero for tests that run later.
        Time.TimeScale = 1f;
    }
}
