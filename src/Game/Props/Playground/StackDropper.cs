/*
 * Runs a repeating timer that adds one pooled block per interval above its own object, then
 * returns the whole tower once it is full and starts over.
 */
using Engine.Physics;
using Game.Core;
using Game.Props.Models;

namespace Game.Props.Playground;

/// <summary>Drops pooled "Stack" blocks onto a base one after another; when the tower is tall enough they all go back to the pool.</summary>
public sealed class StackDropper : MyBehaviour
{
    public float interval = 1.2f;

    public int tallest = 6;

    private readonly List<SceneObject> _blocks = new();
    private float _wait = 0.5f;

    public int Count => _blocks.Count;

    protected override void Update()
    {
        _wait -= Time.DeltaTime;
        if (_wait > 0f) return;
        _wait = interval;
        var manager = InGameResourcesManager.instance;
        if (!SceneObject.Exists(manager)) return;
        // With a limit of 6, ticks one to six drop blocks, the seventh clears them and the eighth
        // begins again.
        if (_blocks.Count >= tallest)
        {
            for (int i = 0; i < _blocks.Count; i++) manager!.ReturnToPool(_blocks[i]);
            _blocks.Clear();
            return;
        }

        var block = manager!.GetObject(ResourceCategory.Common, StackBlockModel.Name);
        if (block is null) return;
        var body = block.GetComponent<Rigidbody>();
        // Each block starts 1.2 m above the stack's nominal top, slightly off centre.
        var at = CachedTransform().Position + new Vector3(Rng.Range(-0.12f, 0.12f), 1.2f + _blocks.Count * StackBlockModel.Size.Y, Rng.Range(-0.12f, 0.12f));
        block.Transform.SetPositionAndRotation(at, Quaternion.CreateFromAxisAngle(Vector3.UnitY, Rng.Range(-0.2f, 0.2f)));
        // A reused block may still carry speed from its last fall.
        if (body is not null)
        {
            body.Velocity = Vector3.Zero;
            body.AngularVelocity = Vector3.Zero;
        }

        _blocks.Add(block);
    }
}
