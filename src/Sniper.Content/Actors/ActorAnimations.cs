using Sniper.Content.Characters;
using Sniper.Engine.Animation;
using Sniper.Game.Enemies;

namespace Sniper.Content.Actors;

/// <summary>
/// The animator controllers of the bomber, the hostage-taker and his hostage. The bomber stands until
/// "Status" is 1 and then runs; the hostage-taker holds his gun to the hostage's head and fires at "Status" 1;
/// the hostage cowers until its "IsDead" flag is set. "IsDead" (a trigger on the two men) plays the fall.
/// </summary>
public static class ActorAnimations
{
    public const float RunCycle = 0.6f;

    public static readonly AnimatorController Bomber = new AnimatorControllerBuilder("Bomber")
        .Int(NpcAnimation.Status).Trigger(NpcAnimation.IsDead).Trigger(NpcAnimation.Hit)
        .State(CharacterState.Idle, 2.4f)
        .State(CharacterState.Run, RunCycle)
        .State(CharacterState.Death, 0.9f, loop: false)
        .Transition(CharacterState.Idle, CharacterState.Run, When.IntEquals(NpcAnimation.Status, 1))
        .FromAnyState(CharacterState.Death, When.Triggered(NpcAnimation.IsDead))
        .Build();

    public static readonly AnimatorController Captor = new AnimatorControllerBuilder("Captor")
        .Int(NpcAnimation.Status).Trigger(NpcAnimation.IsDead).Trigger(NpcAnimation.Hit)
        .State(CharacterState.Hold, 2f)
        .State(CharacterState.Execute, 0.8f)
        .State(CharacterState.Death, 0.9f, loop: false)
        .Transition(CharacterState.Hold, CharacterState.Execute, When.IntEquals(NpcAnimation.Status, 1))
        .FromAnyState(CharacterState.Death, When.Triggered(NpcAnimation.IsDead))
        .Build();

    public static readonly AnimatorController Hostage = new AnimatorControllerBuilder("Hostage")
        .Bool(Enemy_Hostage.HostageDeadFlag).Trigger(NpcAnimation.Hit)
        .State(CharacterState.Held, 1.2f)
        .State(CharacterState.Death, 0.9f, loop: false)
        .Transition(CharacterState.Held, CharacterState.Death, When.IsTrue(Enemy_Hostage.HostageDeadFlag))
        .Build();
}
