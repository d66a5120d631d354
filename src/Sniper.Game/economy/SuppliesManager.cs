/*
 * Shows one supply at a time and sells it in lots, as a plain object whose calls come from
 * StoreManager. InitSupplies has to run first: it settles the starting stocks, resets the browsing
 * position and fills the texts. After that Browse moves currentSkill and redraws, while BuySkill
 * checks the balance, adds stock and refreshes the counter. A stock lives twice, under a key named
 * by the supply's title and in a save state field; TransferToDB carries the key's value to the
 * field.
 */
using System.Globalization;
using Sniper.Engine;
using Sniper.Engine.Core;
using Sniper.Engine.UI;
using Sniper.Game.Core;

namespace Sniper.Game.Economy;

/// <summary>
/// The supplies shop, owned by <see cref="StoreManager"/>: one supply at a time with its stock and price.
/// The save state is the master of the stocks when the store opens; a purchase raises the stock key and
/// the state follows, so a level spends from the state and the next opening shows what is left.
/// </summary>
public sealed class SuppliesManager
{
    public const string NoSupplyListLine = "No Supply List Found";

    public SuppliesList? suppliesList;
    public SceneObject? weaponBuyPanel;
    public SceneObject? weaponUpgradePanel;
    public SceneObject? suppliesPanel;
    public SceneObject? errorPanel;
    public UiText? errorText;
    public UiImage? costIcon;
    public Picture? cashCostSprite;
    public Picture? goldCostSprite;
    public UiImage? skillImage;
    public Func<SupplyType, Picture?>? supplyPicture;
    public UiText? skillTitleText;
    public UiText? skillCounterText;
    public UiText? supplyBuyCostText;
    public UiText? availableCashText;
    public UiText? availableGoldText;
    public UiButton? nextButton;
    public UiButton? previousButton;
    /// <summary>
    /// Index into suppliesInfo. InitSupplies sets it to 0 and Browse clamps it; it is 0 for an
    /// empty catalogue too, so check Count before indexing with it.
    /// </summary>
    public int currentSkill;

    /// <summary>
    /// Set by StoreManager before it calls InitSupplies. It serves error logging here, which is
    /// skipped while it is null.
    /// </summary>
    public World? world;

    private static SaveManager Saves => SaveManager.Instance;
    private int Count => suppliesList?.suppliesInfo.Count ?? 0;

    public void InitSupplies()
    {
        currentSkill = 0;
        NextButtonState();
        PreviousButtonState();
        if (suppliesList != null)
        {
            for (int i = 0; i < Count; i++)
            {
                var s = suppliesList.suppliesInfo[i];
                // Has to come before TransferToDB, which overwrites the state fields with whatever
                // the keys hold.
                Saves.SetStartSkillsValue(suppliesList, i, s.title, s.skillAmount);
            }
            TransferToDB();
            ShowSupply();
        }
        SetBalances();
        SetCostIcon();
        SetErrorPanel(false);
        Saves.Save();
    }

    public void NextSkill() => Browse(+1);

    public void PreviousSkill() => Browse(-1);

    private void Browse(int step)
    {
        if (suppliesList == null)
        {
            world?.Log.Error(NoSupplyListLine);
            return;
        }
        // The inner Max keeps the upper bound at 0 for an empty catalogue, where Count - 1 is -1
        // and Math.Clamp would throw. With 3 supplies, index 2 and step +1 give 3, which is
        // clamped back to 2.
        currentSkill = Math.Clamp(currentSkill + step, 0, Math.Max(0, Count - 1));
        NextButtonState();
        PreviousButtonState();
        SetErrorPanel(false);
        ShowSupply();
    }

    /// <summary>Buys one lot of the supply on show; without a catalogue nothing is charged.</summary>
    public void BuySkill()
    {
        if (suppliesList == null || Count == 0)
        {
            world?.Log.Error(NoSupplyListLine);
            return;
        }
        var s = suppliesList.suppliesInfo[currentSkill];
        // Nothing in this class subtracts the price, so the charge is left to the save manager.
        // StoreManager compares the balances before and after this method to decide on the
        // purchase sound.
        if (!Saves.IsSkillPurchaseable(suppliesList, currentSkill))
        {
            bool gold = s.buyWith == BuyWith.Gold;
            int have = gold ? Saves.state.golds : Saves.state.cash;
            // With a gold price of 5 and 3 gold left this reads "Not enough gold: 5 needed to buy
            // ..., you have 3."
            if (errorText != null) errorText.Text = $"Not enough {(gold ? "gold" : "cash")}: {Integer(s.purchaseCost)} needed to buy {s.title}, you have {Integer(have)}.";
            SetErrorPanel(true);
            return;
        }
        // The key is raised first and copied second; the other way round the state would keep the
        // old stock.
        Saves.AddSkills(s.title, s.skillAmount);
        TransferToDB();
        SetErrorPanel(false);
        SetOtherText(skillCounterText, Saves.GetSkillsValue(s.title), "");
        SetBalances();
    }

    /// <summary>
    /// Leaves currentSkill and the supply's texts alone, so the panel reopens on the supply last
    /// browsed.
    /// </summary>
    public void OpenSupplies()
    {
        weaponBuyPanel?.SetActive(false);
        weaponUpgradePanel?.SetActive(false);
        SetErrorPanel(false);
        SetBalances();
        SetSuppliesPanel(true);
    }

    public void SetSuppliesPanel(bool status) => suppliesPanel?.SetActive(status);

    public void SetErrorPanel(bool isShow) => errorPanel?.SetActive(isShow);

    /// <summary>Copies every supply's stock key into its save state field and saves.</summary>
    public void TransferToDB()
    {
        if (suppliesList == null) return;
        foreach (var s in suppliesList.suppliesInfo)
        {
            // A supply type without a case keeps its stock under its key alone. If two entries
            // share a type, the later one in the list decides the field.
            switch (s.supplyType)
            {
                case SupplyType.RadarCells: Saves.state.radarCells = Saves.GetSkillsValue(s.title); break;
                case SupplyType.SpankyBars: Saves.state.spankyBars = Saves.GetSkillsValue(s.title); break;
            }
        }
        Saves.Save();
    }

    /// <summary>
    /// Needs currentSkill already updated. With 2 supplies, index 0 shows the button (2 &gt; 1) and
    /// index 1 hides it (2 &gt; 2 is false); a missing catalogue counts as 0 and hides it.
    /// </summary>
    public void NextButtonState() => nextButton?.SceneObject.SetActive(Count > currentSkill + 1);

    public void PreviousButtonState() => previousButton?.SceneObject.SetActive(currentSkill != 0);

    public void SetCostIcon()
    {
        if (costIcon == null || suppliesList == null || Count == 0) return;
        costIcon.Picture = suppliesList.suppliesInfo[currentSkill].buyWith == BuyWith.Cash ? cashCostSprite : goldCostSprite;
    }

    /// <summary>Writes the title, a blank and the value (" 6" with an empty title); a missing text is skipped.</summary>
    public static void SetOtherText(UiText? text, int value, string showTitleText)
    {
        if (text != null) text.Text = showTitleText + " " + Integer(value);
    }

    public static void SetText(UiText? text, string title)
    {
        if (text != null) text.Text = title;
    }

    private void ShowSupply()
    {
        // Guards the indexing below; the texts then keep what they showed before.
        if (suppliesList == null || Count == 0) return;
        var s = suppliesList.suppliesInfo[currentSkill];
        SetOtherText(skillCounterText, Saves.GetSkillsValue(s.title), "");
        SetOtherText(supplyBuyCostText, s.purchaseCost, "");
        SetText(skillTitleText, s.title);
        if (skillImage != null && supplyPicture != null) skillImage.Picture = supplyPicture(s.supplyType);
        SetCostIcon();
    }

    private void SetBalances()
    {
        SetOtherText(availableCashText, Saves.state.cash, "");
        SetOtherText(availableGoldText, Saves.state.golds, "");
    }

    private static string Integer(int value) => value.ToString(CultureInfo.InvariantCulture);
}
