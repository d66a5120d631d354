using Sniper.Engine.Core;
using Sniper.Engine.UI;

namespace Sniper.Game.Economy;

/// <summary>The purchase menu's panels: the main panel, the gold and cash panels and the greeting; each operation skips a missing panel.</summary>
public sealed class IAPResource
{
    public SceneObject? mainIAPPanel;
    public SceneObject? goldPanel;
    public SceneObject? cashPanel;
    public SceneObject? greetingOrErrorPanel;
    public UiText? greetingOrErrorText;

    public void SetMainPanel() => ShowOnly(mainIAPPanel);

    public void SetGoldPanel() => ShowOnly(goldPanel);

    public void SetCashPanel() => ShowOnly(cashPanel);

    public void CloseIAPPanel() => ShowOnly(null);

    public static void SetPanels(SceneObject? panel, bool status) => panel?.SetActive(status);

    /// <summary>Writes <paramref name="message"/> and shows or hides the greeting, when both the panel and its text are set.</summary>
    public void ShowGreetingOrErrorPanel(string message, bool isShow)
    {
        if (greetingOrErrorPanel == null || greetingOrErrorText == null) return;
        greetingOrErrorText.Text = message;
        greetingOrErrorPanel.SetActive(isShow);
    }

    private void ShowOnly(SceneObject? shown)
    {
        foreach (var panel in new[] { mainIAPPanel, goldPanel, cashPanel })
            SetPanels(panel, panel != null && panel == shown);
    }
}
