using System.Numerics;
using Sniper.Engine.Core;

namespace Sniper.Engine.Physics;

internal enum ContactKind : byte
{
    TriggerEnter,
    TriggerStay,
    TriggerExit,
    CollisionEnter,
}

/// <summary>One side of a contact: the collider and the object of its body when that is another object.</summary>
internal readonly record struct ContactSide(ColliderProxy Proxy, SceneObject? BodyObject)
{
    public static ContactSide Of(ColliderProxy proxy)
    {
        var bodyObject = proxy.Body?.Body.SceneObject;
        return new ContactSide(proxy, bodyObject == proxy.Collider.SceneObject ? null : bodyObject);
    }

    /// <summary>A component of the collider's object or of its body's object overrides the trigger stay hook.</summary>
    public bool ListensForStay => Proxy.Collider.SceneObject.TriggerStayListeners > 0 || BodyObject is { TriggerStayListeners: > 0 };
}

/// <summary>A contact hook call waiting to be made; <see cref="Contact"/> is seen from <see cref="A"/>.</summary>
internal readonly record struct ContactEvent(ContactKind Kind, ContactSide A, ContactSide B, ContactPoint Contact = default, Vector3 RelativeVelocity = default);
