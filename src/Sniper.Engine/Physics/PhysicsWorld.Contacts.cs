using Sniper.Engine.Core;

namespace Sniper.Engine.Physics;

// Trigger overlaps found each step, and the hooks raised for them and for the bodies' first touches.
public sealed partial class PhysicsWorld
{
    private readonly ContactTracker contacts = new();

    private void FindTriggerContacts()
    {
        foreach (var trigger in triggers)
        {
            candidates.Clear();
            tree.Query(trigger.Bounds, candidates);
            foreach (var other in candidates)
            {
                if (other == trigger || (trigger.Body != null && trigger.Body == other.Body)) continue;
                if (ShapeContact.Find(trigger.Shape, other.Shape, 0f, out _)) contacts.TouchTrigger(trigger, other);
            }
        }
        candidates.Clear();
    }

    /// <summary>Runs the hooks gathered since the last dispatch; hooks that disable colliders end those pairs at the next one.</summary>
    private void Dispatch()
    {
        foreach (var e in contacts.TakePending())
        {
            if (e.Kind != ContactKind.TriggerExit && !(e.A.Proxy.IsRegistered && e.B.Proxy.IsRegistered)) continue;
            var a = e.A.Proxy.Collider;
            var b = e.B.Proxy.Collider;
            switch (e.Kind)
            {
                case ContactKind.TriggerEnter:
                    Deliver(e.A, c => c.OnTriggerEnter(b));
                    Deliver(e.B, c => c.OnTriggerEnter(a));
                    break;
                case ContactKind.TriggerStay:
                    Deliver(e.A, c => c.OnTriggerStay(b));
                    Deliver(e.B, c => c.OnTriggerStay(a));
                    break;
                case ContactKind.TriggerExit:
                    Deliver(e.A, c => c.OnTriggerExit(b));
                    Deliver(e.B, c => c.OnTriggerExit(a));
                    break;
                case ContactKind.CollisionEnter:
                    var seenByA = new Collision(a, b, e.Contact.Point, e.Contact.Normal, e.RelativeVelocity);
                    var seenByB = new Collision(b, a, e.Contact.Point, -e.Contact.Normal, -e.RelativeVelocity);
                    Deliver(e.A, c => c.OnCollisionEnter(seenByA));
                    Deliver(e.B, c => c.OnCollisionEnter(seenByB));
                    break;
            }
        }
    }

    /// <summary>Calls the hook on every component of the collider's object and of its body's object.</summary>
    private static void Deliver(ContactSide side, Action<Component> hook)
    {
        DeliverTo(side.Proxy.Collider.SceneObject, hook);
        if (side.BodyObject != null) DeliverTo(side.BodyObject, hook);
    }

    private static void DeliverTo(SceneObject obj, Action<Component> hook)
    {
        if (obj.IsDestroyed || !obj.ActiveInHierarchy) return;
        foreach (var c in obj.Components.ToArray())
            if (!c.IsDestroyed) c.World.Invoke(c, hook);
    }
}
