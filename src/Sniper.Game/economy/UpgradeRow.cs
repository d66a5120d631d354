using Sniper.Engine.UI;

namespace Sniper.Game.Economy;

/// <summary>One property's line on the upgrade panel: the actual value, the price with its currency and the upgrade button.</summary>
public sealed class UpgradeRow
{
    public UiText? actualText;
    public UiText? costText;
    public UiImage? goldOrCashIcon;
    public UiButton? upgradeButton;
}
