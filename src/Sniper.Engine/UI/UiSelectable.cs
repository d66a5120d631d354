using Sniper.Engine.Core;

namespace Sniper.Engine.UI;

/// <summary>How a control looks right now; the renderer may use it, and images on the control's object are tinted by it.</summary>
public enum SelectionState { Normal, Hover, Pressed, Disabled }

/// <summary>
/// A control the pointer can press: button, toggle, slider, input field. A control reacts only while it is
/// <see cref="Interactable"/> and enabled; a control that does not react still covers what lies beneath it,
/// so a tap on it reaches nothing.
/// </summary>
public abstract class UiSelectable : UiWidget
{
    public bool Interactable { get; set; } = true;

    public Color NormalColor { get; set; } = Color.White;
    public Color HoverColor { get; set; } = new(0.92f, 0.92f, 0.92f);
    public Color PressedColor { get; set; } = new(0.75f, 0.75f, 0.75f);
    public Color DisabledColor { get; set; } = new(0.7f, 0.7f, 0.7f, 0.5f);

    /// <summary>Interactable, enabled and on an active object.</summary>
    public bool IsUsable => Interactable && IsActiveAndEnabled;

    public SelectionState State
    {
        get
        {
            if (!IsUsable) return SelectionState.Disabled;
            var ui = World.Ui;
            bool over = ui.Hovered == this;
            return over && ui.Pressed == this ? SelectionState.Pressed : over ? SelectionState.Hover : SelectionState.Normal;
        }
    }

    public Color Tint => State switch
    {
        SelectionState.Hover => HoverColor,
        SelectionState.Pressed => PressedColor,
        SelectionState.Disabled => DisabledColor,
        _ => NormalColor,
    };

    /// <summary>
    /// What a completed tap does, also callable from code: the control's own action, then OnTap on every
    /// enabled component of its object. Does nothing while the control is not usable.
    /// </summary>
    public void Tap()
    {
        if (!IsUsable) return;
        World.Invoke(this, static c => ((UiSelectable)c).OnTapped());
        var components = SceneObject.Components;
        for (int i = 0; i < components.Count; i++)
            if (components[i].IsActiveAndEnabled) World.Invoke(components[i], static c => c.OnTap());
    }

    /// <summary>The control's own action on a tap.</summary>
    private protected abstract void OnTapped();

    /// <summary>The pointer went down on the control (at <see cref="Input.InputState.MousePosition"/>).</summary>
    internal virtual void PointerDown() { }

    /// <summary>The pointer moved while held down after pressing the control.</summary>
    internal virtual void PointerDrag() { }
}
