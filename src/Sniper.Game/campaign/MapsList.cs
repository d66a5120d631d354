using Sniper.Engine.UI;

namespace Sniper.Game.Campaign;

/// <summary>The campaign: the maps in play order; a map's number is its position in <see cref="maps"/>.</summary>
public sealed class MapsList
{
    public Picture? levelButtonsDefaultSprite;

    /// <summary>Shown on a mission-kind button whose kind is still locked.</summary>
    public Picture? lockButtonSprite;

    public List<Map> maps = [];
}
