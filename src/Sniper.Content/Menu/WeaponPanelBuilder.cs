/*
 * Builds the weapon shop panel and stores its changing controls in the store's weapons manager;
 * clicks on browse and buy-or-select go to the store manager. Build lays out the left side and the
 * lock, then StatRows fills the right side, writing into stats rows that must already exist in the
 * manager. Title, WeaponImage, Caption and Value also serve the upgrade panel, so their sizes and
 * offsets have to suit both. Texts made empty here stay blank until they are written through the
 * manager's fields.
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
/// The weapon panel: the picture and name on the left with the price, buy-or-select and browsing under it,
/// the lock over the button for a weapon that map progress has not opened, and the scales of the four
/// properties with the fixed ones on the right.
/// </summary>
internal static class WeaponPanelBuilder
{
    public static void Build(SceneObject panel, StoreManager store)
    {
        var w = store.weaponManager;
        w.weaponTitleText = Title(panel, "WeaponTitle");
        w.weaponImage_store = WeaponImage(panel, "WeaponImage", new Vector2(40f, 90f));

        w.storeGoldOrCashIcon = Icon(panel, "PriceIcon", GameIcons.Cash, Alignment.TopLeft, new Vector2(40f, 330f), 48f);
        w.weaponCostText = Label(panel, "Price", "", 34f, Alignment.Left, HudStyle.Ink);
        w.weaponCostText.Place(Alignment.TopLeft, new Vector2(96f, 332f), new Vector2(240f, 44f));

        var previous = RoundButton(panel, "PreviousWeapon", GameIcons.StepLeft, Alignment.BottomLeft, new Vector2(40f, -36f), 76f, HudStyle.Calm);
        var buy = TextButton(panel, "BuyOrSelectButton", "Buy", GameIcons.Cash, HudStyle.Go, new Vector2(300f, 76f));
        buy.Place(Alignment.BottomLeft, new Vector2(150f, -36f), buy.Layout.Size);
        var next = RoundButton(panel, "NextWeapon", GameIcons.StepRight, Alignment.BottomLeft, new Vector2(486f, -36f), 76f, HudStyle.Calm);
        previous.AddListener(store.PreviousWeapon);
        next.AddListener(store.NextWeapon);
        buy.AddListener(store.BuyOrSelectWeapon);
        w.previousButton = previous;
        w.nextButton = next;
        w.buyOrSelectButton = buy;
        // One button serves for buying and selecting, so its text and icon are kept for changing
        // later. The lookup goes by the child names that TextButton gives; if either name changes,
        // building the panel fails here.
        w.buyOrSelectText = buy.SceneObject.Find("Label")!.GetComponent<UiText>();
        w.buyOrSelectIcon = buy.SceneObject.Find("Icon")!.GetComponent<UiImage>();

        // The lock spans x 140 to 480 and covers the buy button (150 to 450) with a margin of 10
        // above and below. It stays clear of the arrows, which end at 116 and start at 486, so
        // browsing still works past a locked weapon.
        var lockPanel = Group(panel, "LockPanel", Alignment.BottomLeft, new Vector2(140f, -26f), new Vector2(340f, 96f));
        // The ground takes the pointer, so that a click on the lock doesn't reach the buy button
        // under it.
        Rounded(lockPanel, "Ground", new Vector2(340f, 96f), new Color(0.08f, 0.08f, 0.1f)).BlocksPointer = true;
        Icon(lockPanel, "Lock", GameIcons.Lock, Alignment.Left, new Vector2(12f, 0f), 64f);
        w.lockHintText = Label(lockPanel, "Hint", "", 22f, Alignment.Left, HudStyle.Amber);
        w.lockHintText.Wrap = true;
        w.lockHintText.Place(Alignment.Left, new Vector2(86f, 0f), new Vector2(244f, 80f));
        // Hidden at first, so the buy button is reachable until the lock is switched on through
        // the manager's field.
        lockPanel.SetActive(false);
        w.weaponLevelLockPanel = lockPanel;

        StatRows(panel, w);
    }

    /// <summary>The weapon's name over its picture.</summary>
    public static UiText Title(SceneObject panel, string name)
    {
        var title = Label(panel, name, "", 40f, Alignment.Left, HudStyle.Amber);
        title.Place(Alignment.TopLeft, new Vector2(40f, 24f), new Vector2(560f, 52f));
        return title;
    }

    /// <summary>A framed picture of a weapon; its image is what the armory fills.</summary>
    public static UiImage WeaponImage(SceneObject panel, string name, Vector2 at)
    {
        var frame = Group(panel, name + "Frame", Alignment.TopLeft, at, new Vector2(560f, 220f));
        Rounded(frame, "Ground", new Vector2(560f, 220f), new Color(1f, 1f, 1f, 0.06f));
        // The image starts without a picture and carries the plain name; its frame has the suffix.
        // Keeping the aspect lets weapons of different lengths fit the area inside the 10-unit
        // margin without being stretched.
        var image = UiFactory.Image(frame, name, null);
        image.PreserveAspect = true;
        image.Layout.Fill(10f);
        return image;
    }

    private static void StatRows(SceneObject panel, WeaponsManager w)
    {
        const float x = 640f;
        Header(panel, "MinHeader", "MIN", x + 200f);
        Header(panel, "ActualHeader", "NOW", x + 300f);
        Header(panel, "MaxHeader", "MAX", x + 420f);
        foreach (var p in WeaponStats.All)
        {
            // Rows are 62 apart by the property's numeric value, which is also the index into
            // stats: value 3 gives y = 84 + 186 = 270.
            float y = 84f + (int)p * 62f;
            Caption(panel, WeaponStats.Caption(p), x, y);
            var row = w.stats[(int)p];
            row.minText = Value(panel, p + "Min", x + 180f, y, HudStyle.Muted);
            row.actualText = Value(panel, p + "Actual", x + 280f, y, HudStyle.Money);
            row.maxText = Value(panel, p + "Max", x + 400f, y, HudStyle.Muted);
        }
        // The 4 is the number of property rows above, so it must grow with them. The fixed lines
        // start at 84 + 248 + 20 = 352 and follow at 404 and 456.
        float fixedY = 84f + 4 * 62f + 20f;
        Caption(panel, "RELOAD", x, fixedY);
        w.reloadTimeText = Value(panel, "ReloadTime", x + 280f, fixedY, HudStyle.Ink);
        Caption(panel, "FIRE RATE", x, fixedY + 52f);
        w.fireRateText = Value(panel, "FireRate", x + 280f, fixedY + 52f, HudStyle.Ink);
        Caption(panel, "CRITICAL HIT", x, fixedY + 104f);
        w.criticalHitText = Value(panel, "CriticalHit", x + 280f, fixedY + 104f, HudStyle.Ink);
    }

    /// <summary>
    /// The box starts 20 left of the given x, which lines it up with the value column below: MIN at
    /// x + 200 starts at x + 180, as the minimum values do.
    /// </summary>
    private static void Header(SceneObject panel, string name, string text, float x) =>
        Label(panel, name, text, 20f, Alignment.Center, HudStyle.Muted).Place(Alignment.TopLeft, new Vector2(x - 20f, 40f), new Vector2(120f, 30f));

    /// <summary>
    /// The object's name comes from the text, so two captions with the same text in one panel would
    /// share a name.
    /// </summary>
    public static void Caption(SceneObject panel, string text, float x, float y) =>
        Label(panel, text + "Caption", text, 26f, Alignment.Left, HudStyle.Ink).Place(Alignment.TopLeft, new Vector2(x, y), new Vector2(200f, 40f));

    /// <summary>
    /// Text is centred in a box as wide as a header's, so numbers of any length stay under their
    /// heading.
    /// </summary>
    public static UiText Value(SceneObject panel, string name, float x, float y, Color color)
    {
        var text = Label(panel, name, "", 28f, Alignment.Center, color);
        text.Place(Alignment.TopLeft, new Vector2(x, y), new Vector2(120f, 40f));
        return text;
    }
}
