/*
 * Checks the life of a particle system: emission by rate and burst, stopping and clearing,
 * simulation space, the mesh it draws, cloning and allocation. Each test first loads an empty
 * scene in a harness, then adds a configured system, calls Play and steps the clock at 60 frames a
 * second. Results are read from ParticleCount, from IsPlaying (still emitting) and IsEffectAlive
 * (emitting or particles left), and from the vertices of the mesh. The harness has to be created
 * before the system is added, and it is disposed at the end of the test.
 */
using System.Numerics;
using Engine.Core;
using Engine.Particles;
using Engine.Rendering;
using Engine.Scenes;
using Engine.Testing;

namespace Engine.Tests.Particles;

public class ParticleSystemTests
{
    private static Harness NewHost()
    {
        // The scene is empty, so whatever a test sees comes from the objects it adds after
        // loading.
        var r = new SceneRegistry();
        r.Register("S", _ => { });
        return Harness.Create(r).Load("S");
    }

    private static ParticleSystem Add(Action<ParticleSystem> configure)
    {
        var obj = new SceneObject("fx");
        return obj.AddComponent(configure);
    }

    [Theory]
    [InlineData(20f, 2f, 1.0f, 20)] // rate x time, lifetime longer than the run
    [InlineData(30f, 0.5f, 2.0f, 15)] // steady state: rate x lifetime
    [InlineData(0f, 5f, 1.0f, 0)]
    public void Rate_emission_over_fixed_steps_gives_rate_times_time(float rate, float lifetime, float seconds, int expected)
    {
        using var h = NewHost();
        var ps = Add(p =>
        {
            p.EmissionRate = rate;
            p.StartLifetime = lifetime;
            // Longer than the longest run, so a system that does not loop keeps emitting for the
            // whole test.
            p.Duration = 10f;
            p.MaxParticles = 500;
        });
        ps.Play();
        h.Step((int)MathF.Round(seconds * 60f));
        // One particle either way is allowed, because a birth or death may fall just on either
        // side of the last frame.
        Assert.InRange(ps.ParticleCount, expected - 1, expected + 1);
    }

    [Fact]
    public void Bursts_fire_once_per_cycle_at_their_time_and_respect_max_particles()
    {
        using var h = NewHost();
        var ps = Add(p =>
        {
            // The later burst is listed first, so this also fails if bursts are only handled in
            // the order they are listed.
            p.Bursts = [new ParticleBurst(0.5f, 7), new ParticleBurst(0f, 10)];
            p.StartLifetime = 5f;
            p.Duration = 1f;
            p.MaxParticles = 30;
        });
        ps.Play();
        Assert.Equal(10, ps.ParticleCount); // the burst at zero shows in the frame Play was called
        // Stops at 0.45, just before the burst at 0.5; the next 0.1 passes it and gives 10 + 7 =
        // 17.
        h.StepSeconds(0.45f);
        Assert.Equal(10, ps.ParticleCount);
        h.StepSeconds(0.1f);
        Assert.Equal(17, ps.ParticleCount);
        h.StepSeconds(1f);
        Assert.Equal(17, ps.ParticleCount); // not looping: no second cycle
        // At 1.55 seconds the one-second cycle is over, so emitting has ended, but the particles
        // live for 5 seconds and keep the effect alive.
        Assert.False(ps.IsPlaying);
        Assert.True(ps.IsEffectAlive);

        ps.Looping = true;
        // Clearing first matters: the 17 old particles would otherwise still fill part of the
        // array and hide how many the new cycles add.
        ps.Stop(clear: true);
        ps.Play();
        // Counts run 10, 17, 27 and would reach 34 at 1.5 seconds, so the limit of 30 is met there
        // and later bursts find no room.
        h.StepSeconds(2.6f); // cycles at 0, 1, 2 each add 10 + 7 but the array holds 30
        Assert.Equal(30, ps.ParticleCount);
        Assert.True(ps.IsPlaying);
    }

    [Fact]
    public void Stop_lets_particles_die_out_and_clear_removes_them_at_once()
    {
        using var h = NewHost();
        var ps = Add(p =>
        {
            p.EmissionRate = 50f;
            p.StartLifetime = 0.5f;
            p.Looping = true;
        });
        ps.Play();
        // Shorter than the 0.5 second lifetime, so none has died yet and about 15 are alive.
        h.StepSeconds(0.3f);
        Assert.True(ps.IsPlaying);
        int before = ps.ParticleCount;
        Assert.True(before > 0);

        ps.Stop();
        Assert.False(ps.IsPlaying);
        Assert.True(ps.IsEffectAlive);
        h.Step();
        Assert.True(ps.ParticleCount <= before);
        // Longer than a full lifetime, so even a particle born just before Stop must be gone.
        h.StepSeconds(0.6f);
        Assert.Equal(0, ps.ParticleCount);
        Assert.False(ps.IsEffectAlive);

        ps.Play();
        h.StepSeconds(0.2f);
        Assert.True(ps.ParticleCount > 0);
        // Clear only removes particles; unlike Stop it leaves the system playing.
        ps.Clear();
        Assert.Equal(0, ps.ParticleCount);
        Assert.True(ps.IsPlaying);
    }

    [Fact]
    public void Deactivating_the_object_stops_and_clears_the_system()
    {
        using var h = NewHost();
        var ps = Add(p =>
        {
            p.Bursts = [new ParticleBurst(0f, 5)];
            p.StartLifetime = 3f;
        });
        ps.Play();
        ps.SceneObject.SetActive(false);
        Assert.False(ps.IsEffectAlive);
        // Activating again must not resume or replay. If it did, the burst at time zero would
        // bring back 5 particles.
        ps.SceneObject.SetActive(true);
        h.Step(3);
        Assert.Equal(0, ps.ParticleCount);
    }

    [Fact]
    public void Gravity_pulls_particles_down_and_world_space_particles_stay_behind_a_moving_emitter()
    {
        using var h = NewHost();
        var world = Add(p =>
        {
            p.Bursts = [new ParticleBurst(0f, 1)];
            // With no start speed, only gravity and the emitter's own movement can shift the
            // single particle.
            p.StartSpeed = 0f;
            p.StartLifetime = 5f;
            p.GravityModifier = 1f;
            p.Space = SimulationSpace.World;
        });
        var local = Add(p =>
        {
            p.Bursts = [new ParticleBurst(0f, 1)];
            p.StartSpeed = 0f;
            p.StartLifetime = 5f;
            p.Space = SimulationSpace.Local;
        });
        world.Play();
        local.Play();
        h.StepSeconds(1f);
        // Both emitters jump after their particle was born. The world-space particle must stay at
        // x = 0, while the local one is carried along to x = 5.
        world.Transform.Position = new Vector3(5, 0, 0);
        local.Transform.Position = new Vector3(5, 0, 0);
        h.Step();

        // After one second of free fall the quad sits about 4.9 below where it was born, at x = 0.
        var quad = WorldCentreOfFirstQuad(world);
        // After 61 frames the fall is half of 9.81 times 1.017 squared, about 5.07. The range
        // leaves room for the error of stepping frame by frame.
        Assert.InRange(quad.Y, -5.3f, -4.6f);
        Assert.InRange(quad.X, -0.1f, 0.1f);
        Assert.InRange(WorldCentreOfFirstQuad(local).X, 4.9f, 5.1f);
    }

    [Fact]
    public void Quads_face_the_main_camera_and_dead_particles_collapse()
    {
        using var h = NewHost();
        var camObj = new SceneObject("cam");
        camObj.Transform.Position = new Vector3(0, 0, -10);
        camObj.AddComponent<Camera>();
        var ps = Add(p =>
        {
            p.Bursts = [new ParticleBurst(0f, 3)];
            p.StartSpeed = 0f;
            p.StartSize = 2f;
            p.StartLifetime = 0.5f;
            // One slot more than the burst fills, so the mesh also holds a quad that never had a
            // particle.
            p.MaxParticles = 4;
        });
        ps.Play();
        h.Step();
        var mesh = ps.Mesh!;
        // The system draws through a renderer on a child object, which is looked up by its fixed
        // name.
        var renderer = ps.SceneObject.Transform.Find(ParticleSystem.RendererChildName)!.SceneObject.GetComponent<MeshRenderer>()!;
        Assert.True(renderer.Enabled);
        Assert.Same(mesh, renderer.Mesh);
        Assert.True(ps.Material!.Transparent);
        // A quad of size 2 reaches 1 from its centre. Seen from a camera straight along z it lies
        // flat in the xy plane, with opposite corners at vertices 0 and 2.
        Assert.Equal(new Vector3(-1, -1, 0), mesh.Positions[0], new Vec3Comparer());
        Assert.Equal(new Vector3(1, 1, 0), mesh.Positions[2], new Vec3Comparer());
        int version = mesh.Version;

        h.StepSeconds(0.6f);
        Assert.True(mesh.Version > version);
        // Vertices at a single point form triangles without area, so dead and unused slots draw
        // nothing even though the arrays keep their length.
        Assert.All(mesh.Positions, p => Assert.Equal(Vector3.Zero, p));
        Assert.False(renderer.Enabled);
    }

    [Fact]
    public void Clones_of_a_template_get_their_own_particles_and_mesh()
    {
        using var h = NewHost();
        var template = SceneObject.CreateTemplate("fx");
        template.AddComponent<ParticleSystem>(p =>
        {
            p.Bursts = [new ParticleBurst(0f, 4)];
            p.StartLifetime = 2f;
        });
        var a = SceneObject.Instantiate(template).GetComponent<ParticleSystem>()!;
        var b = SceneObject.Instantiate(template).GetComponent<ParticleSystem>()!;
        a.Play();
        h.Step();
        Assert.Equal(4, a.ParticleCount);
        Assert.Equal(0, b.ParticleCount);
        Assert.NotSame(a.Mesh, b.Mesh);

        // This copies a system that is already running and has its renderer child. The copy must
        // end up with a mesh of its own and just one child, not the copied child plus a new one.
        var c = SceneObject.Instantiate(a.SceneObject).GetComponent<ParticleSystem>()!;
        Assert.NotSame(a.Mesh, c.Mesh);
        Assert.Single(c.SceneObject.Transform.Children);
    }

    [Fact]
    public void A_playing_system_allocates_nothing_per_frame()
    {
        using var h = NewHost();
        new SceneObject("cam").AddComponent<Camera>();
        var ps = Add(p =>
        {
            p.EmissionRate = 200f;
            p.StartLifetime = 0.4f;
            p.Looping = true;
            p.ColorOverLife = ColorGradient.FadeOut();
            p.RenderMode = ParticleRenderMode.Stretched;
            p.Shape = ParticleShape.Cone;
        });
        ps.Play();
        // Warms up past the 0.4 second lifetime, so the count has settled near 200 x 0.4 = 80 and
        // one-time allocations are done before measuring.
        h.Step(60);
        long before = GC.GetAllocatedBytesForCurrentThread();
        for (int i = 0; i < 120; i++)
        {
            // Called directly instead of through the harness, so that allocations made by the
            // host's own frame are not counted.
            ps.Simulate(1f / 60f);
            ps.LateUpdate();
        }

        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
        Assert.True(ps.ParticleCount > 0);
    }

    private static Vector3 WorldCentreOfFirstQuad(ParticleSystem ps)
    {
        // Vertices 0 and 2 are opposite corners, so their mean is the centre. Mesh positions are
        // relative to the emitter and have to be transformed to compare them in world space.
        var m = ps.Mesh!;
        var local = (m.Positions[0] + m.Positions[2]) * 0.5f;
        return ps.Transform.TransformPoint(local);
    }

    private sealed class Vec3Comparer : IEqualityComparer<Vector3>
    {
        public bool Equals(Vector3 a, Vector3 b) => Vector3.Distance(a, b) < 1e-3f;

        /// <summary>
        /// Values within the tolerance count as equal and must share a hash code, which a constant
        /// guarantees.
        /// </summary>
        public int GetHashCode(Vector3 v) => 0;
    }
}
