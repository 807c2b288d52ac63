/*
 * Records trigger and collision notices as short strings in arrival order, so that tests can
 * compare a whole sequence at once.
 */
using Engine.Core;
using Engine.Physics;

namespace Engine.Tests.Physics;

/// <summary>Remembers every contact notice its object receives; an optional hook runs inside the notice.</summary>
public sealed class ContactRecorder : Component
{
    public readonly List<string> journal = new();
    public readonly List<Collision> collisions = new();
    public Action<Collider>? onEnter;

    protected internal override void OnTriggerEnter(Collider other)
    {
        // The entry is written before the hook runs, so it survives even when the hook destroys
        // the other object or disables a collider.
        journal.Add("enter " + other.SceneObject.Name);
        onEnter?.Invoke(other);
    }

    protected internal override void OnTriggerExit(Collider other) => journal.Add("exit " + other.SceneObject.Name);

    protected internal override void OnCollisionEnter(Collision collision)
    {
        journal.Add("hit " + collision.SceneObject.Name);
        // The full collision is kept beside its text, for tests that check the normal and contact
        // point.
        collisions.Add(collision);
    }
}
