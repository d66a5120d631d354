namespace Sniper.Game.Level;

/// <summary>Why a level was lost; the level-failed panel says it.</summary>
public enum LevelFailure
{
    PlayerDied,
    CivilianKilled,
    HostageKilled,
    CarEscaped,
}

public static class LevelFailureText
{
    public static string Reason(this LevelFailure why) => why switch
    {
        LevelFailure.CivilianKilled => "A civilian was killed.",
        LevelFailure.HostageKilled => "The hostage was killed.",
        LevelFailure.CarEscaped => "The car escaped.",
        _ => "You died.",
    };
}
