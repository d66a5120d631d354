using System.Numerics;
using Sniper.Engine.Diagnostics;
using Sniper.Engine.Storage;

namespace Sniper.Engine.Input;

/// <summary>
/// The input of the current frame: keys held, pressed and released this frame, the pointer, the mouse
/// movement and the wheel, and the <see cref="Actions"/> they drive. Latched once at the start of each
/// frame from the input sources. Game and kit code read the actions; the raw keys and the pointer are
/// for the UI (pointer taps, text fields).
/// </summary>
public sealed class InputState
{
    private readonly HashSet<Key> held = [];
    private readonly HashSet<Key> pressed = [];
    private readonly HashSet<Key> released = [];
    private readonly List<IInputSource> sources = [];
    private readonly List<InputEvent> events = [];
    private readonly List<InputEvent> injected = [];
    private int injectedCount;

    public InputState(Preferences? preferences = null, Log? log = null) => Actions = new InputActions(this, preferences, log);

    /// <summary>The action table and this frame's action states.</summary>
    public InputActions Actions { get; }

    /// <summary>Pointer position in window pixels, top-left origin.</summary>
    public Vector2 MousePosition { get; private set; }

    /// <summary>
    /// Relative mouse movement this frame in pixels, from look events (a captured cursor). Moving the free
    /// pointer only changes <see cref="MousePosition"/>, so clicking a button never turns the view.
    /// </summary>
    public Vector2 MouseDelta { get; private set; }

    /// <summary>Wheel notches this frame; positive is away from the player.</summary>
    public float Wheel { get; private set; }

    /// <summary>Size of the window in pixels; the UI lays out against it.</summary>
    public Vector2 ScreenSize { get; set; } = new(1280, 720);

    /// <summary>The cursor is captured for mouse look (hidden, not moving the pointer).</summary>
    public bool CursorLocked { get; set; }

    /// <summary>Pixels of mouse movement that make one unit of the look axes (<see cref="InputActions.Look"/>).</summary>
    public float MouseAxisPixels { get; set; } = 10f;

    public IReadOnlyList<InputEvent> FrameEvents => events;

    public void AddSource(IInputSource source) => sources.Add(source);

    /// <summary>Queues an event for the next frame (tests and bots use this).</summary>
    public void Inject(InputEvent e) => injected.Add(e);

    public bool GetKey(Key key) => held.Contains(key);
    public bool GetKeyDown(Key key) => pressed.Contains(key);
    public bool GetKeyUp(Key key) => released.Contains(key);

    /// <summary>The events of this frame that came from the sources, after the injected ones.</summary>
    internal IEnumerable<InputEvent> SourceEvents => events.Skip(injectedCount);

    /// <summary>Runs after each frame's input is latched (the recorder of <c>--record</c>).</summary>
    public event Action<long>? Latched;

    /// <param name="keyboardTaken">A text field has the keyboard: keys type, they drive no action.</param>
    internal void BeginFrame(long frame, bool keyboardTaken = false)
    {
        pressed.Clear();
        released.Clear();
        MouseDelta = Vector2.Zero;
        Wheel = 0f;
        events.Clear();
        events.AddRange(injected);
        injectedCount = injected.Count;
        injected.Clear();
        foreach (var s in sources) s.Poll(frame, events);
        foreach (var e in events) Apply(e);
        Actions.Latch(keyboardTaken);
        Latched?.Invoke(frame);
    }

    private void Apply(InputEvent e)
    {
        switch (e.Kind)
        {
            case InputEventKind.KeyDown:
                if (held.Add(e.Key)) pressed.Add(e.Key);
                break;
            case InputEventKind.KeyUp:
                if (held.Remove(e.Key)) released.Add(e.Key);
                break;
            case InputEventKind.MouseMove:
                MousePosition = e.Value;
                break;
            case InputEventKind.MouseDelta:
                MouseDelta += e.Value;
                break;
            case InputEventKind.Wheel:
                Wheel += e.Value.Y;
                break;
            case InputEventKind.ActionDown or InputEventKind.ActionUp:
                Actions.Apply(e);
                break;
        }
    }
}
