namespace Sniper.Game.Core;

// The best stars won on each level, one preference key per level of a map.
public sealed partial class SaveManager
{
    public const string BestStarsPrefix = "BestStars";

    /// <summary>The most stars any win of the level has earned; 0 before its first win.</summary>
    public int GetBestStars(int mapNumber, int level) => Prefs.GetInt(StarsKey(mapNumber, level));

    /// <summary>Keeps <paramref name="stars"/> when they beat the level's best; a worse play never lowers it.</summary>
    public void KeepBestStars(int mapNumber, int level, int stars)
    {
        if (stars > GetBestStars(mapNumber, level)) Prefs.SetInt(StarsKey(mapNumber, level), stars);
    }

    private static string StarsKey(int mapNumber, int level) => BestStarsPrefix + MapKey(mapNumber) + "_" + MapKey(level);
}
