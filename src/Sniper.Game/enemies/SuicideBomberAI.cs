using Sniper.Engine.Animation;
using Sniper.Engine.Core;
using Sniper.Engine.Navigation;
using Sniper.Engine.Physics;
using Sniper.Kit;

namespace Sniper.Game.Enemies;

/// <summary>
/// A suicide bomber: waits <see cref="startDelay"/> seconds, runs its route with the navigation agent and
/// sets off the kit explosive on its object at the last waypoint. It goes off once, whoever set the bomb off.
/// A bomber whose health runs out (an <see cref="NPCHealth"/> on its object) falls where it is and never goes off.
/// </summary>
public sealed class SuicideBomberAI : Component
{
    public const float AgentAngularSpeed = 800f;
    public const float AgentAcceleration = 100f;

    public float runningSpeed = 3.5f;
    public float startDelay = 10f;
    public float ragDollMass = 50f;
    public float nextPointDistance = 0.5f;
    public Transform? wayPointsManager;
    public Animator? anim;
    public Transform[] wayPoints = [];
    public int currentPoint;
    public float startDelayTimer;
    public NavAgent? agent;
    public RigidBody? rig;
    public KitExplosive? eo;
    public bool hasReached;
    public bool hasExplode;
    public Transform[] ragDollTransform = [];
    public RigidBody[] ragDollRigs = [];

    private NPCHealth? health;
    private bool fallen;

    /// <summary>The bomber's health ran out before its bomb went off.</summary>
    public bool HasFallen => fallen;

    protected override void OnStarted()
    {
        agent ??= GetComponent<NavAgent>();
        if (agent != null)
        {
            agent.Speed = runningSpeed;
            agent.AngularSpeed = AgentAngularSpeed;
            agent.Acceleration = AgentAcceleration;
        }
        rig ??= GetComponent<RigidBody>();
        if (rig != null) rig.Drag = rig.AngularDrag = float.PositiveInfinity;
        eo ??= GetComponent<KitExplosive>();
        anim ??= GetComponent<Animator>();
        health = GetComponent<NPCHealth>();
        GrabWayPoints();
        GrabRagDoll();
        SetRagDollMass();
    }

    protected override void OnFrame()
    {
        if (health is { IsAlive: false })
        {
            Fall();
            return;
        }
        if (startDelayTimer < startDelay)
        {
            startDelayTimer += World.Clock.DeltaTime;
            return;
        }
        Move();
    }

    public void Move()
    {
        if (wayPoints.Length == 0) return;
        if (hasExplode || eo is { HasExploded: true })
        {
            // Set off early (by a shot) or at the end: the run is over.
            hasExplode = true;
            return;
        }
        if (Distance(wayPoints[currentPoint]) <= nextPointDistance) NextPoint();
        agent?.SetDestination(wayPoints[currentPoint].Position);
        if (!hasReached) anim?.SetInteger(NpcAnimation.Status, 1);
    }

    public void NextPoint()
    {
        if (currentPoint == wayPoints.Length - 1)
        {
            hasReached = true;
            Explode();
        }
        else
        {
            hasReached = false;
            currentPoint++;
        }
    }

    public void Explode()
    {
        if (!hasReached || hasExplode) return;
        if (anim != null) anim.Enabled = false;
        hasReached = false;
        hasExplode = true;
        eo?.Explode();
    }

    public void GrabWayPoints()
    {
        if (wayPointsManager == null) return;
        wayPoints = [.. wayPointsManager.SceneObject.Children.Select(c => c.Transform)];
    }

    public void GrabRagDoll()
    {
        if (ragDollTransform.Length == 0) return;
        ragDollRigs = [.. ragDollTransform.Select(t => t.SceneObject.GetComponent<RigidBody>()).OfType<RigidBody>()];
    }

    public void SetRagDollMass()
    {
        foreach (var body in ragDollRigs) body.Mass = ragDollMass;
    }

    private void Fall()
    {
        if (fallen || hasExplode) return;
        fallen = true;
        if (agent != null)
        {
            agent.IsStopped = true;
            agent.ResetPath();
        }
        anim?.SetTrigger(NpcAnimation.IsDead);
    }

    private float Distance(Transform point) => System.Numerics.Vector3.Distance(Transform.Position, point.Position);
}
