using Sniper.Engine.UI;

namespace Sniper.Game.Campaign;

/// <summary>One map of the campaign; a level's number is its position in <see cref="mapLevels"/>.</summary>
public sealed class Map
{
    public string mapTitle = "";
    public Picture? compaignButtonSprite;
    public Picture? weaponTrailButtonSprite;
    public Picture? extraMisstionButtonSprite;
    public Picture? superZombieButtonSprite;
    public List<Level> mapLevels = [];
}
