using Sniper.Content.Data;

namespace Sniper.Content.Tests.Readers;

/// <summary>The data shipped with the game, read once for every test that uses it.</summary>
public static class ShippedData
{
    public static readonly GameData Shipped = GameData.Load(GameData.DefaultFolder);

    /// <summary>Every (map, level) pair of the campaign.</summary>
    public static TheoryData<int, int> Levels()
    {
        var levels = new TheoryData<int, int>();
        for (int m = 0; m < Shipped.Maps.maps.Count; m++)
            for (int l = 0; l < Shipped.Maps.maps[m].mapLevels.Count; l++) levels.Add(m, l);
        return levels;
    }
}
