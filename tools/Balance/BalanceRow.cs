namespace Sniper.Tools.Balance;

/// <summary>One level of the table: its reward, what the levels before it paid, and the cheapest sniper rifle kit its advice asks for.</summary>
public sealed record BalanceRow(string Map, int Level, string Title, int Cash, int Gold, int EarnedCash, int EarnedGold, string Kit, int KitCost, bool KitInGold)
{
    /// <summary>The kit is paid for by what the levels before this one earned.</summary>
    public bool Ahead => KitCost <= (KitInGold ? EarnedGold : EarnedCash);
}
