/*
 * Sets up a running engine with an empty scene and builds simple physics objects in it. The
 * constructor registers and loads the scene, after which objects can be placed and the harness
 * stepped. Disposing the fixture disposes the harness, so tests hold it in a using declaration.
 */
using System.Numerics;
using Engine.Core;
using Engine.Physics;
using Engine.Scenes;
using Engine.Testing;

namespace Engine.Tests.Physics;

/// <summary>An empty room with helpers to place boxes, spheres and a floor.</summary>
public sealed class PhysicsFixture : IDisposable
{
    public PhysicsFixture()
    {
        var scenes = new SceneRegistry();
        scenes.Register("Empty", _ => { });
        H = Harness.Create(scenes).Load("Empty");
    }

    public Harness H { get; }

    /// <summary>
    /// Looked up on each access, so it follows whichever world is current instead of holding on to
    /// one.
    /// </summary>
    public PhysicsWorld World => PhysicsWorld.Current;

    /// <summary>
    /// The slab is 1 m thick and its centre sits half a metre below y, which puts the walkable top
    /// exactly at y.
    /// </summary>
    public SceneObject Floor(float y = 0f, float size = 40f) => Box("floor", new Vector3(0, y - 0.5f, 0), new Vector3(size, 1, size));

    public SceneObject Box(string name, Vector3 position, Vector3 size, float? mass = null, bool trigger = false, int layer = 0)
    {
        var o = new SceneObject(name) { Layer = layer };
        o.Transform.Position = position;
        o.AddComponent<BoxCollider>(c => { c.Size = size; c.IsTrigger = trigger; });
        // A null mass means no Rigidbody, leaving a static collider; any given value adds one,
        // after the collider is in place.
        if (mass is { } m) o.AddComponent<Rigidbody>(r => r.Mass = m);
        return o;
    }

    public SceneObject Sphere(string name, Vector3 position, float radius, float? mass = null, bool trigger = false, int layer = 0)
    {
        var o = new SceneObject(name) { Layer = layer };
        o.Transform.Position = position;
        o.AddComponent<SphereCollider>(c => { c.Radius = radius; c.IsTrigger = trigger; });
        if (mass is { } m) o.AddComponent<Rigidbody>(r => r.Mass = m);
        return o;
    }

    public void Dispose() => H.Dispose();
}
