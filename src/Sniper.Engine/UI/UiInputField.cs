using Sniper.Engine.Input;

namespace Sniper.Engine.UI;

/// <summary>
/// A one-line text entry. A tap focuses it; a press anywhere else, Enter or Escape ends the focus. While it is
/// focused, keys typed append to the text: letters (lower case, upper case with Shift), digits and space;
/// Backspace removes the last character; Enter raises <see cref="Submitted"/>.
/// <see cref="TextView"/> shows the text and <see cref="PlaceholderView"/> the placeholder while the text is empty.
/// </summary>
public sealed class UiInputField : UiSelectable
{
    private string text = "";
    private string placeholder = "";
    private int characterLimit;
    private UiText? textView;
    private UiText? placeholderView;

    public event Action<string>? ValueChanged;
    public event Action<string>? Submitted;

    public string Text
    {
        get => text;
        set
        {
            value ??= "";
            if (characterLimit > 0 && value.Length > characterLimit) value = value[..characterLimit];
            if (value == text) return;
            text = value;
            Refresh();
            ValueChanged?.Invoke(text);
        }
    }

    public string Placeholder
    {
        get => placeholder;
        set
        {
            placeholder = value ?? "";
            Refresh();
        }
    }

    /// <summary>Most characters the text may hold; 0 for no limit.</summary>
    public int CharacterLimit
    {
        get => characterLimit;
        set
        {
            characterLimit = Math.Max(0, value);
            Text = text;
        }
    }

    public UiText? TextView
    {
        get => textView;
        set
        {
            textView = value;
            Refresh();
        }
    }

    public UiText? PlaceholderView
    {
        get => placeholderView;
        set
        {
            placeholderView = value;
            Refresh();
        }
    }

    public bool IsFocused => World.Ui.Focused == this;

    private protected override void OnTapped() => World.Ui.Focus(this);

    /// <summary>Applies this frame's key presses, in the order they happened.</summary>
    internal void Type(InputState input)
    {
        bool shift = input.GetKey(Key.LeftShift) || input.GetKey(Key.RightShift);
        var events = input.FrameEvents;
        for (int i = 0; i < events.Count; i++)
        {
            var e = events[i];
            if (e.Kind != InputEventKind.KeyDown || !IsFocused) continue;
            switch (e.Key)
            {
                case Key.Enter:
                    World.Ui.Focus(null);
                    Submitted?.Invoke(text);
                    break;
                case Key.Escape:
                    World.Ui.Focus(null);
                    break;
                case Key.Backspace when text.Length > 0:
                    Text = text[..^1];
                    break;
                default:
                    if (CharacterOf(e.Key, shift) is { } c && (characterLimit == 0 || text.Length < characterLimit)) Text = text + c;
                    break;
            }
        }
    }

    internal void Refresh()
    {
        if (textView != null)
        {
            textView.Text = text;
            textView.ShowCaret = IsFocused;
        }
        if (placeholderView != null)
        {
            placeholderView.Text = placeholder;
            placeholderView.Enabled = text.Length == 0;
        }
    }

    private static char? CharacterOf(Key key, bool shift) => key switch
    {
        >= Key.A and <= Key.Z => (char)((shift ? 'A' : 'a') + (key - Key.A)),
        >= Key.Digit0 and <= Key.Digit9 => (char)('0' + (key - Key.Digit0)),
        Key.Space => ' ',
        _ => null,
    };
}
