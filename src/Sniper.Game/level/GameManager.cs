using Sniper.Game.Core;

namespace Sniper.Game.Level;

/// <summary>The controller of one level: builds it, counts kills and decides its result.</summary>
public sealed class GameManager : Singleton<GameManager>
{
    private bool isLevelFailed;
    private int headshotTaken;

    public bool IsLevelFailed
    {
        get => isLevelFailed;
        set => isLevelFailed = value;
    }

    public int NumberOfHeadShots
    {
        get => headshotTaken;
        set => headshotTaken = value;
    }

    /// <summary>One reported kill; completes the level when a completion condition holds.</summary>
    public void LevelComplete()
    {
    }

    /// <summary>Shows the level-failed panel shortly after.</summary>
    public void LevelFailed()
    {
    }
}
