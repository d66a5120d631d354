namespace Sniper.Tools.Balance;

/// <summary>
/// One level of the table: its reward, what the levels before it paid, and the cheapest sniper rifle kit its
/// advice asks for (<paramref name="KitWeapon"/> is the rifle's place in the list, -1 when none reaches it).
/// </summary>
public sealed record BalanceRow(string Map, int Level, string Title, int Cash, int Gold, int EarnedCash, int EarnedGold, string Kit, int KitCost, bool KitInGold, int KitWeapon)
{
    /// <summary>The kit is paid for by what the levels before this one earned.</summary>
    public bool Ahead => KitCost <= (KitInGold ? EarnedGold : EarnedCash);
}
