using System.Collections.Concurrent;
using Sniper.Engine.Animation;
using Sniper.Game.Campaign;
using Sniper.Game.Enemies;

namespace Sniper.Content.Characters;

/// <summary>
/// The animator controllers of the characters. "Status" picks the living state (1 scream, 2 idle, 3 eating,
/// 4 walk, 5 attack); "Hit" plays a short jolt and returns to the state "Status" asks for; "IsDead" plays
/// the fall from any state and holds it. The attack state raises its impact event part-way through each cycle.
/// </summary>
public static class CharacterAnimations
{
    /// <summary>Cycle lengths in seconds, and the impact point of a blow as a fraction of the attack cycle.</summary>
    private sealed record Timing(float Walk, float Attack, float Impact, float Scream, float Idle, float Eating, float Hit, float Death);

    private static readonly Timing ZombieTiming = new(Walk: 1.1f, Attack: 1.3f, Impact: 0.5f, Scream: 2.2f, Idle: 2.6f, Eating: 1.4f, Hit: 0.35f, Death: 1.1f);
    private static readonly Timing CivilianTiming = new(Walk: 0.9f, Attack: 1f, Impact: 0.5f, Scream: 1.6f, Idle: 3f, Eating: 1.4f, Hit: 0.3f, Death: 0.9f);
    private static readonly Timing CriminalTiming = new(Walk: 0.8f, Attack: 0.8f, Impact: 0.05f, Scream: 1.6f, Idle: 2.4f, Eating: 1.4f, Hit: 0.25f, Death: 0.9f);

    public const float ZombieWalkSpeed = 1.0f;
    public const float CivilianWalkSpeed = 1.3f;
    public const float CriminalWalkSpeed = 1.6f;

    private static readonly ConcurrentDictionary<(ActorKind, float), AnimatorController> Cache = new();

    private static readonly (string State, int Status)[] Living =
    [
        (CharacterState.Scream, NpcAnimation.Scream),
        (CharacterState.Idle, NpcAnimation.Idle),
        (CharacterState.Eating, NpcAnimation.Eating),
        (CharacterState.Walk, NpcAnimation.Walk),
        (CharacterState.Attack, NpcAnimation.Attack),
    ];

    /// <summary>The controller of a kind walking at <paramref name="walkSpeed"/> metres per second; built once and shared.</summary>
    public static AnimatorController For(ActorKind kind, float walkSpeed) =>
        Cache.GetOrAdd((kind, walkSpeed), static key => Build(key.Item1, key.Item2));

    public static float DefaultWalkSpeed(ActorKind kind) => kind switch
    {
        ActorKind.Zombie => ZombieWalkSpeed,
        ActorKind.Civilian => CivilianWalkSpeed,
        _ => CriminalWalkSpeed,
    };

    private static AnimatorController Build(ActorKind kind, float walkSpeed)
    {
        var t = kind switch
        {
            ActorKind.Zombie => ZombieTiming,
            ActorKind.Civilian => CivilianTiming,
            _ => CriminalTiming,
        };
        var b = new AnimatorControllerBuilder(kind.ToString())
            .Int(NpcAnimation.Status).Trigger(NpcAnimation.IsDead).Trigger(NpcAnimation.Hit)
            .State(CharacterState.Idle, t.Idle)
            .State(CharacterState.Scream, t.Scream)
            .State(CharacterState.Eating, t.Eating)
            .State(CharacterState.Walk, t.Walk, rootMotionSpeed: walkSpeed)
            .State(CharacterState.Attack, t.Attack).Event(t.Impact, NpcAnimation.AttackEvent)
            .State(CharacterState.Hit, t.Hit, loop: false)
            .State(CharacterState.Death, t.Death, loop: false)
            .FromAnyState(CharacterState.Death, When.Triggered(NpcAnimation.IsDead));
        foreach (var (from, _) in Living)
        {
            b.Transition(from, CharacterState.Hit, When.Triggered(NpcAnimation.Hit));
            foreach (var (to, status) in Living)
                if (to != from) b.Transition(from, to, When.IntEquals(NpcAnimation.Status, status));
        }
        foreach (var (to, status) in Living)
            b.Transition(CharacterState.Hit, to, When.ExitTime(), When.IntEquals(NpcAnimation.Status, status));
        b.Transition(CharacterState.Hit, CharacterState.Idle, When.ExitTime());
        return b.Build();
    }
}
