/*
 * Applies damage to its NPC data and, once health is gone, carries out the death: animation,
 * sound, level result, then colliders. The zombie tag decides whether GameManager records a kill
 * or a loss.
 */
using Sniper.Engine.Core;
using Sniper.Engine.Physics;
using Sniper.Game.Level;

namespace Sniper.Game.Enemies;

/// <summary>
/// The health of a game character. Its death is a kill when the object is tagged "Zombie" and fails
/// the level otherwise.
/// </summary>
public sealed class NPCHealth : Component
{
    public NPCAI? npcAi;
    public NPC npc = new();
    public NPCSound? npcSounds;

    /// <summary>Current health above 0.</summary>
    public new bool IsAlive => npc.currentHealth > 0f;

    protected override void OnCreated()
    {
        npc.InitUI();
        npcAi = GetComponent<NPCAI>();
    }

    protected override void OnStarted() => npcSounds = GetComponent<NPCSound>();

    public void TakeDamage(float damageAmount, bool isHeadShot)
    {
        if (npc.currentHealth > 0f) npc.TakeDamage(damageAmount);
        // A survivor stops here; everything below is death handling.
        if (npc.currentHealth > 0f) return;

        if (npcAi != null)
        {
            npcAi.SetDeathAnimation();
            // Makes MyNPCAttack ignore an impact event that the interrupted swing may still send.
            npcAi.IsAttacking = false;
        }
        npcSounds?.PlayDeathSound();
        var level = GameManager.Instance;
        if (SceneObject.CompareTag(GameManager.ZombieTag))
        {
            // Counted before LevelComplete, so the headshot is already included when the level
            // handles the kill.
            if (isHeadShot) level.NumberOfHeadShots++;
            level.IsLevelFailed = false;
            // A kinematic body is no longer pushed by forces or gravity.
            if (GetComponent<RigidBody>() is { } body) body.IsKinematic = true;
            level.LevelComplete();
            // Only a headshot kill shows the cash marker.
            npc.SetRewardStatus(isHeadShot);
        }
        else
        {
            level.LoseLevel(LevelFailure.CivilianKilled);
        }
        // Disables one box and one sphere collider, not every collider below the object.
        if (GetComponentInChildren<BoxCollider>() is { } box) box.Enabled = false;
        if (GetComponentInChildren<SphereCollider>() is { } sphere) sphere.Enabled = false;
    }
}
