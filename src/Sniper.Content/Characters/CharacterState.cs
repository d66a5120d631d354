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
    public const string Run = "Run";

    /// <summary>A hostage cowering with its hands up.</summary>
    public const string Held = "Held";

    /// <summary>A hostage-taker with his gun at the hostage's head.</summary>
    public const string Hold = "Hold";

    /// <summary>A hostage-taker firing.</summary>
    public const string Execute = "Execute";
}
