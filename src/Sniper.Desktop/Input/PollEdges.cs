using Sniper.Engine.Input;

namespace Sniper.Desktop.Input;

/// <summary>
/// Turns what the window saw of one key or mouse button over a poll into events: the state it is in now,
/// and how often it went down meanwhile. A press whose key is up again by the poll (a touchpad's tap, a
/// quick click) is a down and an up, which the input latch hands to two logic steps; a key released and
/// pressed again within the poll is an up and a down. Two clicks within one poll count as one.
/// </summary>
public static class PollEdges
{
    /// <param name="held">Whether the key was down after the last poll; updated.</param>
    public static void Report(Key key, bool down, int presses, ref bool held, List<InputEvent> events)
    {
        if (presses > 0 && held)
        {
            events.Add(InputEvent.Up(key));
            held = false;
        }
        if (presses > 0 && !down)
        {
            events.Add(InputEvent.Down(key));
            events.Add(InputEvent.Up(key));
            return;
        }
        if (held == down) return;
        held = down;
        events.Add(down ? InputEvent.Down(key) : InputEvent.Up(key));
    }
}
