using Sniper.Engine.Audio;
using Sniper.Engine.Core;
using Sniper.Engine.Physics;
using Sniper.Game.Campaign;
using Sniper.Game.Enemies;

namespace Sniper.Content.Characters;

/// <summary>A zombie: greenish-grey skin in torn clothes, with its brain, health, voice, blow and radar look.</summary>
internal static class ZombieParts
{
    public const float Mass = 70f;

    /// <summary>Slows the push of a shot quickly, so a hit zombie staggers rather than slides.</summary>
    public const float Drag = 6f;

    public static SceneObject Build(SceneObject parent, ActorPlacement placement, Transform? target, StartAnimation startAnimation)
    {
        var (root, rig) = CharacterBuilder.Begin(parent, placement, BodyLook.Zombie(parent.World.Random), NPCHealth.ZombieTag);
        CharacterBuilder.AddHitColliders(rig, HitRouting.ZombieHeadTag, HitRouting.ZombieBodyTag);
        CharacterBuilder.AddDamageEffectors(rig);

        // Root motion moves the zombie; the body only keeps it out of walls and other zombies.
        var body = root.AddComponent<RigidBody>();
        body.Mass = Mass;
        body.Drag = Drag;
        body.UseGravity = false;
        body.FreezeRotation = true;

        var ai = root.AddComponent<NPCAI>();
        ai.isZombie = true;
        ai.startAnimation = startAnimation;
        ai.actualTarget = target;
        ai.wayPointManager = CharacterBuilder.Route(parent, placement);
        ai.moveOnPath = ai.wayPointManager != null;

        var health = CharacterBuilder.AddHealth(root, placement);
        var board = HealthBoard.Build(root);
        var (reward, label) = board.AddCashReward();
        health.npc.healthBar = board.Bar;
        health.npc.damageRewardText = label;
        health.npc.cashRewardTransform = reward.Transform;

        var sound = root.AddComponent<NPCSound>();
        sound.idleSounds = [Clips.ZombieGroan];
        sound.screamSounds = [Clips.ZombieScream];
        sound.attackSounds = [Clips.ZombieAttack];
        sound.deathSounds = [Clips.DeathCry];
        root.AddComponent<MyNPCAttack>();
        root.AddComponent<ChangeZombieShader>().bodyMeshRenderer = [.. rig.Renderers];

        root.SetActive(true);
        return root;
    }
}
