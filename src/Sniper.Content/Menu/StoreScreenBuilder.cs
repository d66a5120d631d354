/*
 * Puts a StoreManager on the armory screen and wires the screen to it. Build first fills the
 * fields of the store's weapon and supplies managers with lists, pictures and panels, then makes
 * the balances and tabs, and only then passes the store to the three panel builders. Tab buttons
 * call StoreManager, which the returned Parts exposes along with the buttons. Both managers share
 * the same three panels, cost sprites and error pop-up, so a replacement has to reach both.
 */
using System.Numerics;
using Sniper.Content.Ads;
using Sniper.Content.Art;
using Sniper.Content.Hud;
using Sniper.Content.Sounds;
using Sniper.Engine.Audio;
using Sniper.Engine.Core;
using Sniper.Engine.UI;
using Sniper.Game.Campaign;
using Sniper.Game.Economy;
using Sniper.Game.Menus;
using static Sniper.Content.Hud.HudParts;

namespace Sniper.Content.Menu;

/// <summary>
/// Fills the armory and store screen: the balances in its header, the tabs (sniper rifles, rifles,
/// upgrades, supplies), the three sub-panels and the refusal pop-up, all wired to one <see cref="StoreManager"/>.
/// </summary>
public static class StoreScreenBuilder
{
    /// <summary>What tests and other builders reach: the store and its tab buttons.</summary>
    public sealed record Parts(StoreManager Store, UiButton Snipers, UiButton Rifles, UiButton Upgrades, UiButton Supplies, SceneObject ErrorPopup);

    /// <summary>
    /// Measured from the screen's centre, with Y downward: a height of 536 around 64 spans from
    /// -204 to 332, which leaves more space above for the header and tabs.
    /// </summary>
    private static readonly Vector2 PanelCentre = new(0f, 64f);
    private static readonly Vector2 PanelSize = new(1200f, 536f);

    /// <summary>
    /// The panels must already exist with a UiRect each, as this method places and fills them but
    /// does not create them.
    /// </summary>
    internal static Parts Build(SceneObject screen, ArmoryScreenBuilder.Parts panels, MenuManager menu, MapsList maps, StoreData data)
    {
        var world = screen.World;
        WeaponPictures.Dress(world, data.Primary, data.Secondary);
        var store = screen.AddComponent<StoreManager>();
        // The purchase sound has its own source on the screen, with the clip set here and the
        // source given to the store to play.
        var sound = screen.AddComponent<AudioSource>();
        sound.Clip = world.Assets.Clip(GameSounds.Purchase);
        store.purchaseSound = sound;

        // The managers are used right after the component is added, so StoreManager has to have
        // both ready at that point.
        var weapons = store.weaponManager;
        weapons.primaryWeaponsList = data.Primary;
        weapons.secondaryWeaponsList = data.Secondary;
        weapons.mapList = maps;
        // One sprite serves both managers, so prices look the same for weapons and supplies.
        weapons.goldSprite = store.suppliesManager.goldCostSprite = screen.Art(GameIcons.Gold);
        weapons.cashSprite = store.suppliesManager.cashCostSprite = screen.Art(GameIcons.Cash);
        weapons.weaponPanel = panels.WeaponPanel;
        weapons.weaponUpgradePanel = panels.WeaponUpgradePanel;
        weapons.suppliesPanel = panels.SuppliesPanel;
        var supplies = store.suppliesManager;
        supplies.suppliesList = data.Supplies;
        // Each manager holds all three panels, not just its own, because opening one section means
        // hiding the others. The supplies manager calls the weapon panel weaponBuyPanel.
        supplies.weaponBuyPanel = panels.WeaponPanel;
        supplies.weaponUpgradePanel = panels.WeaponUpgradePanel;
        supplies.suppliesPanel = panels.SuppliesPanel;

        Balances(screen, store);
        var size = new Vector2(230f, 60f);
        var snipers = TextButton(screen, "SnipersTab", "SNIPERS", GameIcons.Crosshair, HudStyle.Amber, size);
        var rifles = TextButton(screen, "RiflesTab", "RIFLES", GameIcons.Bullet, HudStyle.Amber, size);
        var upgrades = TextButton(screen, "UpgradesTab", "UPGRADES", GameIcons.Star, HudStyle.Go, size);
        var shop = TextButton(screen, "SuppliesTab", "SUPPLIES", GameIcons.Radar, HudStyle.Reward, size);
        // Four tabs of 230 with gaps of 20 make a row 980 wide, within the 1200 of the panels
        // below.
        Row(Alignment.Top, new Vector2(0f, 84f), 20f, snipers, rifles, upgrades, shop);
        // The sub-panels sit under the tabs.
        foreach (var panel in new[] { panels.WeaponPanel, panels.WeaponUpgradePanel, panels.SuppliesPanel })
            panel.GetComponent<UiRect>()!.At(Alignment.Center, PanelCentre, PanelSize);
        // Four tabs lead to three panels: snipers and rifles are the two weapon lists, and
        // WeaponPanel serves both.
        snipers.AddListener(store.PrimaryWeapon);
        rifles.AddListener(store.SecondaryWeapon);
        upgrades.AddListener(store.WeaponUpgradeMenu);
        shop.AddListener(store.SuppliesMenu);

        // The panel builders come after the wiring above, so the store they receive already holds
        // its lists, sprites and panels.
        WeaponPanelBuilder.Build(panels.WeaponPanel, store);
        UpgradePanelBuilder.Build(panels.WeaponUpgradePanel, store);
        SuppliesPanelBuilder.Build(panels.SuppliesPanel, store);
        // Made after the tabs and panels, since later siblings are drawn on top and the refusal
        // has to cover them.
        var error = ErrorPopup(screen, store, menu);
        return new Parts(store, snipers, rifles, upgrades, shop, error);
    }

    /// <summary>Cash and gold at the top right, always as the save holds them.</summary>
    private static void Balances(SceneObject screen, StoreManager store)
    {
        // The banner's height plus 2 keeps the pill clear of the banner strip. Inside its 400
        // width, cash takes 12 to 192 and gold 206 to 386. Both texts start at "0" and are handed
        // to the store to update.
        var pill = Pill(screen, "Balances", Alignment.TopRight, new Vector2(-32f, BannerStrip.Size.Y + 2f), new Vector2(400f, 50f));
        Icon(pill, "CashIcon", GameIcons.Cash, Alignment.Left, new Vector2(12f, 0f), 40f);
        store.cashText = Label(pill, "Cash", "0", 28f, Alignment.Left, HudStyle.Money);
        store.cashText.Place(Alignment.Left, new Vector2(62f, 0f), new Vector2(130f, 44f));
        Icon(pill, "GoldIcon", GameIcons.Gold, Alignment.Left, new Vector2(206f, 0f), 40f);
        store.goldText = Label(pill, "Gold", "0", 28f, Alignment.Left, HudStyle.Amber);
        store.goldText.Place(Alignment.Left, new Vector2(256f, 0f), new Vector2(130f, 44f));
    }

    /// <summary>The refusal: why the purchase did not go through, closed with OK, Enter or Escape.</summary>
    private static SceneObject ErrorPopup(SceneObject screen, StoreManager store, MenuManager menu)
    {
        var (popup, card) = MenuParts.Popup(screen, "StoreErrorPanel", "NOT NOW", "", HudStyle.Danger, 300f);
        // The pop-up is built with an empty message, and its text is found by the child name
        // "Message" so that the managers can write the reason into it.
        var message = card.Find("Message")!.GetComponent<UiText>()!;
        store.weaponManager.errorPanel = store.suppliesManager.errorPanel = popup;
        store.weaponManager.errorText = store.suppliesManager.errorText = message;
        var ok = TextButton(card, "OkButton", "OK", null, HudStyle.Calm, new Vector2(200f, 60f), "Enter");
        ok.AddListener(store.CloseErrorPanel);
        MenuParts.PopupButtons(card, ok);
        // Enter and Escape run the same close method as the OK button. Without this entry the menu
        // would not know of the pop-up, as it stands on the store screen and not among those from
        // PopupsBuilder.
        menu.popups.Add(new MenuPopup(popup, store.CloseErrorPanel, store.CloseErrorPanel));
        return popup;
    }
}
