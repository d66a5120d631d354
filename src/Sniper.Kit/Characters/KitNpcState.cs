namespace Sniper.Kit;

/// <summary>What an armed character is doing.</summary>
public enum KitNpcState
{
    /// <summary>Standing guard, watching for the player.</summary>
    Idle,

    /// <summary>Knows of the player: turns towards them.</summary>
    Alert,

    /// <summary>Faces the player in clear sight and fires.</summary>
    Attack,
}
