/*
 * Checks when a zombie's blow takes effect and which sounds it makes. The blow tests either let
 * the attack animation run to its impact event or call MyNPCAttack.Attack directly, then read the
 * victim's health and the level's failed flag. The sound tests compare the zombie's audio source
 * with the voices the world's audio is playing, since the two can hold different clips. Start
 * sounds come with the first step, so settings that affect them are made before it.
 */
using System.Numerics;
using Sniper.Content.Sounds;
using Sniper.Engine.Animation;
using Sniper.Engine.Audio;
using Sniper.Engine.Core;
using Sniper.Game.Core;
using Sniper.Game.Enemies;
using static Sniper.Game.Tests.Enemies.EnemyScene;

namespace Sniper.Game.Tests.Enemies;

public class ZombieSoundAndBlowTests
{
    /// <summary>
    /// Counts over the whole world and not per zombie, so the result speaks for one zombie only in
    /// a scene that has just one.
    /// </summary>
    private static int Played(EnemyScene s, AudioClip clip) => s.World.Audio.Voices.Count(v => v.Clip == clip);

    [Fact]
    public void TheBlowLandsOnTheFrameOfTheAttackAnimationsImpactEvent()
    {
        using var s = new EnemyScene();
        var victim = s.Civilian(new Vector3(1.5f, 0f, 0f));
        var zombie = Rooted(s.Zombie(Vector3.Zero, victim));
        var animator = zombie.GetComponent<Animator>()!;
        float impact = animator.Controller!.FindState("Attack")!.Events.Single().NormalizedTime;
        s.T.StepUntil(() => animator.CurrentState == "Attack");

        // Before each step the victim must still be alive, and the loop ends on the first frame at
        // or past the impact. Together with before < impact, this ties the death to exactly that
        // frame.
        float before;
        do
        {
            before = animator.NormalizedTime;
            Assert.True(Health(victim).IsAlive);
            s.T.Step();
        } while (animator.NormalizedTime < impact);

        Assert.True(before < impact);
        Assert.False(Health(victim).IsAlive);
        Assert.True(s.Game.IsLevelFailed);
    }

    [Fact]
    public void ABlowDoesNothingUnlessTheZombieIsAttackingALivingVictim()
    {
        using var s = new EnemyScene();
        var victim = s.Civilian(new Vector3(10f, 0f, 0f));
        var zombie = s.Zombie(Vector3.Zero, victim);
        var attack = zombie.GetComponent<MyNPCAttack>()!;
        s.T.Step();

        attack.Attack();
        Assert.Equal(100f, Health(victim).npc.currentHealth);

        Brain(zombie).IsAttacking = true;
        attack.attackDamage = 30f;
        attack.Attack();
        Assert.Equal(70f, Health(victim).npc.currentHealth);

        Health(victim).TakeDamage(70f, false);
        // The killing damage may itself have failed the level, so the flag is cleared; if it is
        // set again, the blow at a dead victim did it. No step runs in between, so IsAttacking is
        // still true.
        s.Game.IsLevelFailed = false;
        attack.Attack();
        Assert.False(s.Game.IsLevelFailed);
    }

    [Theory]
    [InlineData(StartAnimation.Idle, "ZombieGroan")]
    [InlineData(StartAnimation.Scream, "ZombieScream")]
    [InlineData(StartAnimation.Eating, null)]
    public void AZombieCallsOutAtStartByItsStartPose(StartAnimation start, string? clip)
    {
        using var s = new EnemyScene();
        var zombie = s.Zombie(Vector3.Zero, s.Civilian(new Vector3(30f, 0f, 0f)), start);
        s.T.Step();
        var source = zombie.GetComponent<NPCSound>()!.zombieAudioSource!;
        Assert.Equal(NPCSound.Volume, source.Volume);
        // The clip is read only while the source plays, so null stands for silence even if a clip
        // is assigned.
        Assert.Equal(clip, source.IsPlaying ? source.Clip!.Name : null);
    }

    [Fact]
    public void NoStartPoseCallsOutWithTheIdleSoundEvenWhenTheZombieScreams()
    {
        // The pose is random here, so seeds are tried until one gives Scream; the loop has no
        // other end.
        for (int seed = 1; ; seed++)
        {
            using var s = new EnemyScene(seed);
            var zombie = s.Zombie(Vector3.Zero, s.Civilian(new Vector3(30f, 0f, 0f)), StartAnimation.None);
            s.T.Step();
            if (Status(zombie) != NpcAnimation.Scream) continue;
            Assert.Equal(1, Played(s, s.Sound(GameSounds.ZombieGroan)));
            Assert.Equal(0, Played(s, s.Sound(GameSounds.ZombieScream)));
            return;
        }
    }

    [Fact]
    public void WithSoundOffNothingIsHeardButTheBlowStillLands()
    {
        using var s = new EnemyScene();
        SaveManager.Instance.state.IsSoundOn = false;
        var victim = s.Civilian(new Vector3(1.5f, 0f, 0f));
        var zombie = Rooted(s.Zombie(Vector3.Zero, victim, StartAnimation.Scream));
        var heard = new HashSet<string>();
        // Serves as the stop condition of StepUntil, so the voices are sampled as the scene steps
        // and not just at the end. It is called once more after the zombie's death to catch a
        // death sound.
        bool Listen()
        {
            foreach (var v in s.World.Audio.Voices)
                if (v.Source.SceneObject.Parent == zombie) heard.Add(v.Clip.Name);
            return !Health(victim).IsAlive;
        }
        s.T.StepUntil(Listen);
        Health(zombie).TakeDamage(100f, false);
        Listen();

        Assert.False(Health(zombie).IsAlive);
        Assert.Empty(heard);
    }

    [Fact]
    public void ASoundAskedForWhilePlayingReplacesTheClipWithoutRestarting()
    {
        using var s = new EnemyScene();
        var zombie = s.Zombie(Vector3.Zero, s.Civilian(new Vector3(30f, 0f, 0f)), StartAnimation.Idle);
        var sound = zombie.GetComponent<NPCSound>()!;
        sound.attackSounds = [s.Sound(GameSounds.ZombieAttack), s.Sound(GameSounds.ZombieScream)];
        s.T.Step();
        var playing = s.World.Audio.Voices.Single(v => v.Source == sound.zombieAudioSource);

        sound.PlayAttackSound();

        Assert.Contains(sound.zombieAudioSource!.Clip, sound.attackSounds);
        Assert.Equal(sound.attackSounds[sound.selectedRandomSound], sound.zombieAudioSource.Clip);
        // The source already names the attack clip, yet the voice is the same object and still
        // carries the groan it began with at the start.
        Assert.Same(playing, s.World.Audio.Voices.Single(v => v.Source == sound.zombieAudioSource));
        Assert.Equal(s.Sound(GameSounds.ZombieGroan), playing.Clip);
    }
}
