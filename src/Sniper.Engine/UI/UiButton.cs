namespace Sniper.Engine.UI;

/// <summary>A control that raises <see cref="Tapped"/> when the pointer goes down and comes up on it.</summary>
public sealed class UiButton : UiSelectable
{
    public event Action? Tapped;

    public void AddListener(Action listener) => Tapped += listener;

    public void RemoveListener(Action listener) => Tapped -= listener;

    public void RemoveAllListeners() => Tapped = null;

    private protected override void OnTapped() => Tapped?.Invoke();
}
