using System.Numerics;
using Sniper.Content;
using Sniper.Content.Menu;
using Sniper.Engine.Core;
using Sniper.Engine.Testing;
using Sniper.Engine.UI;

namespace Sniper.Desktop.Tests.Window;

/// <summary>
/// Where the menu's controls sit in a 1280 x 720 window: the menu scene is built headless and each
/// control's rectangle read back, as if its screen were the one on view.
/// </summary>
public static class MenuPoints
{
    private static readonly Lazy<Dictionary<string, Vector2>> points = new(Measure);

    public const string HomePlay = "MenuCanvas/MenuContainer/HomeScreen/PlayButton";
    public const string HomeOptions = "MenuCanvas/MenuContainer/HomeScreen/OptionsButton";
    public const string HomeAddEnergy = "MenuCanvas/MenuContainer/HomeScreen/EnergyRow/AddEnergyButton";
    public const string FirstMap = "MenuCanvas/MenuContainer/MissionScreen/MapSide/MapPanel/MapButtonPanel/Map0";
    public const string FirstLevel = "MenuCanvas/MenuContainer/MissionScreen/MapSide/LevelPanel0/LevelButtonPanel/Level0";
    public const string Campaign = "MenuCanvas/MenuContainer/MissionScreen/MissionSide/CompaignButton";
    public const string MissionPlay = "MenuCanvas/MenuContainer/MissionScreen/MissionSide/PlayButton";
    public const string SettingsTab = "PopupCanvas/OptionsPanel/Card/SettingsTabButton";
    public const string KeysTab = "PopupCanvas/OptionsPanel/Card/KeysTabButton";
    public const string InvertY = "PopupCanvas/OptionsPanel/Card/SettingsTab/InvertY/Button";
    public const string ReloadKeys = "PopupCanvas/OptionsPanel/Card/KeysTab/reload/Keys";

    public const string HomeArmory = "MenuCanvas/MenuContainer/HomeScreen/ArmoryButton";
    public const string ArmoryBack = "MenuCanvas/MenuContainer/ArmoryScreen/BackButton";
    public const string SnipersTab = "MenuCanvas/MenuContainer/ArmoryScreen/SnipersTab";
    public const string UpgradesTab = "MenuCanvas/MenuContainer/ArmoryScreen/UpgradesTab";
    public const string SuppliesTab = "MenuCanvas/MenuContainer/ArmoryScreen/SuppliesTab";
    public const string NextWeapon = "MenuCanvas/MenuContainer/ArmoryScreen/WeaponPanel/NextWeapon";
    public const string BuyOrSelect = "MenuCanvas/MenuContainer/ArmoryScreen/WeaponPanel/BuyOrSelectButton";
    public const string ZoomUpgrade = "MenuCanvas/MenuContainer/ArmoryScreen/WeaponUpgradePanel/ZoomUpgradeButton";
    public const string BuySupply = "MenuCanvas/MenuContainer/ArmoryScreen/SuppliesPanel/BuySupplyButton";

    private static readonly string[] all = [HomePlay, HomeOptions, HomeAddEnergy, FirstMap, FirstLevel, Campaign, MissionPlay, SettingsTab, KeysTab, InvertY, ReloadKeys,
        HomeArmory, ArmoryBack, SnipersTab, UpgradesTab, SuppliesTab, NextWeapon, BuyOrSelect, ZoomUpgrade, BuySupply];

    /// <summary>The centre of the control at <paramref name="path"/> (a root object's name, then names below it), in window pixels.</summary>
    public static Vector2 Of(string path) => points.Value[path];

    public static string Click(int frame, string path)
    {
        var p = Of(path);
        return $"{frame} click {p.X:0} {p.Y:0}";
    }

    private static Dictionary<string, Vector2> Measure()
    {
        using var t = new TestWorld(scenes: new SniperGame().CreateScenes());
        GameAssets.Register(t.World);
        t.World.LoadScene(MenuScene.Index);
        return all.ToDictionary(path => path, path =>
        {
            string root = path[..path.IndexOf('/')];
            var found = t.World.ActiveScene.Roots.First(o => o.Name == root).Find(path[(root.Length + 1)..]);
            return OnView(found ?? throw new KeyNotFoundException(path));
        });
    }

    // Moves the point by the offset of its screen from home: the container brings that screen to the window.
    // A pop-up's root fills the window, so its controls stay where they are.
    private static Vector2 OnView(SceneObject control)
    {
        var centre = control.GetComponent<UiRect>()!.ScreenRect.Center;
        var screen = control;
        while (screen.Parent is { Name: not "MenuContainer" } parent) screen = parent;
        return centre - screen.GetComponent<UiRect>()!.ScreenRect.Position;
    }
}
