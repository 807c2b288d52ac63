using System.Numerics;
using Engine.Core;
using Jitter2.Dynamics;

namespace Engine.Physics;

/// <summary>
/// Gathers the contacts of a step (solid contacts as Jitter begins them, trigger changes from the filter) and delivers
/// them to both objects' components once the step is over, when bodies may be removed freely.
/// </summary>
internal sealed class ContactDispatcher
{
    private Arbiter? _lastArbiter;
    private bool _delivering;

    public List<ContactEvent> Events { get; } = new();

    public void OnBeginCollide(Arbiter arb)
    {
        // Both bodies raise the same arbiter one after the other.
        if (ReferenceEquals(arb, _lastArbiter)) return;
        _lastArbiter = arb;
        if (arb.Body1.Tag is not BodyLink l1 || arb.Body2.Tag is not BodyLink l2) return;

        // Friction combines as the larger of the two, so a character would stick to walls unless the contact itself has none.
        if (l1.motor is not null || l2.motor is not null) arb.Handle.Data.Friction = 0f;
        var c1 = l1.FirstSolidCollider();
        var c2 = l2.FirstSolidCollider();
        if (c1 is null || c2 is null) return;
        ref var data = ref arb.Handle.Data;
        var point = (Vector3)(arb.Body1.Position + data.Contact0.RelativePosition1);
        var normal = (Vector3)data.Contact0.Normal;
        var rel = (Vector3)(arb.Body2.Velocity - arb.Body1.Velocity);
        Events.Add(new ContactEvent(ContactKind.CollisionEnter, c1, c2, point, normal, rel));
    }

    public void Deliver()
    {
        _lastArbiter = null;
        if (Events.Count == 0 || _delivering) return;
        _delivering = true;
        try
        {
            var runner = Host.Current.Runner;
            for (int i = 0; i < Events.Count; i++)
            {
                var e = Events[i];
                // A notice earlier in this batch may have taken either collider out of the world.
                if (e.A.link is null || e.B.link is null) continue;
                switch (e.Kind)
                {
                    case ContactKind.TriggerEnter or ContactKind.TriggerExit:
                        bool enter = e.Kind == ContactKind.TriggerEnter;
                        runner.DeliverTrigger(e.A.SceneObject, e.B, enter);
                        runner.DeliverTrigger(e.B.SceneObject, e.A, enter);
                        break;
                    default:
                        // The normal points toward the receiving object: from B to A for A, A to B for B.
                        runner.DeliverCollision(e.A.SceneObject, e, receiverIsA: true);
                        runner.DeliverCollision(e.B.SceneObject, e, receiverIsA: false);
                        break;
                }
            }
        }
        finally
        {
            Events.Clear();
            _delivering = false;
        }
    }
}
