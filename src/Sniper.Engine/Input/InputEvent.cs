using System.Numerics;

namespace Sniper.Engine.Input;

public enum InputEventKind { KeyDown, KeyUp, MouseMove, MouseDelta, Wheel, ActionDown, ActionUp }

/// <summary>
/// One input happening: a key or button going down or up, the pointer moving, the wheel turning, or an
/// action held or let go by a source that presses actions rather than keys.
/// </summary>
public readonly record struct InputEvent(InputEventKind Kind, Key Key = Key.None, Vector2 Value = default, InputAction Action = default)
{
    public static InputEvent Down(Key key) => new(InputEventKind.KeyDown, key);
    public static InputEvent Up(Key key) => new(InputEventKind.KeyUp, key);
    public static InputEvent MoveTo(Vector2 position) => new(InputEventKind.MouseMove, Value: position);
    public static InputEvent Look(Vector2 delta) => new(InputEventKind.MouseDelta, Value: delta);
    public static InputEvent Scroll(float amount) => new(InputEventKind.Wheel, Value: new Vector2(0, amount));
    public static InputEvent ActionDown(InputAction action) => new(InputEventKind.ActionDown, Action: action);
    public static InputEvent ActionUp(InputAction action) => new(InputEventKind.ActionUp, Action: action);
}

/// <summary>Where a frame's input comes from: the window, a script, a test or the autoplay bot.</summary>
public interface IInputSource
{
    /// <summary>Adds the events of frame <paramref name="frame"/> (1-based) to <paramref name="events"/>.</summary>
    void Poll(long frame, List<InputEvent> events);
}
