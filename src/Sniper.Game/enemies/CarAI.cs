using System.Numerics;
using Sniper.Engine.Core;
using Sniper.Engine.Physics;

namespace Sniper.Game.Enemies;

/// <summary>
/// Drives a car along its waypoint route on its two front wheel colliders, once <see cref="startDelay"/>
/// seconds have passed: motor torque below the speed limit, steering toward the current waypoint, and the
/// brake at the end of a route that does not loop or once the car is hit. The brake is never released.
/// </summary>
public sealed class CarAI : Component
{
    public const float CarMass = 1500f;

    public Transform? wayPointManager;

    /// <summary>Speed limit in km/h, measured at the front-left wheel.</summary>
    public float maxSpeed = 40f;
    public float enginePower = 400f;
    public float nextPointDistance = 2.5f;
    public float maxSteerAngle = 45f;
    public float brakeTorque = 1500f;
    public bool loopMotion;
    public WheelCollider? frontLeftWheel;
    public WheelCollider? frontRightWheel;
    public SceneObject? explosionEffect;
    public RigidBody? rig;
    public Transform[] wayPoints = [];
    public int currentPoint;
    public bool isReachedToEnd;

    /// <summary>Seconds the car stands before it drives off.</summary>
    public float startDelay;
    private float startDelayTimer;

    /// <summary>The speed of the last physics step, km/h.</summary>
    public float Speed { get; private set; }

    protected override void OnStarted()
    {
        rig = GetComponent<RigidBody>();
        if (rig != null) rig.Mass = CarMass;
        if (frontLeftWheel == null || frontRightWheel == null)
        {
            World.Log.Error("Wheel colliders are missing");
            return;
        }
        GrabWayPoints();
    }

    protected override void OnPhysicsStep()
    {
        if (wayPoints.Length == 0 || frontLeftWheel == null || frontRightWheel == null) return;
        if (startDelayTimer < startDelay)
        {
            startDelayTimer += World.Clock.FixedDeltaTime;
            return;
        }
        Move();
        Steer();
    }

    public void Move()
    {
        Speed = frontLeftWheel!.Rpm * 6.2831855f * frontLeftWheel.Radius * 60f / 1000f;
        if (!loopMotion && isReachedToEnd)
        {
            Brake();
            return;
        }
        NextPoint();
        float torque = Speed < maxSpeed ? enginePower : 0f;
        frontLeftWheel.MotorTorque = torque;
        frontRightWheel!.MotorTorque = torque;
    }

    /// <summary>Turns the front wheels toward the current waypoint; a car standing on it keeps its wheels as they are.</summary>
    public void Steer()
    {
        if (frontLeftWheel == null || frontRightWheel == null || wayPoints.Length == 0) return;
        var local = ToLocal(wayPoints[currentPoint].Position);
        float length = local.Length();
        if (length < 1e-5f) return;
        float angle = local.X / length * maxSteerAngle;
        frontLeftWheel.SteerAngle = angle;
        frontRightWheel.SteerAngle = angle;
    }

    public void NextPoint()
    {
        if (Vector3.Distance(Transform.Position, wayPoints[currentPoint].Position) >= nextPointDistance) return;
        if (currentPoint == wayPoints.Length - 1)
        {
            isReachedToEnd = !loopMotion;
            currentPoint = 0;
        }
        else
        {
            currentPoint++;
        }
    }

    /// <summary>The brakes are on: the car was hit (or stands at its route's end) and drives no more.</summary>
    public bool IsBraked => frontLeftWheel is { BrakeTorque: > 0f };

    public void Brake()
    {
        if (frontLeftWheel != null) frontLeftWheel.BrakeTorque = brakeTorque;
        if (frontRightWheel != null) frontRightWheel.BrakeTorque = brakeTorque;
    }

    /// <summary>A copy of the explosion template at the car, unturned; the copy removes itself when done.</summary>
    public void ExplosionEffect()
    {
        if (explosionEffect == null) return;
        var copy = World.Instantiate(explosionEffect);
        copy.Transform.Position = Transform.Position;
        copy.Transform.Rotation = Quaternion.Identity;
        copy.SetActive(true);
    }

    public void GrabWayPoints()
    {
        if (wayPointManager == null)
        {
            World.Log.Error("No waypoint found!");
            return;
        }
        wayPoints = [.. wayPointManager.SceneObject.Children.Select(c => c.Transform)];
    }

    private Vector3 ToLocal(Vector3 world) =>
        Vector3.Transform(world - Transform.Position, Quaternion.Inverse(Transform.Rotation));
}
