using System.Numerics;
using Sniper.Content.Hud;
using Sniper.Engine.Core;
using Sniper.Engine.UI;
using Sniper.Game.Menus;
using static Sniper.Content.Hud.HudParts;
using static Sniper.Content.Menu.MenuParts;

namespace Sniper.Content.Menu;

/// <summary>
/// The armory and store screen: the weapon upgrades, the weapons and the supplies, each a sub-panel that
/// the armory and store fill with their own parts.
/// </summary>
internal static class ArmoryScreenBuilder
{
    public sealed record Parts(SceneObject WeaponUpgradePanel, SceneObject WeaponPanel, SceneObject SuppliesPanel);

    public static Parts Build(SceneObject screen, MenuManager menu)
    {
        Header(screen, "ARMORY & STORE", menu.BackToHome);
        var size = new Vector2(1200f, 580f);
        menu.weaponUpgradePanel = SubPanel(screen, "WeaponUpgradePanel", size);
        menu.weaponPanel = SubPanel(screen, "WeaponPanel", size);
        menu.suppliesPanel = SubPanel(screen, "SuppliesPanel", size);
        return new Parts(menu.weaponUpgradePanel, menu.weaponPanel, menu.suppliesPanel);
    }

    private static SceneObject SubPanel(SceneObject screen, string name, Vector2 size)
    {
        var panel = Glass(screen, name, Alignment.Center, new Vector2(0f, 30f), size);
        panel.SetActive(false);
        return panel;
    }
}
