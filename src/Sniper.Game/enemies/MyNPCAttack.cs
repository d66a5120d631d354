/*
 * Caches the victim that NPCAI holds at start, then turns the attack animation's event into damage
 * on that victim's NPCHealth.
 */
using Sniper.Engine.Animation;
using Sniper.Engine.Core;

namespace Sniper.Game.Enemies;

/// <summary>A zombie's blow, struck by the impact event of its attack animation.</summary>
public sealed class MyNPCAttack : Component, IAnimationEventReceiver
{
    public float attackDamage = 100f;
    public NPCAI? npcAi;
    public Transform? target;
    public NPCHealth? targetNPCHealth;
    public NPCSound? sounds;

    protected override void OnStarted()
    {
        npcAi = GetComponent<NPCAI>();
        // Read once: a later change of the NPCAI's target does not redirect the blows.
        target = npcAi?.ActualTarget();
        targetNPCHealth = target?.SceneObject.GetComponent<NPCHealth>();
        sounds = GetComponent<NPCSound>();
    }

    public void OnAnimationEvent(string name)
    {
        if (name == NpcAnimation.AttackEvent) Attack();
    }

    public void Attack()
    {
        // An event can still arrive after the zombie has died or the victim has fallen; it then
        // makes neither sound nor damage.
        if (npcAi is not { IsAttacking: true } || targetNPCHealth is not { IsAlive: true }) return;
        sounds?.PlayAttackSound();
        targetNPCHealth.TakeDamage(attackDamage, false);
    }
}
