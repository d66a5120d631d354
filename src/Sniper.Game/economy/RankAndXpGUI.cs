using Sniper.Engine.Core;
using System.Globalization;
using Sniper.Engine.UI;
using Sniper.Game.Core;

namespace Sniper.Game.Economy;

/// <summary>The rank and the bar of progress toward the next one; a new save's threshold of 0 shows an empty bar.</summary>
public sealed class RankAndXpGUI : Component
{
    public UiText? rankText;
    public UiImage? fillBar;

    protected override void OnStarted() => Refresh();

    public void Refresh()
    {
        var state = SaveManager.Instance.state;
        if (rankText != null) rankText.Text = state.currentRank.ToString(CultureInfo.InvariantCulture);
        if (fillBar != null) fillBar.FillAmount = RanksTracker.Progress(state);
    }
}
