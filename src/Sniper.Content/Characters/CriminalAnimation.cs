using Sniper.Engine.Animation;
using Sniper.Engine.Core;
using Sniper.Game.Enemies;
using Sniper.Kit;

namespace Sniper.Content.Characters;

/// <summary>
/// Plays an armed criminal's animator from its kit brain: standing guard, aiming and firing, a jolt when
/// hit. The kit itself topples the body when it dies.
/// </summary>
public sealed class CriminalAnimation : Component
{
    private Animator? animator;
    private KitNpcBrain? brain;
    private KitCharacterDamage? damage;
    private float lastHitPoints;

    protected override void OnStarted()
    {
        animator = GetComponent<Animator>();
        brain = GetComponent<KitNpcBrain>();
        damage = GetComponent<KitCharacterDamage>();
        lastHitPoints = damage?.HitPoints ?? 0f;
    }

    protected override void OnFrame()
    {
        if (animator == null || brain == null || damage == null) return;
        if (damage.HitPoints < lastHitPoints && !damage.IsDead) animator.SetTrigger(NpcAnimation.Hit);
        lastHitPoints = damage.HitPoints;
        if (damage.IsDead) return;
        animator.SetInteger(NpcAnimation.Status, brain.State == KitNpcState.Attack ? NpcAnimation.Attack : NpcAnimation.Idle);
    }
}
