using System.Numerics;
using Raylib_cs;
using Sniper.Engine.Input;

namespace Sniper.Desktop;

/// <summary>
/// The window's keyboard and mouse as an input source. Keys are compared with what was held last
/// frame, so a source never reports a release it did not press. Pointer moves are reported only when
/// the pointer really moved, so a scripted pointer is not overwritten by a still mouse. While the game
/// locks the cursor the window captures it and reports relative movement.
/// </summary>
public sealed class RaylibInput(InputState state) : IInputSource
{
    // The first deltas after the window opens or the cursor is captured are jumps, not movement.
    private const int DeltasSkipped = 2;

    private readonly bool[] held = new bool[Enum.GetValues<Key>().Length];
    private Vector2 lastPointer;
    private bool pointerKnown;
    private bool locked;
    private int deltasToSkip = DeltasSkipped;

    public void Poll(long frame, List<InputEvent> events)
    {
        SyncCursorLock();
        foreach (var (key, keyboard) in KeyMap.Keys) Report(key, Raylib.IsKeyDown(keyboard), events);
        foreach (var (key, button) in KeyMap.Buttons) Report(key, Raylib.IsMouseButtonDown(button), events);

        // Raylib says (0, 0) until the display has told it where the pointer is, a few frames in; that
        // first real reading is where the pointer already was, not a move.
        var pointer = Raylib.GetMousePosition();
        bool moved = pointerKnown && pointer != lastPointer;
        pointerKnown |= pointer != Vector2.Zero;
        lastPointer = pointer;
        if (locked)
        {
            var delta = Raylib.GetMouseDelta();
            if (deltasToSkip > 0) deltasToSkip--;
            else if (moved && delta != Vector2.Zero) events.Add(InputEvent.Look(delta));
        }
        else if (moved)
        {
            events.Add(InputEvent.MoveTo(pointer));
        }

        float wheel = Raylib.GetMouseWheelMove();
        if (wheel != 0f) events.Add(InputEvent.Scroll(wheel));
    }

    private void SyncCursorLock()
    {
        if (state.CursorLocked == locked) return;
        locked = state.CursorLocked;
        if (locked)
        {
            Raylib.DisableCursor();
            deltasToSkip = DeltasSkipped;
        }
        else
        {
            Raylib.EnableCursor();
        }
    }

    private void Report(Key key, bool down, List<InputEvent> events)
    {
        if (held[(int)key] == down) return;
        held[(int)key] = down;
        events.Add(down ? InputEvent.Down(key) : InputEvent.Up(key));
    }
}
