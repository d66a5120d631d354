using Sniper.Engine.Core;
using Sniper.Engine.UI;

namespace Sniper.Game.Player;

/// <summary>
/// Tells when the on-screen button on its object goes down and when it is let go (wherever the pointer is
/// then), for controls that act while held or on the press rather than on a completed tap. A press let go
/// within the same frame is a press and a release in that frame.
/// </summary>
public sealed class HoldButton : Component
{
    private UiButton? button;

    public event Action? Pressed;
    public event Action? Released;

    public bool IsHeld { get; private set; }

    protected override void OnCreated() => button = GetComponent<UiButton>();

    protected override void OnFrame()
    {
        bool held = button != null && World.Ui.Pressed == button;
        if (!held && !IsHeld && button != null && World.Ui.WentDown == button)
        {
            Pressed?.Invoke();
            Released?.Invoke();
            return;
        }
        if (held == IsHeld) return;
        IsHeld = held;
        (held ? Pressed : Released)?.Invoke();
    }

    protected override void OnDisabled()
    {
        if (!IsHeld) return;
        IsHeld = false;
        Released?.Invoke();
    }
}
