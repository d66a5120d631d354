using Sniper.Engine.Core;

namespace Sniper.Game.Enemies;

/// <summary>A hit zone of a game character: every hit on its collider enters here.</summary>
public sealed class DamageEffector : Component
{
    public float damageMultiplyer = 1f;
    public NPCHealth? npchealth;
    public NPCAI? npcAI;

    protected override void OnStarted()
    {
        npchealth = GetComponentInParent<NPCHealth>();
        npcAI = GetComponentInParent<NPCAI>();
    }

    public void ApplyDamage(float damageAmount, bool isHeadShot)
    {
        if (npchealth == null || !npchealth.IsAlive) return;
        npcAI?.SetHitAnimation();
        npchealth.TakeDamage(damageMultiplyer * damageAmount, isHeadShot);
    }
}
