namespace Sniper.Game.Economy;

/// <summary>The supply catalogue.</summary>
public sealed class SuppliesList
{
    public List<SupplyInfo> suppliesInfo = [];
}
