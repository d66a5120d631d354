/*
 * Builds the supplies shop's controls under the given panel and hands the ones that change to the
 * store's supplies manager, while the captions stay fixed. The supply's name, held count, price
 * and both balances start as empty labels, so they show nothing until something writes through the
 * manager's fields. Clicks go the other way, from the arrows and the buy button to the store
 * manager. The supplies manager must already exist when Build runs.
 */
using System.Numerics;
using Sniper.Content.Art;
using Sniper.Content.Hud;
using Sniper.Engine.Core;
using Sniper.Engine.UI;
using Sniper.Game.Core;
using Sniper.Game.Economy;
using static Sniper.Content.Hud.HudParts;

namespace Sniper.Content.Menu;

/// <summary>The supplies shop: one supply at a time with its picture, stock, price and buy button, and the balances.</summary>
internal static class SuppliesPanelBuilder
{
    public static void Build(SceneObject panel, StoreManager store)
    {
        var s = store.suppliesManager;
        s.skillTitleText = Label(panel, "SupplyTitle", "", 44f, Alignment.Center, HudStyle.Amber);
        s.skillTitleText.Place(Alignment.Top, new Vector2(0f, 30f), new Vector2(700f, 56f));
        s.skillImage = Icon(panel, "SupplyImage", GameIcons.Radar, Alignment.Top, new Vector2(-220f, 110f), 200f);
        // The picture is looked up when the function is called, not here. Radar cells get the
        // radar and any other kind gets the energy picture, so a third kind would need its own
        // case.
        s.supplyPicture = kind => panel.Art(kind == SupplyType.RadarCells ? GameIcons.Radar : GameIcons.Energy);

        Label(panel, "HeldCaption", "YOU HAVE", 26f, Alignment.Left, HudStyle.Muted).Place(Alignment.Top, new Vector2(120f, 130f), new Vector2(240f, 40f));
        s.skillCounterText = Label(panel, "Held", "", 48f, Alignment.Left, HudStyle.Money);
        s.skillCounterText.Place(Alignment.Top, new Vector2(120f, 176f), new Vector2(240f, 60f));
        Label(panel, "PriceCaption", "PRICE", 26f, Alignment.Left, HudStyle.Muted).Place(Alignment.Top, new Vector2(120f, 246f), new Vector2(240f, 40f));
        // Under top alignment x counts from the panel's middle: the 44-wide icon at -28 ends at
        // -6, just short of the price text, which starts at 0 (120 less half of 240).
        s.costIcon = Icon(panel, "PriceIcon", GameIcons.Gold, Alignment.Top, new Vector2(-28f, 294f), 44f);
        s.supplyBuyCostText = Label(panel, "Price", "", 36f, Alignment.Left, HudStyle.Ink);
        s.supplyBuyCostText.Place(Alignment.Top, new Vector2(120f, 292f), new Vector2(240f, 48f));

        var previous = RoundButton(panel, "PreviousSupply", GameIcons.StepLeft, Alignment.Bottom, new Vector2(-260f, -40f), 76f, HudStyle.Calm);
        var buy = TextButton(panel, "BuySupplyButton", "BUY", GameIcons.Cash, HudStyle.Go, new Vector2(300f, 76f));
        buy.Place(Alignment.Bottom, new Vector2(0f, -40f), buy.Layout.Size);
        var next = RoundButton(panel, "NextSupply", GameIcons.StepRight, Alignment.Bottom, new Vector2(260f, -40f), 76f, HudStyle.Calm);
        previous.AddListener(store.PreviousSkill);
        next.AddListener(store.NextSkill);
        buy.AddListener(store.BuySkill);
        s.previousButton = previous;
        s.nextButton = next;

        // The icons and balances are placed from the wallet's own corner, so moving the group
        // moves all four.
        var wallet = Group(panel, "Wallet", Alignment.TopRight, new Vector2(-30f, 30f), new Vector2(220f, 110f));
        Icon(wallet, "CashIcon", GameIcons.Cash, Alignment.TopLeft, Vector2.Zero, 40f);
        s.availableCashText = Label(wallet, "AvailableCash", "", 26f, Alignment.Left, HudStyle.Money);
        s.availableCashText.Place(Alignment.TopLeft, new Vector2(48f, 0f), new Vector2(170f, 40f));
        Icon(wallet, "GoldIcon", GameIcons.Gold, Alignment.TopLeft, new Vector2(0f, 54f), 40f);
        s.availableGoldText = Label(wallet, "AvailableGold", "", 26f, Alignment.Left, HudStyle.Amber);
        s.availableGoldText.Place(Alignment.TopLeft, new Vector2(48f, 54f), new Vector2(170f, 40f));
    }
}
