/*
 * Fills the key bindings tab and connects it to a KeyRebinder component placed on the tab itself.
 * Each action gets a caption and a button whose click makes the rebinder listen for that action;
 * the button's text is handed over for the rebinder to write. The rebinder's action and text lists
 * run in parallel.
 */
using System.Numerics;
using Sniper.Content.Hud;
using Sniper.Engine.Core;
using Sniper.Engine.Input;
using Sniper.Engine.UI;
using Sniper.Game.Menus;
using static Sniper.Content.Hud.HudParts;

namespace Sniper.Content.Menu;

/// <summary>The key bindings tab: every action of the action table with its keys on a button, the message line and reset.</summary>
internal static class KeysTabBuilder
{
    private const float RowHeight = 38f;
    /// <summary>
    /// Also fixes the height of the status line, which sits below ten full rows however many
    /// actions there are.
    /// </summary>
    private const int PerColumn = 10;

    public static KeyRebinder Build(SceneObject tab)
    {
        var rebinder = tab.AddComponent<KeyRebinder>();
        var all = ActionDefaults.All;
        for (int i = 0; i < all.Count; i++)
        {
            var action = all[i];
            // Integer division picks the column and the remainder the row: action 13 lands in
            // column 1, row 3, at x 510 and 114 below TabTop.
            var at = new Vector2(30f + i / PerColumn * 480f, OptionsScreenBuilder.TabTop + i % PerColumn * RowHeight);
            var line = Group(tab, ActionDefaults.NameOf(action), Alignment.TopLeft, at, new Vector2(450f, 34f));
            Label(line, "Caption", KeyRebinder.Title(action), 17f, Alignment.Left, HudStyle.Muted).Place(Alignment.Left, Vector2.Zero, new Vector2(200f, 30f));
            var button = TextButton(line, "Keys", "", null, new Color(0.16f, 0.2f, 0.27f, 0.95f), new Vector2(240f, 32f));
            button.Place(Alignment.Right, Vector2.Zero, button.Layout.Size);
            // The action variable is declared inside the loop, so each lambda keeps its own
            // action.
            button.AddListener(() => rebinder.Listen(action));
            rebinder.actions.Add(action);
            // Must stay paired with the line above, so that index i means the same action in both
            // lists. The lookup relies on TextButton giving its text object the name "Label".
            rebinder.keyTexts.Add(button.SceneObject.Find("Label")!.GetComponent<UiText>()!);
        }
        var status = Label(tab, "Status", "Click an action's keys, then press the new key or mouse button.", 18f, Alignment.Center, HudStyle.Amber);
        status.Place(Alignment.Top, new Vector2(0f, OptionsScreenBuilder.TabTop + PerColumn * RowHeight + 4f), new Vector2(900f, 28f));
        rebinder.status = status;
        var reset = TextButton(tab, "ResetButton", "RESET TO DEFAULTS", null, HudStyle.Danger, new Vector2(260f, 44f));
        reset.Place(Alignment.BottomRight, new Vector2(-30f, -40f), reset.Layout.Size);
        reset.AddListener(rebinder.ResetToDefaults);
        return rebinder;
    }
}
