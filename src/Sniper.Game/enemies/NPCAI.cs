/*
 * Runs a small state machine that picks an animator status and a target to face, while root motion
 * does the walking. Creation resolves the route and the victim, start sets the opening pose, and
 * each FollowPath tick then advances the delay, decides on attack or walk, and turns the body. A
 * zombie leaves its route for a victim within alertDistance; a civilian stops at the last
 * waypoint. The isAttacking flag is shared with MyNPCAttack, which strikes only while it is set,
 * and with NPCHealth, which clears it on death.
 */
using System.Numerics;
using Sniper.Engine.Animation;
using Sniper.Engine.Core;

namespace Sniper.Game.Enemies;

/// <summary>
/// Chooses the animation state and the facing of a zombie or a route-walking civilian. The walk state's
/// root motion moves the body; <see cref="NPCAIManager"/> calls <see cref="FollowPath"/> once a frame.
/// </summary>
public sealed class NPCAI : Component
{
    public StartAnimation startAnimation = StartAnimation.None;
    public bool isZombie = true;
    public bool moveOnPath = true;
    public float nextPointDistance = 0.75f;
    public Transform? wayPointManager;
    public Transform? actualTarget;
    public float viewRadius = 8f;
    public float alertDistance = 5f;
    public float attackDistance = 2f;
    public float delayAfterAttack = 2f;
    public float startDelay = 3f;

    public float delayAttackTimer;
    public float delayTimer;
    public Transform[] wayPoints = [];
    public Transform? currentTarget;
    public int currentPoint;
    public Animator? anim;
    public bool isReachedToLastPoint;
    public NPCHealth? targetNPCHealth;
    public bool isRandomPositionFound;
    private bool isAttacking;
    /// <summary>
    /// Refreshed in FollowPath before Move, because all distance and facing checks of the tick read
    /// it.
    /// </summary>
    private Vector3 here; // where the character stands this tick: nothing in a tick moves it before it turns

    public bool IsZombie => isZombie;

    public bool IsAttacking
    {
        get => isAttacking;
        set => isAttacking = value;
    }

    public Transform? ActualTarget() => actualTarget;

    public void SetCurrentTarget(Transform target) => currentTarget = target;

    public void SetDeathAnimation() => anim?.SetTrigger(NpcAnimation.IsDead);

    public void SetHitAnimation() => anim?.SetTrigger(NpcAnimation.Hit);

    protected override void OnCreated()
    {
        anim = GetComponent<Animator>();
        // Without root motion the walk state would play on the spot, as nothing here changes the
        // position.
        if (anim != null) anim.ApplyRootMotion = true;
        if (!isZombie && !moveOnPath) return;
        if (isZombie)
        {
            if (actualTarget == null)
            {
                World.Log.Error("Zombie required actual target object");
                World.Log.RequestDebugPause();
            }
            else targetNPCHealth = actualTarget.SceneObject.GetComponent<NPCHealth>();
        }
        if (moveOnPath)
        {
            GrabWayPoints();
            // A route without points is no route: a zombie chases at once, a civilian stays put.
            if (wayPoints.Length == 0) moveOnPath = false;
            else currentTarget = wayPoints[0];
        }
        // Runs after the route check, so a zombie whose route turned out empty also gets its
        // victim as target.
        if (isZombie && !moveOnPath) currentTarget = actualTarget;
    }

    protected override void OnStarted()
    {
        if (!isZombie) SetAnimStatus(NpcAnimation.Idle);
        else if (startAnimation == StartAnimation.None) SetAnimStatus(World.Random.Range(NpcAnimation.Scream, NpcAnimation.Idle + 1));
        else SetAnimStatus((int)startAnimation);
    }

    /// <summary>One tick of the behaviour.</summary>
    public void FollowPath()
    {
        // A zombie without a victim keeps its start pose.
        if (isZombie && actualTarget == null) return;
        // Must come before the moveOnPath check: NextPoint clears moveOnPath as it sets this flag,
        // so the other order would return early and leave the civilian walking. Clearing the flag
        // makes the switch to idle happen once.
        if (isReachedToLastPoint && !isZombie)
        {
            SetAnimStatus(NpcAnimation.Idle);
            isReachedToLastPoint = false;
            return;
        }
        if (!moveOnPath && !isZombie) return;
        delayTimer += World.Clock.DeltaTime;
        here = Transform.Position;
        // Only moving waits for startDelay; the character already turns to its target during the
        // wait.
        if (startDelay <= delayTimer) Move();
        LookTowardsTarget();
    }

    /// <summary>Moves the current target object to a walkable point away from the character when flesh is near.</summary>
    public void SetHumanFrightenPosition()
    {
        if (isRandomPositionFound) return;
        var position = Transform.Position;
        foreach (var collider in World.Physics.OverlapSphere(position, viewRadius))
        {
            if (!collider.SceneObject.CompareTag("Flesh")) continue;
            // The sphere can touch a collider whose centre lies farther off; this keeps only those
            // centred within viewRadius.
            if (Vector3.Distance(collider.Transform.Position, position) > viewRadius) continue;
            var point = GetRandomPosition();
            // Moves the target object itself, so a waypoint in use is shifted for whatever else
            // refers to it.
            if (currentTarget != null) currentTarget.Position = point;
        }
    }

    private Vector3 GetRandomPosition()
    {
        // The search centre is offset along both world axes: a viewRadius of 8 puts it about 11.3
        // units away.
        var around = Transform.Position + new Vector3(viewRadius, 0f, viewRadius);
        World.Navigation.SamplePosition(around, viewRadius, out var hit);
        isRandomPositionFound = true;
        return hit;
    }

    private void Move()
    {
        // Goes first because it may set or clear isAttacking, which decides below whether the walk
        // status is applied.
        SetAttack();
        if (moveOnPath)
        {
            SetPath();
            return;
        }
        if (isZombie && !isAttacking)
        {
            currentTarget = actualTarget;
            SetAnimStatus(NpcAnimation.Walk);
        }
    }

    private void SetAttack()
    {
        // IsInAttackRange may set isAttacking, so it has to be evaluated before the flag is read.
        if (!isZombie || !IsInAttackRange() || !isAttacking) return;
        SetAnimStatus(NpcAnimation.Attack);
        if (IsVictimAlive) return;
        // Counts only while the victim is dead and in range; after delayAfterAttack seconds the
        // attack ends with a random status from 1 to 3.
        delayAttackTimer += World.Clock.DeltaTime;
        if (delayAttackTimer < delayAfterAttack) return;
        SetAnimStatus(World.Random.Range(NpcAnimation.Scream, NpcAnimation.Eating + 1));
        isAttacking = false;
    }

    private void SetPath()
    {
        if (IsTargetFound()) currentTarget = actualTarget;
        else if (currentTarget != null && DistanceTo(currentTarget) <= nextPointDistance) NextPoint();
        // A zombie that is attacking, or whose victim is dead, keeps the status SetAttack gave it
        // instead of walking.
        if (!(isZombie && (isAttacking || !IsVictimAlive))) SetAnimStatus(NpcAnimation.Walk);
    }

    private void NextPoint()
    {
        // With three waypoints the index goes 0, 1, 2; on reaching the last, a civilian ends its
        // route and a zombie heads for its victim.
        if (currentPoint != wayPoints.Length - 1)
        {
            currentPoint++;
            currentTarget = wayPoints[currentPoint];
        }
        else if (!isZombie)
        {
            moveOnPath = false;
            isReachedToLastPoint = true;
        }
        else if (!IsTargetFound()) currentTarget = actualTarget;
    }

    private bool IsTargetFound()
    {
        // Besides answering, a success makes the victim the current target, and it stays so if the
        // victim later gets beyond alertDistance.
        if (!isZombie || actualTarget == null || DistanceTo(actualTarget) > alertDistance) return false;
        currentTarget = actualTarget;
        return true;
    }

    private bool IsInAttackRange()
    {
        if (!isZombie || actualTarget == null || DistanceTo(actualTarget) > attackDistance) return false;
        // A dead victim in range still returns true without starting an attack, which lets
        // SetAttack run down its delay.
        if (IsVictimAlive) isAttacking = true;
        return true;
    }

    private void LookTowardsTarget()
    {
        if (currentTarget == null) return;
        var to = currentTarget.Position - here;
        // Standing on the target leaves the facing as it is.
        if (to.X * to.X + to.Z * to.Z < 1e-8f) return;
        // Height is ignored so the body stays upright; a target along +Z gives 0 degrees, one
        // along +X gives 90.
        float yaw = MathF.Atan2(to.X, to.Z) * MathX.Rad2Deg;
        Transform.Rotation = MathX.FromEuler(0f, yaw, 0f);
    }

    private void SetAnimStatus(int status) => anim?.SetInteger(NpcAnimation.Status, status);

    /// <summary>
    /// The route follows the order of the manager's children; no manager gives an empty route.
    /// </summary>
    private void GrabWayPoints() =>
        wayPoints = wayPointManager == null ? [] : [.. wayPointManager.SceneObject.Children.Select(c => c.Transform)];

    /// <summary>
    /// A victim without an NPCHealth counts as not alive.
    /// </summary>
    private bool IsVictimAlive => targetNPCHealth is { IsAlive: true };

    private float DistanceTo(Transform other) => Vector3.Distance(here, other.Position);
}
