using System.Numerics;
using Sniper.Engine.Core;

namespace Sniper.Engine.UI;

public enum RenderMode { ScreenSpace, WorldSpace }

/// <summary>
/// The root of a UI tree: every UI element below its object belongs to it. Disabling the canvas hides its
/// whole tree (and any canvas nested in it) and takes it out of pointer dispatch.
/// Screen-space canvases lay out in reference pixels scaled to the window by
/// scale = min(window width / reference width, window height / reference height), so the reference
/// screen always fits. A world-space canvas is a flat board of <see cref="WorldSize"/> canvas pixels centred on
/// its object, <see cref="PixelsPerMetre"/> to the metre, facing the object's forward (+Z) with +Y up; it is
/// drawn by the renderer in the 3-D scene and takes no pointer input.
/// A canvas nested inside another is laid out inside it and uses its space; it keeps its own
/// <see cref="SortOrder"/> and enabled flag.
/// </summary>
public sealed class Canvas : Component
{
    public static readonly Vector2 DefaultReferenceResolution = new(1280, 720);

    private int sortOrder;
    private Canvas? root;
    private readonly List<Canvas> above = [];
    private long hierarchySeen = -1;

    /// <summary>Canvases with a higher order draw on top and get taps first; equal orders keep the order they were enabled in.</summary>
    public int SortOrder
    {
        get => sortOrder;
        set
        {
            if (sortOrder == value) return;
            sortOrder = value;
            if (IsActiveAndEnabled) World.Ui.OrderChanged();
        }
    }

    public RenderMode RenderMode { get; set; } = RenderMode.ScreenSpace;

    /// <summary>While a modal canvas shows (a full-window ad), the screens beneath it take no key or action input.</summary>
    public bool Modal { get; set; }

    public Vector2 ReferenceResolution { get; set; } = DefaultReferenceResolution;

    /// <summary>World space: the size of the board in canvas pixels.</summary>
    public Vector2 WorldSize { get; set; } = new(200, 50);

    /// <summary>World space: canvas pixels per metre.</summary>
    public float PixelsPerMetre { get; set; } = 100f;

    /// <summary>World space: the renderer turns the board to face the camera (health bars above characters).</summary>
    public bool FaceCamera { get; set; }

    internal int Sequence { get; set; }

    /// <summary>The outermost canvas at or above this one; its render mode and size apply to this one.</summary>
    public Canvas Root
    {
        get
        {
            FindAbove();
            return root!;
        }
    }

    /// <summary>Enabled, on an active object, and no canvas above it is disabled.</summary>
    public bool IsShown
    {
        get
        {
            if (!IsActiveAndEnabled) return false;
            FindAbove();
            for (int i = 0; i < above.Count; i++)
                if (!above[i].Enabled) return false;
            return true;
        }
    }

    /// <summary>The canvases above this one, nearest first, kept until an object is re-parented or a component comes or goes.</summary>
    private void FindAbove()
    {
        long version = World.HierarchyVersion;
        if (hierarchySeen == version) return;
        hierarchySeen = version;
        above.Clear();
        for (var o = SceneObject.Parent; o != null; o = o.Parent)
            if (o.GetComponent<Canvas>() is { } c) above.Add(c);
        root = above.Count == 0 ? this : above[^1];
    }

    /// <summary>Window pixels per reference pixel (screen space, at the current window size); 1 in world space.</summary>
    public float ScaleFactor => LayoutFrame.ForCanvas(Root, World).Unit.X;

    /// <summary>World space: a point in canvas pixels (top-left origin) in the canvas object's local metres.</summary>
    public Vector3 ToLocalPoint(Vector2 canvasPixel)
    {
        var root = Root;
        return new Vector3(
            (canvasPixel.X - root.WorldSize.X / 2f) / root.PixelsPerMetre,
            (root.WorldSize.Y / 2f - canvasPixel.Y) / root.PixelsPerMetre,
            0f);
    }

    /// <summary>World space: a point in canvas pixels placed in the world by the root canvas's transform.</summary>
    public Vector3 ToWorldPoint(Vector2 canvasPixel) => Root.Transform.TransformPoint(ToLocalPoint(canvasPixel));

    protected internal override void OnEnabled() => World.Ui.Register(this);

    protected internal override void OnDisabled() => World.Ui.Unregister(this);
}
