using System.Text;
using Sniper.Engine.Core;
using Sniper.Engine.Input;
using Sniper.Engine.UI;

namespace Sniper.Game.Menus;

/// <summary>
/// The key bindings screen: each action's keys on a button; pressing one waits for the next key or mouse
/// button, which becomes the action's key (Escape cancels). A key that another action of the same screen
/// already has is bound anyway and the clash is shown. While it waits, the menu's own keys do nothing.
/// </summary>
[NeverCopied]
public sealed class KeyRebinder : Component
{
    public readonly List<InputAction> actions = [];
    public readonly List<UiText> keyTexts = [];
    public UiText? status;

    private InputAction? listening;
    private long listenFrom;

    public bool IsListening => listening != null;

    protected override void OnStarted() => Refresh();

    public void Listen(InputAction action)
    {
        listening = action;
        listenFrom = World.Clock.FrameCount + 1; // not the click that asked
        World.Input.Actions.Context = InputContext.Play; // Back and Confirm are not live meanwhile
        Say($"Press a key or mouse button for {Title(action)}  (Esc cancels)");
    }

    public void ResetToDefaults()
    {
        World.Input.Actions.ResetToDefaults();
        Refresh();
        Say("Every key is back to its default");
    }

    protected override void OnFrame()
    {
        if (listening is not { } action || World.Clock.FrameCount < listenFrom) return;
        foreach (var e in World.Input.FrameEvents)
        {
            if (e.Kind != InputEventKind.KeyDown) continue;
            Bind(action, e.Key);
            return;
        }
    }

    // The menu's keys come back only after this frame's menu work has run.
    protected override void OnAfterFrame()
    {
        if (listening == null && World.Input.Actions.Context == InputContext.Play) World.Input.Actions.Context = InputContext.Menu;
    }

    private void Bind(InputAction action, Key key)
    {
        listening = null;
        if (key == Key.Escape)
        {
            Say("Nothing changed");
            return;
        }
        var table = World.Input.Actions;
        var clashes = table.ConflictsWith(action, key);
        table.Clear(action);
        table.Bind(action, key);
        Refresh();
        Say(clashes.Count == 0
            ? $"{Title(action)} is now {KeyTitle(key)}"
            : $"{KeyTitle(key)} is now {Title(action)} and also {string.Join(", ", clashes.Select(Title))}: change one of them");
    }

    public void Refresh()
    {
        var table = World.Input.Actions;
        for (int i = 0; i < actions.Count && i < keyTexts.Count; i++)
        {
            var keys = table.BindingsOf(actions[i]);
            keyTexts[i].Text = keys.Count == 0 ? "-" : string.Join(", ", keys.Select(KeyTitle));
        }
    }

    private void Say(string text)
    {
        if (status != null) status.Text = text;
    }

    /// <summary>"moveForward" as "MOVE FORWARD".</summary>
    public static string Title(InputAction action) => Words(action.ToString()).ToUpperInvariant();

    public static string KeyTitle(Key key) => key switch
    {
        >= Key.Digit0 and <= Key.Digit9 => ((int)(key - Key.Digit0)).ToString(System.Globalization.CultureInfo.InvariantCulture),
        _ => Words(key.ToString()),
    };

    private static string Words(string name)
    {
        var text = new StringBuilder();
        foreach (char c in name)
        {
            if (char.IsUpper(c) && text.Length > 0) text.Append(' ');
            text.Append(c);
        }
        return text.ToString();
    }
}
