/*
 * Plays random clips through one audio source, which is found or created at start. NPCAI's start
 * animation selects the opening sound, and MyNPCAttack and NPCHealth request the later ones; all
 * go through StartAudio.
 */
using Sniper.Engine.Audio;
using Sniper.Engine.Core;
using Sniper.Game.Core;

namespace Sniper.Game.Enemies;

/// <summary>A zombie's voice: a start sound, a sound with each blow and one at death, while sound is on.</summary>
public sealed class NPCSound : Component
{
    public const float Volume = 0.25f;

    public AudioSource? zombieAudioSource;
    public AudioClip[] deathSounds = [];
    public AudioClip[] idleSounds = [];
    public AudioClip[] screamSounds = [];
    public AudioClip[] attackSounds = [];
    public NPCAI? npcAI;
    public int selectedRandomSound;

    /// <summary>
    /// Read at each request, so a changed setting applies from the next sound on.
    /// </summary>
    private static bool IsSoundOn => SaveManager.Instance.state.IsSoundOn;

    protected override void OnStarted()
    {
        npcAI = GetComponent<NPCAI>();
        // Has to precede StartAudio, which plays nothing without a source.
        CreateAudioSource();
        switch (npcAI?.startAnimation)
        {
            // None shares the idle sounds; Eating, or a missing NPCAI, starts silently.
            case StartAnimation.None or StartAnimation.Idle:
                StartAudio(idleSounds, IsSoundOn);
                break;
            case StartAnimation.Scream:
                StartAudio(screamSounds, IsSoundOn);
                break;
        }
        if (zombieAudioSource != null) zombieAudioSource.Volume = Volume;
    }

    public void PlayAttackSound() => StartAudio(attackSounds, IsSoundOn);

    public void PlayDeathSound() => StartAudio(deathSounds, IsSoundOn);

    /// <summary>Puts a clip of the list on the source and starts it unless it is playing already.</summary>
    public void StartAudio(AudioClip[] soundsArray, bool playOnStart)
    {
        if (soundsArray.Length == 0) return;
        AudioClip clip;
        if (soundsArray.Length == 1)
        {
            if (!playOnStart) return;
            clip = soundsArray[0];
        }
        else
        {
            // Drawn even with sound off, so selectedRandomSound changes and a random number is
            // used either way.
            selectedRandomSound = World.Random.Range(0, soundsArray.Length);
            if (!playOnStart) return;
            clip = soundsArray[selectedRandomSound];
        }
        if (zombieAudioSource == null) return;
        zombieAudioSource.Clip = clip;
        // A source still playing is not started again, so a request made during another sound does
        // not call Play.
        if (!zombieAudioSource.IsPlaying) zombieAudioSource.Play();
    }

    public void CreateAudioSource()
    {
        // An assigned source wins, then one found in the hierarchy; only a newly created one is
        // made spatial here.
        if (zombieAudioSource != null) return;
        zombieAudioSource = GetComponentInChildren<AudioSource>();
        if (zombieAudioSource != null) return;
        zombieAudioSource = SceneObject.CreateChild("ZombieAudioSource").AddComponent<AudioSource>();
        zombieAudioSource.Spatial = true;
    }
}
