using Sniper.Engine.UI;

namespace Sniper.Game.Economy;

/// <summary>One property's line on the weapon panel: its scale and its actual value.</summary>
public sealed class StatRow
{
    public UiText? minText;
    public UiText? maxText;
    public UiText? actualText;
}
