using System.Numerics;

namespace Sniper.Engine.Physics;

// One physics step: wheels push their bodies, bodies move, bodies are pushed out of what they hit,
// then the trigger and collision hooks run.
public sealed partial class PhysicsWorld
{
    /// <summary>Colliders this close count as touching, so a resting body stays in contact between steps.</summary>
    private const float Skin = 0.01f;

    private const float Friction = 0.5f;
    private const int PushIterations = 4;

    private readonly List<BodyEntry> driven = [];
    private bool anyBodyMoved; // some entry's Moved is set

    internal void Step(float seconds)
    {
        Sync();
        KnowBodies();
        contacts.BeginStep();
        DriveWheels(seconds);
        MoveBodies(seconds);
        RefreshMovedBodies();
        PushBodiesOut();
        RefreshMovedBodies();
        FindTriggerContacts();
        contacts.EndStep();
        Dispatch();
    }

    private void DriveWheels(float seconds)
    {
        foreach (var wheel in wheels)
        {
            var entry = FindBody(wheel.SceneObject);
            if (entry is not { IsDynamic: true })
            {
                wheel.IsGrounded = false;
                continue;
            }
            if (entry.Wheels.Count == 0) driven.Add(entry);
            entry.Wheels.Add(wheel);
        }
        foreach (var entry in driven)
        {
            WheelDrive.Drive(this, entry, seconds);
            entry.Wheels.Clear();
        }
        driven.Clear();
    }

    /// <summary>Integrates velocities and poses of the dynamic bodies.</summary>
    private void MoveBodies(float dt)
    {
        foreach (var entry in dynamicBodies)
        {
            var body = entry.Body;
            var t = body.Transform;
            var velocity = body.Velocity + body.PendingForce / body.Mass * dt;
            if (body.UseGravity) velocity += Gravity * dt;
            body.Velocity = velocity * Damping(body.Drag, dt);
            body.PendingForce = Vector3.Zero;
            if (body.Velocity != Vector3.Zero)
            {
                t.Position += body.Velocity * dt;
                MarkMoved(entry);
            }
            if (body.FreezeRotation) continue;
            var spin = body.AngularVelocity;
            if (body.PendingTorque != Vector3.Zero) spin += body.PendingTorque * InverseInertia(body) * dt;
            body.AngularVelocity = spin * Damping(body.AngularDrag, dt);
            body.PendingTorque = Vector3.Zero;
            float angle = body.AngularVelocity.Length() * dt;
            if (angle > 1e-9f)
            {
                t.Rotation = Quaternion.Normalize(Quaternion.CreateFromAxisAngle(Vector3.Normalize(body.AngularVelocity), angle) * t.Rotation);
                MarkMoved(entry);
            }
        }
    }

    /// <summary>
    /// Brings the colliders of the bodies this step moved up to date, and those of bodies below them.
    /// PERF: this spares a look at every transform; the next look sees these poses as moved and refreshes them once more.
    /// Only dynamic bodies move in a step, so only they and the bodies below them are looked at.
    /// </summary>
    private void RefreshMovedBodies()
    {
        if (!anyBodyMoved) return;
        anyBodyMoved = false;
        foreach (var entry in movableBodies)
            if (entry.Moved || MovedAbove(entry)) Refresh(entry);
        foreach (var entry in dynamicBodies) entry.Moved = false;
    }

    private void MarkMoved(BodyEntry entry)
    {
        entry.Moved = true;
        anyBodyMoved = true;
    }


    // Infinite drag gives 0, which holds the body still.
    private static float Damping(float drag, float dt) => 1f / (1f + MathF.Max(0f, drag) * dt);

    /// <summary>Pushes each dynamic body out of the solid colliders it went into, deepest first.</summary>
    private void PushBodiesOut()
    {
        foreach (var entry in dynamicBodies)
        {
            for (int i = 0; i < PushIterations; i++)
            {
                var (other, contact) = DeepestContact(entry, reportTouches: i == 0);
                if (other == null || contact.Depth <= 0f) break;
                Push(entry, other, contact);
            }
        }
    }

    private (ColliderProxy? Other, ContactPoint Contact) DeepestContact(BodyEntry entry, bool reportTouches)
    {
        ColliderProxy? deepest = null;
        ContactPoint deepestContact = default;
        foreach (var proxy in entry.Colliders)
        {
            if (proxy.IsTrigger) continue;
            candidates.Clear();
            tree.Query(proxy.Bounds.Expanded(Skin), candidates);
            foreach (var other in candidates)
            {
                if (other.IsTrigger || other.Body == entry) continue;
                if (!ShapeContact.Find(proxy.Shape, other.Shape, Skin, out var contact)) continue;
                if (reportTouches) contacts.TouchSolid(proxy, other, contact, entry.Body.Velocity - VelocityOf(other));
                if (deepest == null || contact.Depth > deepestContact.Depth) (deepest, deepestContact) = (other, contact);
            }
        }
        candidates.Clear();
        return (deepest, deepestContact);
    }

    /// <summary>Separates the body from the other collider along the contact normal and takes out the velocity into it.</summary>
    private void Push(BodyEntry entry, ColliderProxy other, ContactPoint contact)
    {
        var body = entry.Body;
        var otherEntry = other.Body is { IsDynamic: true } e ? e : null;
        float inverseMass = 1f / body.Mass;
        float otherInverseMass = otherEntry == null ? 0f : 1f / otherEntry.Body.Mass;
        float total = inverseMass + otherInverseMass;
        var n = contact.Normal;

        body.Transform.Position += n * (contact.Depth * inverseMass / total);
        MarkMoved(entry);
        Refresh(entry);
        if (otherEntry != null)
        {
            otherEntry.Body.Transform.Position -= n * (contact.Depth * otherInverseMass / total);
            MarkMoved(otherEntry);
            Refresh(otherEntry);
        }

        var relative = body.Velocity - VelocityOf(other);
        float approach = Vector3.Dot(relative, n);
        if (approach >= 0f) return;
        float normalImpulse = -approach / total;
        var impulse = n * normalImpulse;
        var slide = relative - n * approach;
        float slideSpeed = slide.Length();
        if (slideSpeed > 1e-6f) impulse -= slide / slideSpeed * MathF.Min(slideSpeed / total, Friction * normalImpulse);
        body.Velocity += impulse * inverseMass;
        if (otherEntry != null) otherEntry.Body.Velocity -= impulse * otherInverseMass;
    }

    private static Vector3 VelocityOf(ColliderProxy proxy) => proxy.Body is { IsDynamic: true } entry ? entry.Body.Velocity : Vector3.Zero;
}
