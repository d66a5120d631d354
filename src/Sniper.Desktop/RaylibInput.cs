using System.Numerics;
using Raylib_cs;
using Sniper.Desktop.Input;
using Sniper.Engine.Input;

namespace Sniper.Desktop;

/// <summary>
/// The window's keyboard and mouse as an input source. Keys are compared with what was held last
/// frame, so a source never reports a release it did not press; the presses the window saw meanwhile
/// (raylib's queue of pressed keys, <see cref="MouseButtonPresses"/> for the buttons) keep a click that went
/// down and up between two polls (<see cref="PollEdges"/>). Pointer moves are reported only when
/// the pointer really moved, so a scripted pointer is not overwritten by a still mouse. While the game
/// locks the cursor the window captures it and reports relative movement.
/// </summary>
public sealed class RaylibInput(InputState state) : IInputSource
{
    // The first deltas after the window opens or the cursor is captured are jumps, not movement.
    private const int DeltasSkipped = 2;

    private readonly bool[] held = new bool[Enum.GetValues<Key>().Length];
    private readonly Dictionary<KeyboardKey, int> keyPresses = [];
    private Vector2 lastPointer;
    private bool pointerKnown;
    private bool locked;
    private int deltasToSkip = DeltasSkipped;

    public void Poll(long frame, List<InputEvent> events)
    {
        SyncCursorLock();
        // The pointer first, so a click that came with a move lands where the pointer went. Raylib says
        // (0, 0) until the display has told it where the pointer is, a few frames in; that first real
        // reading is where the pointer already was, not a move.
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

        keyPresses.Clear();
        for (int pressed; (pressed = Raylib.GetKeyPressed()) != 0;)
            keyPresses[(KeyboardKey)pressed] = keyPresses.GetValueOrDefault((KeyboardKey)pressed) + 1;
        foreach (var (key, keyboard) in KeyMap.Keys)
            PollEdges.Report(key, Raylib.IsKeyDown(keyboard), keyPresses.GetValueOrDefault(keyboard), ref held[(int)key], events);
        foreach (var (key, button) in KeyMap.Buttons)
            PollEdges.Report(key, Raylib.IsMouseButtonDown(button), MouseButtonPresses.Take(button), ref held[(int)key], events);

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
}
