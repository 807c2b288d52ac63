/*
 * Checks path finding and agent movement: which cells are walkable, the route round a wall,
 * crowds, and the life of the surface within a scene. Most tests build a physics world, bake it
 * into NavSurface.Current, add NavAgents, and step the fixture's host until they have moved. The
 * surface is shared static state that agents read, so it has to exist before SetDestination is
 * called. The scene tests leave that step to a NavSurfaceSource instead, and check that it builds
 * in time and is gone after a scene change.
 */
using System.Numerics;
using Engine.Core;
using Engine.Navigation;
using Engine.Physics;
using Engine.Tests.Physics;

namespace Engine.Tests.Navigation;

public class NavigationTests
{
    private static readonly Bounds _field = new(new Vector3(0, 0, 0), new Vector3(30, 1, 30));

    // A floor with a wall across the middle (x in -6..6 at z = 0), open at both ends.
    private static PhysicsFixture WalledField()
    {
        // The colliders have to exist before Build, which reads them to find blocked cells. The
        // caller owns the returned fixture and disposes it.
        var f = new PhysicsFixture();
        f.Floor();
        f.Box("wall", new Vector3(0, 1, 0), new Vector3(12, 2, 1));
        NavSurface.Build(_field, 0.5f, agentRadius: 0.4f);
        return f;
    }

    /// <summary>
    /// The object is raised by baseOffset so that the agent's foot point, not its pivot, stands at
    /// the given position.
    /// </summary>
    private static NavAgent Agent(Vector3 at, float speed = 3.5f, float radius = 0.4f, float baseOffset = 0f)
    {
        var o = new SceneObject("agent");
        o.Transform.Position = at + new Vector3(0, baseOffset, 0);
        return o.AddComponent<NavAgent>(a => { a.Speed = speed; a.Radius = radius; a.BaseOffset = baseOffset; });
    }

    [Fact]
    public void The_surface_blocks_cells_near_obstacles_and_keeps_the_rest_walkable()
    {
        using var f = WalledField();
        var s = NavSurface.Current!;
        Assert.False(s.IsWalkable(new Vector3(0, 0, 0)));
        // The wall's face is at z = 0.5, so z = 0.7 is only 0.2 away, less than the 0.4 radius.
        // The next point, z = 1.2, is 0.7 away and stays free.
        Assert.False(s.IsWalkable(new Vector3(3, 0, 0.7f)), "within the agent radius of the wall");
        Assert.True(s.IsWalkable(new Vector3(3, 0, 1.2f)));
        Assert.True(s.IsWalkable(new Vector3(7, 0, 0)));
        Assert.False(s.IsWalkable(new Vector3(40, 0, 0)), "outside the surface");
        Assert.Equal(0f, s.HeightAt(new Vector3(7, 0, 0)), 3);
    }

    [Fact]
    public void An_agent_walks_around_an_obstacle_and_stops_at_its_destination()
    {
        using var f = WalledField();
        var agent = Agent(new Vector3(0, 0, -5));
        Assert.True(agent.SetDestination(new Vector3(0, 0, 5)));
        // The straight line is 10 long. Round the end of the wall it is about 7.5 to the corner at
        // (6, -0.5), 1 along the end and 7.5 again, so roughly 16.
        Assert.True(agent.RemainingDistance > 14f, "the way round is longer than the straight line");
        Assert.True(agent.Corners.Count <= 6, $"smoothed to {agent.Corners.Count} corners");
        // The frame limit keeps a stuck agent from hanging the test. At 3.5 units a second, 600
        // frames cover about 35 units, twice what the route needs.
        for (int i = 0; i < 600 && agent.HasPath; i++)
        {
            f.H.Step();
            var p = agent.Transform.Position;
            // The wall reaches x = 6 and z = 0.5. Adding 0.3 rather than the full 0.4 radius
            // leaves 0.1 of slack for cutting a corner closely.
            Assert.False(MathF.Abs(p.X) < 6.3f && MathF.Abs(p.Z) < 0.8f, $"walked into the wall at {p}");
        }

        Assert.False(agent.HasPath);
        Assert.True(Vector3.Distance(agent.Transform.Position, new Vector3(0, 0, 5)) <= 0.15f, $"{agent.Transform.Position}");
        Assert.Equal(Vector3.Zero, agent.Velocity);
        // An agent that has arrived must stay exactly where it is, with no drift or jitter around
        // the goal.
        var rest = agent.Transform.Position;
        f.H.Step(30);
        Assert.Equal(rest, agent.Transform.Position);
    }

    [Fact]
    public void There_is_no_path_out_of_a_closed_pen()
    {
        using var f = new PhysicsFixture();
        f.Floor();
        // The four boxes overlap at the corners, so the pen has no gap. Its inside runs from -2.5
        // to 2.5 on both axes.
        f.Box("n", new Vector3(0, 1, 3), new Vector3(7, 2, 1));
        f.Box("s", new Vector3(0, 1, -3), new Vector3(7, 2, 1));
        f.Box("e", new Vector3(3, 1, 0), new Vector3(1, 2, 7));
        f.Box("w", new Vector3(-3, 1, 0), new Vector3(1, 2, 7));
        NavSurface.Build(_field, 0.5f);
        var agent = Agent(Vector3.Zero);
        // The goal itself is on open floor, so the refusal comes from the missing connection and
        // not from a blocked target.
        Assert.False(agent.SetDestination(new Vector3(10, 0, 10)));
        Assert.False(agent.HasPath);
        f.H.Step(10);
        Assert.Equal(Vector3.Zero, agent.Transform.Position);
    }

    [Fact]
    public void A_disabled_agent_does_not_move_and_base_offset_holds_the_height()
    {
        using var f = WalledField();
        var agent = Agent(new Vector3(8, 0, -5), baseOffset: 0.9f);
        // At x = 8 the way past the wall's end is clear, so the agent can walk straight along z.
        // The destination is set before disabling, and the path has to survive until the agent is
        // enabled again.
        agent.SetDestination(new Vector3(8, 0, 5));
        agent.Enabled = false;
        f.H.Step(60);
        Assert.Equal(new Vector3(8, 0.9f, -5), agent.Transform.Position);
        agent.Enabled = true;
        f.H.Step(60);
        // One second at 3.5 units a second would reach z = -1.5; the limit of -2.5 leaves a unit
        // for speeding up.
        Assert.True(agent.Transform.Position.Z > -2.5f);
        Assert.Equal(0.9f, agent.Transform.Position.Y, 3);
        // Unlike disabling, this leaves the component running, yet the position must not change at
        // all from the next frame on.
        agent.IsStopped = true;
        var held = agent.Transform.Position;
        f.H.Step(30);
        Assert.Equal(held, agent.Transform.Position);
    }

    [Fact]
    public void Fifty_agents_crossing_a_circle_keep_their_distance_and_arrive()
    {
        using var f = new PhysicsFixture();
        // A 40 by 40 open grid made without colliders, so only the agents can get in each other's
        // way.
        NavSurface.FromGrid(new Vector3(-20, 0, -20), 80, 80, 0.5f, (_, _) => true);
        const float r = 0.4f;
        var agents = new List<NavAgent>();
        var goals = new List<Vector3>();
        for (int i = 0; i < 50; i++)
        {
            // Spreads the agents evenly on a circle of radius 12. Neighbours start about 1.5
            // apart, well clear of each other, and since each goal is the opposite point, the
            // straight ways all meet at the centre.
            float a = i * MathF.Tau / 50f;
            var at = new Vector3(MathF.Cos(a), 0, MathF.Sin(a)) * 12f;
            var agent = Agent(at, speed: 3f, radius: r);
            agents.Add(agent);
            goals.Add(-at);
            agent.SetDestination(-at);
        }

        float closest = float.MaxValue;
        // Crossing 24 units at speed 3 takes 480 frames; the rest of the 900 is room for giving
        // way.
        for (int frame = 0; frame < 900; frame++)
        {
            f.H.Step();
            for (int i = 0; i < agents.Count; i++)
            {
                for (int j = i + 1; j < agents.Count; j++)
                {
                    closest = MathF.Min(closest, Vector3.Distance(agents[i].Transform.Position, agents[j].Transform.Position));
                }
            }
        }

        // Touching distance is 0.8, and a fifth of it is allowed as overlap, so the limit is 0.64.
        // The minimum is taken over all pairs in all frames, so even a brief overlap counts.
        Assert.True(closest > 2f * r * 0.8f, $"two agents came within {closest}");
        // Arrival is judged loosely, within 1 unit and for 45 of 50, because the exact outcome of
        // a dense crossing depends on small changes in the avoidance.
        int arrived = agents.Where((a, i) => Vector3.Distance(a.Transform.Position, goals[i]) < 1f).Count();
        Assert.True(arrived >= 45, $"{arrived} of 50 arrived");
    }

    [Fact]
    public void A_scene_with_a_surface_source_builds_it_before_its_agents_ask_for_paths()
    {
        var scenes = new Engine.Scenes.SceneRegistry();
        NavAgent? agent = null;
        scenes.Register("Yard", _ =>
        {
            // The source is added before the floor and wall on purpose. Building as soon as it was
            // added would miss them, while building after the agent's Start would leave GoTo
            // without a surface.
            new SceneObject("nav").AddComponent<NavSurfaceSource>(s => s.Bounds = _field);
            var agentObject = new SceneObject("bot");
            agentObject.Transform.Position = new Vector3(0, 0, -5);
            agent = agentObject.AddComponent<NavAgent>();
            agentObject.AddComponent<GoTo>(g => g.target = new Vector3(0, 0, 5));
            var floor = new SceneObject("floor");
            floor.Transform.Position = new Vector3(0, -0.5f, 0);
            floor.AddComponent<BoxCollider>(c => c.Size = new Vector3(40, 1, 40));
            var wall = new SceneObject("wall");
            wall.Transform.Position = new Vector3(0, 1, 0);
            wall.AddComponent<BoxCollider>(c => c.Size = new Vector3(12, 2, 1));
        });
        using var h = Engine.Testing.Harness.Create(scenes).Load("Yard");
        h.Step();
        Assert.True(agent!.HasPath);
        Assert.False(NavSurface.Current!.IsWalkable(Vector3.Zero), "the wall made after the source is in the surface");
        h.Until(() => !agent.HasPath, 600, "arrival");
        Assert.True(Vector3.Distance(agent.Transform.Position, new Vector3(0, 0, 5)) <= 0.15f);
    }

    [Fact]
    public void A_surface_does_not_outlive_the_scene_it_was_built_in()
    {
        var scenes = new Engine.Scenes.SceneRegistry();
        scenes.Register("Yard", _ => new SceneObject("nav").AddComponent<NavSurfaceSource>(s => s.Bounds = _field));
        scenes.Register("Bare", _ => new SceneObject("nothing"));
        using var h = Engine.Testing.Harness.Create(scenes).Load("Yard");
        h.Step();
        Assert.NotNull(NavSurface.Current);
        // The scene change is only requested here; the two steps after it let the old scene go and
        // the new one come in.
        h.Host.Scenes.LoadSceneAsync("Bare");
        h.Step(2);
        Assert.Null(NavSurface.Current);
    }

    [Fact]
    public void A_crowd_sent_round_a_wall_at_once_spreads_its_searches_over_frames_and_nobody_waits_standing()
    {
        using var f = WalledField();
        // With a budget of two, the first two agents get their search at once and the other 8 of
        // 10 are left pending, although SetDestination returns true for all of them.
        NavSurface.Current!.SearchesPerFrame = 2;
        // Starts run from x = -4.5 to 4.5, all behind the wall, so no agent has a clear straight
        // line and each one needs a search.
        var agents = Enumerable.Range(0, 10).Select(i => Agent(new Vector3(-4.5f + i, 0, -5), radius: 0.3f)).ToList();
        var starts = agents.Select(a => a.Transform.Position).ToList();
        foreach (var a in agents) Assert.True(a.SetDestination(new Vector3(0, 0, 6)));
        Assert.Equal(8, agents.Count(a => a.PathPending));

        // At two searches a frame some agents may still be waiting now, but they must already be
        // moving. Three more frames make five, and the 8 waiting searches need only four.
        f.H.Step(2);
        Assert.All(agents, a => Assert.True(a.Velocity.Length() > 1f, $"{a.Transform.Position} stands still"));
        f.H.Step(3);
        Assert.DoesNotContain(agents, a => a.PathPending);
        for (int i = 0; i < 900 && agents.Any(a => a.HasPath); i++)
        {
            f.H.Step();
            Assert.All(agents, a => Assert.False(MathF.Abs(a.Transform.Position.X) < 6.3f && MathF.Abs(a.Transform.Position.Z) < 0.8f, $"walked into the wall at {a.Transform.Position}"));
        }

        // Ten agents share one goal and cannot all stand on it, so they may stop up to 1.6 away,
        // in a cluster around it.
        Assert.All(agents, a => Assert.True(Vector3.Distance(a.Transform.Position, new Vector3(0, 0, 6)) < 1.6f, $"stopped at {a.Transform.Position}"));
        Assert.NotEqual(starts[0], agents[0].Transform.Position);
    }

    [Fact]
    public void A_clear_way_is_one_straight_line_with_no_search()
    {
        using var f = new PhysicsFixture();
        f.Floor();
        var surface = NavSurface.Build(_field, 0.5f);
        // With no searches allowed, a route that needed one would stay pending. A finished path
        // with just start and goal as corners shows that the clear line was found without
        // searching.
        surface.SearchesPerFrame = 0;
        var agent = Agent(new Vector3(-8, 0, -8));

        Assert.True(agent.SetDestination(new Vector3(9, 0, 7)));
        Assert.False(agent.PathPending);
        Assert.Equal([new Vector3(-8, 0, -8), new Vector3(9, 0, 7)], agent.Corners);
    }

    /// <summary>
    /// Asks for a path from Start, the earliest moment game code in a scene would normally do so.
    /// It needs a NavAgent on the same object.
    /// </summary>
    private sealed class GoTo : Component
    {
        public Vector3 target;

        protected internal override void Start() => GetComponent<NavAgent>()!.SetDestination(target);
    }
}
