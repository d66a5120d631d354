using Sniper.Content.Sounds;
using Sniper.Engine.Audio;
using Sniper.Engine.Core;
using Sniper.Engine.Physics;
using Sniper.Game.Campaign;
using Sniper.Game.Enemies;
using Sniper.Game.Level;
using Sniper.Kit;

namespace Sniper.Content.Characters;

/// <summary>A zombie: greenish-grey skin in torn clothes, with its brain, health, voice, blow and radar look.</summary>
internal static class ZombieParts
{
    /// <summary>A zombie of <paramref name="breed"/> (the common one by default): its look, its size (the hit zones grow with it) and its groan.</summary>
    public static SceneObject Build(SceneObject parent, ActorPlacement placement, Transform? target, StartAnimation startAnimation, ZombieBreed? breed = null)
    {
        breed ??= ZombieBreed.Common;
        var (root, rig) = CharacterBuilder.Begin(parent, placement, breed.Look(parent.World.Random), GameManager.ZombieTag);
        root.Transform.LocalScale = new System.Numerics.Vector3(breed.Scale);
        CharacterBuilder.AddHitColliders(rig, HitRouting.ZombieHeadTag, HitRouting.ZombieBodyTag);
        CharacterBuilder.AddDamageEffectors(rig);

        // Root motion moves the zombie, so its body is moved by code only: a crouched or falling pose
        // must not be pushed out of the ground.
        root.AddComponent<RigidBody>().IsKinematic = true;

        var ai = root.AddComponent<NPCAI>();
        ai.isZombie = true;
        ai.startAnimation = startAnimation;
        ai.actualTarget = target;
        ai.wayPointManager = CharacterBuilder.Route(parent, placement);
        ai.moveOnPath = ai.wayPointManager != null;
        ai.attackDistance = breed.Reach(ai.attackDistance);
        if (placement.Delay is { } delay) ai.startDelay = delay;

        var health = CharacterBuilder.AddHealth(root, placement);
        var board = HealthBoard.Build(root);
        var (reward, label) = board.AddCashReward();
        health.npc.healthBar = board.Bar;
        health.npc.damageRewardText = label;
        health.npc.cashRewardTransform = reward.Transform;

        var sound = root.AddComponent<NPCSound>();
        sound.idleSounds = [root.World.Assets.Clip(breed.Groan)];
        sound.screamSounds = [root.World.Assets.Clip(GameSounds.ZombieScream)];
        sound.attackSounds = [root.World.Assets.Clip(GameSounds.ZombieAttack)];
        sound.deathSounds = [root.World.Assets.Clip(nameof(KitSounds.DeathCry))];
        root.AddComponent<MyNPCAttack>();
        root.AddComponent<ChangeZombieShader>().bodyMeshRenderer = [.. rig.Renderers];

        root.SetActive(true);
        return root;
    }
}
