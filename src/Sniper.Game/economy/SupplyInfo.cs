using Sniper.Game.Core;

namespace Sniper.Game.Economy;

/// <summary>One supply of the supplies shop.</summary>
public sealed class SupplyInfo
{
    /// <summary>Display name, and the preference key of the supply's stock.</summary>
    public string title = "";
    public SupplyType supplyType = SupplyType.RadarCells;
    public BuyWith buyWith = BuyWith.Gold;
    public int purchaseCost = 5;

    /// <summary>Units one purchase adds, and the stock a new player starts with.</summary>
    public int skillAmount = 3;
}
