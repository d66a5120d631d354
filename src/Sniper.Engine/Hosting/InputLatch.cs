using Sniper.Engine.Input;

namespace Sniper.Engine.Hosting;

/// <summary>
/// Holds the window's input between draws and hands it to the logic steps that consume it. The window is
/// read once per draw, whether 0, 1 or several steps follow: events wait for the next step, and a step
/// takes them in order but stops before a key's second change, so a press and release read in one draw
/// arrive as a press in one step and a release in the next. Nothing is lost and nothing is read twice.
/// </summary>
public sealed class InputLatch : IInputSource
{
    private readonly List<InputEvent> waiting = [];
    private readonly HashSet<Key> changed = [];

    /// <summary>Events read but not yet handed to a step.</summary>
    public IReadOnlyList<InputEvent> Waiting => waiting;

    /// <summary>Reads the window once; <paramref name="nextFrame"/> is the frame of the next logic step.</summary>
    public void Collect(IInputSource window, long nextFrame) => window.Poll(nextFrame, waiting);

    public void Poll(long frame, List<InputEvent> events)
    {
        changed.Clear();
        int taken = 0;
        for (; taken < waiting.Count; taken++)
        {
            var e = waiting[taken];
            bool isKey = e.Kind is InputEventKind.KeyDown or InputEventKind.KeyUp;
            if (isKey && !changed.Add(e.Key)) break;
            events.Add(e);
        }
        waiting.RemoveRange(0, taken);
    }
}
