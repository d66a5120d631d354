namespace Sniper.Game.Enemies;

/// <summary>The parameters a character's animator controller offers, and the values of "Status".</summary>
public static class NpcAnimation
{
    public const string Status = "Status";
    public const string IsDead = "IsDead";
    public const string Hit = "Hit";

    /// <summary>The animation event of the attack state at the moment of impact.</summary>
    public const string AttackEvent = "Attack";

    public const int Scream = (int)StartAnimation.Scream;
    public const int Idle = (int)StartAnimation.Idle;
    public const int Eating = (int)StartAnimation.Eating;
    public const int Walk = 4;
    public const int Attack = 5;
}
