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
                    Deliver(e.A, b, static (c, other) => c.OnTriggerEnter(other));
                    Deliver(e.B, a, static (c, other) => c.OnTriggerEnter(other));
                    break;
                case ContactKind.TriggerStay:
                    Deliver(e.A, b, static (c, other) => c.OnTriggerStay(other), onlyStayListeners: true);
                    Deliver(e.B, a, static (c, other) => c.OnTriggerStay(other), onlyStayListeners: true);
                    break;
                case ContactKind.TriggerExit:
                    Deliver(e.A, b, static (c, other) => c.OnTriggerExit(other));
                    Deliver(e.B, a, static (c, other) => c.OnTriggerExit(other));
                    break;
                case ContactKind.CollisionEnter:
                    var seenByA = new Collision(a, b, e.Contact.Point, e.Contact.Normal, e.RelativeVelocity);
                    var seenByB = new Collision(b, a, e.Contact.Point, -e.Contact.Normal, -e.RelativeVelocity);
                    Deliver(e.A, seenByA, static (c, collision) => c.OnCollisionEnter(collision));
                    Deliver(e.B, seenByB, static (c, collision) => c.OnCollisionEnter(collision));
                    break;
            }
        }
    }

    /// <summary>
    /// Calls the hook on every component of the collider's object and of its body's object, or only on those
    /// that override the trigger stay hook.
    /// </summary>
    private static void Deliver<TArg>(ContactSide side, TArg arg, Action<Component, TArg> hook, bool onlyStayListeners = false)
    {
        DeliverTo(side.Proxy.Collider.SceneObject, arg, hook, onlyStayListeners);
        if (side.BodyObject != null) DeliverTo(side.BodyObject, arg, hook, onlyStayListeners);
    }

    private static void DeliverTo<TArg>(SceneObject obj, TArg arg, Action<Component, TArg> hook, bool onlyStayListeners)
    {
        if (obj.IsDestroyed || !obj.ActiveInHierarchy || (onlyStayListeners && obj.TriggerStayListeners == 0)) return;
        // Components leave an object only between frames; those the hooks add wait for the next contact.
        var components = obj.Components;
        int count = components.Count;
        for (int i = 0; i < count; i++)
        {
            var c = components[i];
            if (c.IsDestroyed || (onlyStayListeners && !HookTable.For(c.GetType()).TriggerStay)) continue;
            c.World.Invoke(c, arg, hook);
        }
    }
}
