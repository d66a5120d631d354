using System.Numerics;
using Sniper.Engine.Input;

namespace Sniper.Engine.UI;

/// <summary>
/// The canvases of the world. Each frame, right after input is latched, it routes the left mouse button:
/// a press goes to the topmost control under the pointer (the highest sort order canvas first, then the
/// element drawn last); releasing over the same control taps it (once per click). A control that is not
/// usable, or an image that blocks the pointer, takes the press without reacting, so nothing beneath it is
/// pressed. Only screen-space canvases take the pointer. A focused input field gets the frame's key presses.
/// </summary>
public sealed class UiSystem(World world)
{
    private static readonly Comparison<Canvas> drawOrder = static (a, b) =>
        a.SortOrder != b.SortOrder ? a.SortOrder.CompareTo(b.SortOrder) : a.Sequence.CompareTo(b.Sequence);

    private readonly List<Canvas> canvases = [];
    private readonly UiTreeWalker pointer = new();
    private readonly UiTreeWalker screen = new();
    private readonly UiTreeWalker worldBoards = new();
    private int nextSequence;
    private bool sorted = true;

    public World World { get; } = world;

    /// <summary>The enabled canvases on active objects, in draw order (back to front).</summary>
    public IReadOnlyList<Canvas> Canvases
    {
        get
        {
            if (!sorted) canvases.Sort(drawOrder);
            sorted = true;
            return canvases;
        }
    }

    /// <summary>The topmost control under the pointer this frame.</summary>
    public UiSelectable? Hovered { get; private set; }

    /// <summary>The control pressed and not yet released.</summary>
    public UiSelectable? Pressed { get; private set; }

    /// <summary>
    /// The control the left button went down on this frame, even when it was let go in the same frame
    /// (a touchpad's tap), so controls that act on the press never miss it.
    /// </summary>
    public UiSelectable? WentDown { get; private set; }

    public UiInputField? Focused { get; private set; }

    /// <summary>The pointer is over a control or a blocking image this frame: a click there is the UI's, not the game's.</summary>
    public bool IsPointerOverUi { get; private set; }

    /// <summary>A modal canvas shows: the screens beneath it take no key or action input.</summary>
    public bool IsModalShown
    {
        get
        {
            foreach (var canvas in canvases)
                if (canvas.Modal && canvas.IsShown) return true;
            return false;
        }
    }

    /// <summary>An input field is taking the keyboard.</summary>
    public bool IsTyping => Focused != null;

    /// <summary>The topmost control or blocking image at a point in window pixels, as laid out now.</summary>
    public UiWidget? HitTest(Vector2 point)
    {
        pointer.Walk(Canvases, RenderMode.ScreenSpace);
        return TopmostAt(point);
    }

    /// <summary>
    /// What to draw on the canvases of <paramref name="mode"/>, back to front, as laid out now. The list is
    /// reused by the next call for the same mode.
    /// </summary>
    public IReadOnlyList<UiDrawItem> DrawList(RenderMode mode = RenderMode.ScreenSpace)
    {
        var walker = mode == RenderMode.ScreenSpace ? screen : worldBoards;
        walker.Walk(Canvases, mode);
        return walker.Items;
    }

    /// <summary>Gives the keyboard to <paramref name="field"/>, or to nothing.</summary>
    public void Focus(UiInputField? field)
    {
        if (Focused == field) return;
        var old = Focused;
        Focused = field;
        old?.Refresh();
        field?.Refresh();
    }

    internal void Register(Canvas canvas)
    {
        if (canvases.Contains(canvas)) return;
        canvas.Sequence = nextSequence++;
        canvases.Add(canvas);
        sorted = false;
    }

    internal void Unregister(Canvas canvas) => canvases.Remove(canvas);

    /// <summary>A registered canvas changed its sort order.</summary>
    internal void OrderChanged() => sorted = false;

    private Vector2 lastPointer;

    internal void DispatchPointer(InputState input)
    {
        if (Pressed is { IsUsable: false }) Pressed = null;
        if (Focused is { IsUsable: false }) Focus(null);
        var top = HitTest(input.MousePosition);
        bool pointerMoved = input.MousePosition != lastPointer;
        lastPointer = input.MousePosition;
        IsPointerOverUi = top != null;
        Hovered = top as UiSelectable;
        WentDown = null;

        if (input.GetKeyDown(Key.MouseLeft))
        {
            Pressed = WentDown = Hovered is { IsUsable: true } s ? s : null;
            if (Focused != null && Focused != Pressed) Focus(null);
            if (Pressed != null) World.Invoke(Pressed, static c => ((UiSelectable)c).PointerDown());
        }
        else if (Pressed != null && input.GetKey(Key.MouseLeft) && pointerMoved)
        {
            World.Invoke(Pressed, static c => ((UiSelectable)c).PointerDrag());
        }

        if (input.GetKeyUp(Key.MouseLeft) && Pressed is { } released)
        {
            Pressed = null;
            if (released == Hovered) released.Tap();
        }

        if (Focused != null) World.Invoke(Focused, static c => ((UiInputField)c).Type(c.World.Input));
    }

    private UiWidget? TopmostAt(Vector2 point)
    {
        var targets = pointer.Targets;
        for (int i = targets.Count - 1; i >= 0; i--)
            if (targets[i].Rect.Contains(point)) return targets[i].Widget;
        return null;
    }
}
