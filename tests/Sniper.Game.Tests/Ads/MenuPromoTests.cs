/*
 * Places the ads in the whole menu scene and checks where they appear and how the Back action
 * treats the layers above the home screen. Both tests load the scene themselves and wait for an
 * image's alpha to rise above 0, which marks an ad as loaded even while its parent is inactive.
 * From top to bottom, Back acts on the install panel, the quit pop-up and the home screen.
 */
using Sniper.Engine.Input;
using Sniper.Engine.Testing;
using Sniper.Engine.UI;

namespace Sniper.Game.Tests.Ads;

public class MenuPromoTests
{
    [Fact]
    public void TheMenuShowsTheMainAdOnTheHomeScreenAndTheBackAdsOnTheQuitPopUp()
    {
        using var rig = new PromoRig(menu: true);
        rig.Publish(1, ("MainAd", "com.maker.b"), ("BackAd", "com.maker.a"), ("BackAd", "com.maker.c"));
        rig.World.LoadScene(PromoRig.PromoScene);
        // The scene builder assigns Handler, so it is read only after LoadScene.
        var handler = rig.Handler;

        rig.Settle(() => handler.backAds.All(ad => ad.Color.A > 0f));

        Assert.Same(rig.Menu!.PromoSlot, handler.mainAds[0].SceneObject.Parent);
        Assert.True(handler.mainAds[0].SceneObject.ActiveInHierarchy);
        Assert.Equal(["com.maker.b"], rig.Shown(handler.mainAds));
        Assert.False(handler.backAds[0].SceneObject.ActiveInHierarchy); // the quit pop-up is closed

        // Shown has just opened the install panel by its tap. Left open, the panel would take the
        // Back press and the quit pop-up would not open.
        handler.CnvInstallApp!.Enabled = false;
        rig.Test.Press(InputAction.Back);

        Assert.True(rig.Menu.Menu.exitPanel!.ActiveSelf);
        Assert.True(handler.backAds.All(ad => ad.SceneObject.ActiveInHierarchy));
        Assert.Equal(["com.maker.a", "com.maker.c"], rig.Shown(handler.backAds));
        rig.TapInstall();
        // Shown tapped the back ads in order, so the panel belongs to the last one, c.
        Assert.Equal([PromoRig.StorePage + "com.maker.c"], rig.Links.Opened);
        Assert.True(handler.CnvInstallApp.IsShown); // over the quit pop-up
        Assert.True(handler.CnvInstallApp.SortOrder > rig.Menu.Popups.SortOrder);
    }

    [Fact]
    public void BackClosesTheInstallPanelFirstAndLeavesWhatIsUnderIt()
    {
        using var rig = new PromoRig(menu: true);
        rig.Publish(1, ("MainAd", "com.maker.b"), ("BackAd", "com.maker.a"), ("BackAd", "com.maker.c"));
        rig.World.LoadScene(PromoRig.PromoScene);
        var handler = rig.Handler;
        var exitPanel = rig.Menu!.Menu.exitPanel!;
        // ShownBy does not tap an image whose alpha is still 0, so without this wait no install
        // panel would open for Back to close.
        rig.Settle(() => handler.mainAds[0].Color.A > 0f);

        rig.ShownBy(handler.mainAds[0]);
        rig.Test.Press(InputAction.Back);
        Assert.False(handler.CnvInstallApp!.IsShown);
        Assert.False(exitPanel.ActiveSelf); // the home screen is back, no quit pop-up behind the panel

        rig.Test.Press(InputAction.Back);
        rig.Settle(() => handler.backAds[0].Color.A > 0f);
        rig.ShownBy(handler.backAds[0]);
        rig.Test.Press(InputAction.Back);
        Assert.False(handler.CnvInstallApp.IsShown);
        Assert.True(exitPanel.ActiveSelf); // the quit pop-up the ad was tapped on stays

        rig.ShownBy(handler.backAds[1]);
        handler.CnvInstallApp.SceneObject.Find("InstallCard/CloseButton")!.GetComponent<UiButton>()!.Tap();
        Assert.False(handler.CnvInstallApp.IsShown);
        // With the install panel closed by its button, the same Back action now reaches the quit
        // pop-up and closes it.
        rig.Test.Press(InputAction.Back);
        Assert.False(exitPanel.ActiveSelf);
    }
}
