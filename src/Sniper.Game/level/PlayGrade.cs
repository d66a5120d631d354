using System.Globalization;

namespace Sniper.Game.Level;

/// <summary>
/// The stars of a won level: one for the win, one when at least half of the kills were headshots, and one
/// when no civilian was lost (a level without civilians earns it too).
/// </summary>
public readonly record struct PlayGrade(int Kills, int Headshots, int Civilians, int CiviliansLost)
{
    public const int MostStars = 3;

    public bool HeadshotStar => Kills > 0 && 2 * Headshots >= Kills;

    public bool CivilianStar => CiviliansLost == 0;

    public int Stars => 1 + (HeadshotStar ? 1 : 0) + (CivilianStar ? 1 : 0);

    /// <summary>What the stars were given for, under them on the result panel.</summary>
    public string Summary
    {
        get
        {
            string headshots = $"Headshots on {Whole(Headshots)} of {Whole(Kills)} kills";
            return Civilians == 0 ? headshots : $"{headshots}  ·  civilians saved {Whole(Civilians - CiviliansLost)} of {Whole(Civilians)}";
        }
    }

    private static string Whole(int n) => n.ToString(CultureInfo.InvariantCulture);
}
