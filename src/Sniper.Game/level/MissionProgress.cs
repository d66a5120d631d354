namespace Sniper.Game.Level;

/// <summary>How far a level has come: the kills so far, the special targets still at large, the wave under way.</summary>
public readonly record struct MissionProgress(int Kills, int HostagesHeld = 0, int CarsRunning = 0, int BombersLeft = 0, int Wave = 0);
