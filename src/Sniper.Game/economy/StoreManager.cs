using System.Globalization;
using Sniper.Engine.Audio;
using Sniper.Engine.Core;
using Sniper.Engine.UI;
using Sniper.Game.Core;
using Sniper.Game.Menus;

namespace Sniper.Game.Economy;

/// <summary>
/// The armory and store screen: the target of every store button. It forwards to the armory and the
/// supplies shop, then shows the balances and plays the click; a purchase or upgrade that went through
/// plays the purchase sound as well. The header's balances follow the save state every frame.
/// </summary>
[NeverCopied]
public sealed class StoreManager : Singleton<StoreManager>
{
    public UiText? cashText;
    public UiText? goldText;
    public WeaponsManager weaponManager = new();
    public SuppliesManager suppliesManager = new();

    /// <summary>Plays when money was spent; optional.</summary>
    public AudioSource? purchaseSound;

    protected override void OnStarted()
    {
        weaponManager.world = suppliesManager.world = World;
        weaponManager.WeaponPanelState(false);
        UpdateGoldAndCashText();
        weaponManager.SetErrorPanel(false);
        suppliesManager.InitSupplies();
    }

    protected override void OnFrame() => UpdateGoldAndCashText();

    public void UpdateGoldAndCashText()
    {
        var state = SaveManager.Instance.state;
        SetText(cashText, state.cash);
        SetText(goldText, state.golds);
    }

    public static void SetText(UiText? text, int value)
    {
        if (text != null) text.Text = value.ToString(CultureInfo.InvariantCulture);
    }

    public void Back()
    {
        weaponManager.WeaponPanelState(false);
        suppliesManager.SetSuppliesPanel(false);
        Click();
    }

    public void BuyOrSelectWeapon() => Spending(() =>
    {
        weaponManager.BuyOrSelectWeapon();
        weaponManager.BuyOrSelectButtonState();
    });

    public void CloseErrorPanel()
    {
        weaponManager.SetErrorPanel(false);
        suppliesManager.SetErrorPanel(false);
    }

    public void UpgradePower() => Spending(weaponManager.UpgradePower);
    public void UpgradeZoom() => Spending(weaponManager.UpgradeZoom);
    public void UpgradeStability() => Spending(weaponManager.UpgradeStability);
    public void UpgradeCapacity() => Spending(weaponManager.UpgradeCapacity);

    public void NextWeapon() => Clicked(weaponManager.NextWeapon);
    public void PreviousWeapon() => Clicked(weaponManager.PreviousWeapon);
    public void PrimaryWeapon() => Clicked(weaponManager.PrimaryWeapon);
    public void SecondaryWeapon() => Clicked(weaponManager.SecondaryWeapon);
    public void WeaponUpgradeMenu() => Clicked(weaponManager.InitWeaponUpgrades);
    public void NextUpgradeWeapon() => Clicked(weaponManager.NextUpgradeWeapon);
    public void PreviousUpgradeWeapon() => Clicked(weaponManager.PreviousUpgradeWeapon);
    public void NextSkill() => Clicked(suppliesManager.NextSkill);
    public void PreviousSkill() => Clicked(suppliesManager.PreviousSkill);
    public void BuySkill() => Spending(suppliesManager.BuySkill);
    public void SuppliesMenu() => Clicked(suppliesManager.OpenSupplies);

    private void Clicked(Action action)
    {
        action();
        Click();
    }

    // Runs a purchase: the click always, the purchase sound when the balances went down, then the balances.
    private void Spending(Action action)
    {
        var state = SaveManager.Instance.state;
        int before = state.cash + state.golds;
        action();
        Click();
        if (state.cash + state.golds < before && state.IsSoundOn && purchaseSound?.Clip is { } clip) purchaseSound.PlayOneShot(clip);
        UpdateGoldAndCashText();
    }

    private static void Click() => ClickSound.Instance.PlayClickSound();
}
