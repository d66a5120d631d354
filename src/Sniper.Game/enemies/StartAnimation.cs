namespace Sniper.Game.Enemies;

/// <summary>The pose a zombie holds before it moves; 1 to 3 are also its animator "Status" values.</summary>
public enum StartAnimation
{
    None = 0,
    Scream = 1,
    Idle = 2,
    Eating = 3,
}
