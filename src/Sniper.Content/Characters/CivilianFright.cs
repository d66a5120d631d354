using Sniper.Engine.Audio;
using Sniper.Engine.Core;
using Sniper.Engine.Physics;
using Sniper.Game.Core;
using Sniper.Game.Enemies;
using Sniper.Kit;

namespace Sniper.Content.Characters;

/// <summary>
/// A civilian's fear: while a living attacker (a zombie, a bomber or an armed criminal) is within
/// <see cref="Radius"/>, it cowers (<see cref="CharacterPose.Afraid"/>), and it cries out when the fear
/// takes it. Only the limbs show it: the animator's state, and with it the walk, the route and the speed,
/// stay the brain's.
/// </summary>
public sealed class CivilianFright : Component
{
    public const float Radius = 6f;

    /// <summary>Seconds of game time between two looks around.</summary>
    public const float LookInterval = 0.2f;

    /// <summary>A fright sooner than this after the last cry stays silent.</summary>
    public const float CryGap = 3f;

    public const float Volume = 0.5f;

    public AudioClip? Cry { get; set; }

    private CharacterPose? pose;
    private NPCHealth? health;
    private AudioSource? voice;
    private float sinceLook = LookInterval;
    private float sinceCry = CryGap;
    private readonly List<Collider> near = [];

    public bool IsAfraid { get; private set; }

    protected override void OnStarted()
    {
        pose = GetComponent<CharacterPose>();
        health = GetComponent<NPCHealth>();
        voice = SceneObject.CreateChild("CryAudioSource").AddComponent<AudioSource>();
        voice.Spatial = true;
        voice.Volume = Volume;
    }

    protected override void OnFrame()
    {
        float dt = World.Clock.DeltaTime;
        sinceCry += dt;
        sinceLook += dt;
        if (sinceLook < LookInterval) return;
        sinceLook = 0f;
        bool afraid = health is { IsAlive: true } && AttackerNear();
        if (afraid && !IsAfraid) CryOut();
        IsAfraid = afraid;
        if (pose != null) pose.Afraid = afraid;
    }

    private bool AttackerNear()
    {
        World.Physics.OverlapSphere(Transform.Position, Radius, near, includeTriggers: false);
        foreach (var collider in near)
            if (IsLivingAttacker(collider)) return true;
        return false;
    }

    private static bool IsLivingAttacker(Collider collider) =>
        collider.SceneObject.CompareTag(HitRouting.ZombieBodyTag)
            ? collider.GetComponentInParent<NPCHealth>() is { IsAlive: true }
            : collider.GetComponentInParent<KitCharacterDamage>() is { IsDead: false };

    private void CryOut()
    {
        if (sinceCry < CryGap || Cry == null || voice == null || !SaveManager.Instance.state.IsSoundOn) return;
        sinceCry = 0f;
        voice.PlayOneShot(Cry);
    }
}
