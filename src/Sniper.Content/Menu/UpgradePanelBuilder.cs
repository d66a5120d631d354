/*
 * Builds the upgrade panel with the title, picture, caption and value helpers of
 * WeaponPanelBuilder, so a change to those shows in both panels. Changing controls are stored in
 * the store's weapons manager, and button clicks call the store manager. The manager's upgrades
 * must already hold a row for each property, since the loop fills existing rows and adds none.
 */
using System.Numerics;
using Sniper.Content.Art;
using Sniper.Content.Hud;
using Sniper.Engine.Core;
using Sniper.Engine.UI;
using Sniper.Game.Economy;
using static Sniper.Content.Hud.HudParts;

namespace Sniper.Content.Menu;

/// <summary>
/// The upgrade panel: the selected weapon's picture and name, the switch between the selected sniper rifle
/// and rifle, and one line per property with its value, the next upgrade's price and the upgrade button.
/// </summary>
internal static class UpgradePanelBuilder
{
    public static void Build(SceneObject panel, StoreManager store)
    {
        var w = store.weaponManager;
        w.weaponUpgradeTitleText = WeaponPanelBuilder.Title(panel, "UpgradeTitle");
        w.weaponImage_UpgradePanel = WeaponPanelBuilder.WeaponImage(panel, "UpgradeWeaponImage", new Vector2(40f, 90f));

        var size = new Vector2(260f, 64f);
        var toRifle = TextButton(panel, "NextUpgradeWeapon", "RIFLE", GameIcons.StepRight, HudStyle.Calm, size);
        var toSniper = TextButton(panel, "PreviousUpgradeWeapon", "SNIPER", GameIcons.StepLeft, HudStyle.Calm, size);
        // Both switch buttons take the same rectangle, so just one can be of use at a time. This
        // method doesn't choose between them; it gives both to the weapons manager.
        toRifle.Place(Alignment.BottomLeft, new Vector2(190f, -40f), size);
        toSniper.Place(Alignment.BottomLeft, new Vector2(190f, -40f), size);
        toRifle.AddListener(store.NextUpgradeWeapon);
        toSniper.AddListener(store.PreviousUpgradeWeapon);
        w.nextUpgradeWeaponButton = toRifle;
        w.previousUpgradeWeaponButton = toSniper;

        const float x = 640f;
        foreach (var p in WeaponStats.All)
        {
            // The property's numeric value sets its line and its row index: value 2 gives y = 60 +
            // 240 = 300 and upgrades[2].
            float y = 60f + (int)p * 120f;
            WeaponPanelBuilder.Caption(panel, WeaponStats.Caption(p), x, y);
            var row = w.upgrades[(int)p];
            row.actualText = WeaponPanelBuilder.Value(panel, p + "Actual", x, y + 44f, HudStyle.Money);
            // Across the line the icon spans 790 to 830, the price 838 to 958 and the button 970
            // to 1170, so a wider price box would run into the button.
            row.goldOrCashIcon = Icon(panel, p + "CostIcon", GameIcons.Cash, Alignment.TopLeft, new Vector2(x + 150f, y + 20f), 40f);
            row.costText = Label(panel, p + "Cost", "", 28f, Alignment.Left, HudStyle.Ink);
            row.costText.Place(Alignment.TopLeft, new Vector2(x + 198f, y + 20f), new Vector2(120f, 40f));
            var upgrade = TextButton(panel, p + "UpgradeButton", "UPGRADE", GameIcons.Star, HudStyle.Go, new Vector2(200f, 60f));
            upgrade.Place(Alignment.TopLeft, new Vector2(x + 330f, y + 10f), upgrade.Layout.Size);
            // Capacity is the fallback, so a new property would buy capacity upgrades until it
            // gets its own arm.
            upgrade.AddListener(p switch
            {
                WeaponProperty.Power => store.UpgradePower,
                WeaponProperty.Zoom => store.UpgradeZoom,
                WeaponProperty.Stability => store.UpgradeStability,
                _ => store.UpgradeCapacity,
            });
            row.upgradeButton = upgrade;
        }
    }
}
