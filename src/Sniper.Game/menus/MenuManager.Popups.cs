using Sniper.Engine.Core;

namespace Sniper.Game.Menus;

// The pop-ups and the links.
public sealed partial class MenuManager
{
    /// <summary>The menu's pop-ups in the order they are drawn, the last on top; Escape and Enter go to the topmost shown.</summary>
    public List<MenuPopup> popups = [];

    public MenuPopup? TopmostPopup()
    {
        for (int i = popups.Count - 1; i >= 0; i--)
            if (popups[i].IsShown) return popups[i];
        return null;
    }

    public void ShowVideoPanel() => videoAdPopupDialog?.SetActive(true);

    public void CloseVideoPanel() => videoAdPopupDialog?.SetActive(false);

    /// <summary>Shows or hides the thank-you after a rewarded video; the ad manager calls it too.</summary>
    public void SetVideoAdGreetingDialog(bool isShow) => videoGreetingPopupDialog?.SetActive(isShow);

    public void ShowExitPanel(bool isShow) => exitPanel?.SetActive(isShow);

    public void HideExitPanel()
    {
        isShowingExitPanel = false;
        exitPanel?.SetActive(false);
    }

    public void HideEnergyPanel() => energyErrorPanel?.SetActive(false);

    public void PrivacyPolicy() => Services.Links.Open(Services.Product.LinkPrivacyPolicy);

    /// <summary>Opens the maker's developer page in the store.</summary>
    public void OpenAppRateLink() => Services.Links.Open(Services.Product.LinkMoreGames);

    /// <summary>Opens this game's own store page.</summary>
    public void RateUs() => Services.Links.Open(Services.Product.LinkRateUs);

    public static void SetTrue(SceneObject target) => target.SetActive(true);

    public static void SetFalse(SceneObject target) => target.SetActive(false);
}
