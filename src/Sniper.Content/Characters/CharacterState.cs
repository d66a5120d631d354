namespace Sniper.Content.Characters;

/// <summary>The state names of every character's animator controller.</summary>
public static class CharacterState
{
    public const string Scream = "Scream";
    public const string Idle = "Idle";
    public const string Eating = "Eating";
    public const string Walk = "Walk";
    public const string Attack = "Attack";
    public const string Hit = "Hit";
    public const string Death = "Death";
}
