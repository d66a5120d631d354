namespace Sniper.Engine.UI;

/// <summary>An on/off control; a tap flips it. The <see cref="Checkmark"/> image is enabled while it is on.</summary>
public sealed class UiToggle : UiSelectable
{
    private bool isOn;
    private UiImage? checkmark;

    public event Action<bool>? ValueChanged;

    public bool IsOn
    {
        get => isOn;
        set
        {
            if (isOn == value) return;
            isOn = value;
            Refresh();
            ValueChanged?.Invoke(value);
        }
    }

    public UiImage? Checkmark
    {
        get => checkmark;
        set
        {
            checkmark = value;
            Refresh();
        }
    }

    private protected override void OnTapped() => IsOn = !IsOn;

    private void Refresh()
    {
        if (checkmark != null) checkmark.Enabled = isOn;
    }
}
