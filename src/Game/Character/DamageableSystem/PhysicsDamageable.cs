using Engine.Physics;

namespace Game.Character.DamageableSystem;

/// <summary>A physical prop that can be hurt and knocked away, such as an apple on a target's head.</summary>
public sealed class PhysicsDamageable : BaseDamageable
{
    public List<Rigidbody> rigidbodies = new();

    /// <summary>Leave the holder before flying off.</summary>
    public bool deleteParent;

    /// <summary>Frees the prop's bodies and gives each the impulse.</summary>
    public void Knock(Vector3 force)
    {
        if (rigidbodies.Count == 0 && GetComponent<Rigidbody>() is { } own) rigidbodies.Add(own);
        if (deleteParent) CachedTransform().SetParent(null, keepWorld: true);
        for (int i = 0; i < rigidbodies.Count; i++)
        {
            var body = rigidbodies[i];
            if (body is null || !body.IsAlive) continue;
            body.IsKinematic = false;
            body.AddForce(force, ForceMode.Impulse);
        }
    }
}
