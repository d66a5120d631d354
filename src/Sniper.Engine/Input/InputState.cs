using System.Numerics;

namespace Sniper.Engine.Input;

/// <summary>
/// The input of the current frame: keys held, pressed and released this frame, the pointer and the
/// mouse movement, and the named axes. Latched once at the start of each frame from the input sources.
/// </summary>
public sealed class InputState
{
    private readonly HashSet<Key> held = [];
    private readonly HashSet<Key> pressed = [];
    private readonly HashSet<Key> released = [];
    private readonly List<IInputSource> sources = [];
    private readonly List<InputEvent> events = [];
    private readonly List<InputEvent> injected = [];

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

    /// <summary>Pixels of mouse movement that make one unit of the "Mouse X" and "Mouse Y" axes.</summary>
    public float MouseAxisPixels { get; set; } = 10f;

    public IReadOnlyList<InputEvent> FrameEvents => events;

    public void AddSource(IInputSource source) => sources.Add(source);

    /// <summary>Queues an event for the next frame (tests and bots use this).</summary>
    public void Inject(InputEvent e) => injected.Add(e);

    public bool GetKey(Key key) => held.Contains(key);
    public bool GetKeyDown(Key key) => pressed.Contains(key);
    public bool GetKeyUp(Key key) => released.Contains(key);

    /// <summary>"Horizontal", "Vertical" (keys: A/D or arrows, W/S or arrows), "Mouse X", "Mouse Y", "Mouse ScrollWheel".</summary>
    public float GetAxis(string name) => name switch
    {
        "Horizontal" => KeyAxis(Key.D, Key.Right, Key.A, Key.Left),
        "Vertical" => KeyAxis(Key.W, Key.Up, Key.S, Key.Down),
        "Mouse X" => MouseDelta.X / MouseAxisPixels,
        "Mouse Y" => -MouseDelta.Y / MouseAxisPixels,
        "Mouse ScrollWheel" => Wheel,
        _ => throw new ArgumentException($"Unknown input axis \"{name}\".", nameof(name)),
    };

    private float KeyAxis(Key pos, Key pos2, Key neg, Key neg2) =>
        (held.Contains(pos) || held.Contains(pos2) ? 1f : 0f) - (held.Contains(neg) || held.Contains(neg2) ? 1f : 0f);

    internal void BeginFrame(long frame)
    {
        pressed.Clear();
        released.Clear();
        MouseDelta = Vector2.Zero;
        Wheel = 0f;
        events.Clear();
        events.AddRange(injected);
        injected.Clear();
        foreach (var s in sources) s.Poll(frame, events);
        foreach (var e in events) Apply(e);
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
        }
    }
}
