using System.Numerics;
using Engine.Core;
using Jitter2.Dynamics;

namespace Engine.Physics;

/// <summary>One Jitter body and the engine objects it stands for; kept in the body's tag.</summary>
internal sealed class BodyLink
{
    public readonly RigidBody body;
    // Settable for static geometry only: a spare shapeless static body is given to the next static collider.
    public SceneObject sceneObject;
    public readonly Rigidbody? rigidbody;
    public readonly CharacterMotor? motor;
    // Room for the usual one shape from the start: a rag-doll part's body is made with the figure, its shape joins at death.
    public readonly List<Collider> colliders = new(1);
    public int triggerCount;

    // Bodies joined to this one whose contacts with it are ignored (rag-doll neighbours overlap at their joints).
    public List<RigidBody>? ignored;

    // The pose last written to or read from the transform: a difference means game code moved the object.
    public Vector3 syncedPosition;
    public Quaternion syncedRotation;
    public int index = -1;
    public int depth;

    // Parked: a shapeless kinematic body (a living character's rag-doll part) kept static and asleep in the world
    // instead of following its transform; it only notes the transform's pose at each step (and the one before), so it
    // can take up exactly the pose and velocity it would have had the moment it is needed again.
    public bool parked;
    public Vector3 previousPosition;
    public Quaternion previousRotation;
    public float stepDelta;

    public BodyLink(RigidBody body, SceneObject sceneObject, Rigidbody? rigidbody, CharacterMotor? motor)
    {
        this.body = body;
        this.sceneObject = sceneObject;
        this.rigidbody = rigidbody;
        this.motor = motor;
        body.Tag = this;
    }

    /// <summary>A spare static body (no shapes, no constraints) becomes the body of another object's static collider.</summary>
    public void ReuseFor(SceneObject obj)
    {
        sceneObject = obj;
        triggerCount = 0;
        ignored = null;
        parked = false;
        depth = 0;
        stepDelta = 0f;
    }

    /// <summary>Static geometry and kinematic bodies follow their transform; only dynamic ones drive it.</summary>
    public bool FollowsTransform => rigidbody is null || rigidbody.IsKinematic;

    /// <summary>True when the other body belongs to this character's own hierarchy (its limbs), which it never bumps into.</summary>
    public bool OwnsLimb(BodyLink other)
    {
        if (motor is null) return false;
        for (var t = other.sceneObject.Transform.Parent; t is not null; t = t.Parent)
        {
            if (ReferenceEquals(t.SceneObject, sceneObject)) return true;
        }

        return false;
    }

    public Collider? FirstSolidCollider()
    {
        for (int i = 0; i < colliders.Count; i++)
        {
            if (!colliders[i].IsTrigger) return colliders[i];
        }

        return colliders.Count > 0 ? colliders[0] : null;
    }
}
