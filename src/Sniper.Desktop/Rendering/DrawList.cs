using System.Numerics;
using Sniper.Engine;
using Sniper.Engine.Core;
using Sniper.Engine.Rendering;

namespace Sniper.Desktop.Rendering;

/// <summary>
/// The mesh renderers a camera can see in a frame sorted into instance lists, one per pass and shape, and
/// how each pass draws. Kept between frames so collecting allocates nothing.
/// </summary>
public sealed class DrawList
{
    /// <summary>Every pass in drawing order.</summary>
    public static readonly DrawPass[] Order = Enum.GetValues<DrawPass>();

    private static readonly Shape[] Shapes = Enum.GetValues<Shape>();
    private static readonly int ShapeCount = Shapes.Length;
    private static readonly Vector3[] HalfExtents = Shapes.Select(PrimitiveMeshes.HalfExtents).ToArray();

    private readonly InstanceList[] lists = new InstanceList[Order.Length * ShapeCount];
    private readonly List<MeshRenderer> renderers = [];

    public DrawList()
    {
        for (int i = 0; i < lists.Length; i++) lists[i] = new InstanceList();
    }

    public InstanceList this[DrawPass pass, Shape shape] => lists[(int)pass * ShapeCount + (int)shape];

    /// <summary>Whether the last <see cref="Collect"/> found an overlay mesh in view (the held weapon, not while scoped).</summary>
    public bool HasOverlay { get; private set; }

    public void Collect(World world, CameraView view)
    {
        foreach (var list in lists) list.Clear();
        HasOverlay = false;
        var frustum = new Frustum(view.ViewProjection);
        world.FindAll(renderers);
        foreach (var r in renderers)
        {
            if (!r.Enabled) continue;
            var pass = PassOf(r, out var color);
            if (color.A <= 0f) continue;
            var matrix = r.Transform.WorldMatrix;
            if (!frustum.Sees(matrix, HalfExtents[(int)r.Shape])) continue;
            this[pass, r.Shape].Add(matrix, color, Vector3.Distance(view.Position, matrix.Translation));
            HasOverlay |= IsOverlay(pass);
        }
    }

    /// <summary>Sorts a pass's lists for drawing: blended ones farthest first, opaque ones nearest first.</summary>
    public void Sort(DrawPass pass)
    {
        bool blended = IsBlended(pass);
        foreach (var shape in Shapes)
        {
            if (blended) this[pass, shape].SortFarthestFirst();
            else this[pass, shape].SortNearestFirst();
        }
    }

    /// <summary>The pass that draws a renderer, and the colour it is drawn in.</summary>
    public static DrawPass PassOf(MeshRenderer renderer, out Color color)
    {
        if (renderer.SeeThrough && !renderer.Overlay)
        {
            color = renderer.SeeThroughColor;
            return DrawPass.SeeThrough;
        }
        color = renderer.Color;
        // Both layers list opaque lit, opaque unlit, clear lit, clear unlit.
        var first = renderer.Overlay ? DrawPass.OverlayOpaqueLit : DrawPass.OpaqueLit;
        return first + (color.A < 1f ? 2 : 0) + (renderer.Lit ? 0 : 1);
    }

    public static bool IsOverlay(DrawPass pass) => pass >= DrawPass.OverlayOpaqueLit;

    public static bool IsLit(DrawPass pass) => pass is DrawPass.OpaqueLit or DrawPass.ClearLit or DrawPass.OverlayOpaqueLit or DrawPass.OverlayClearLit;

    /// <summary>Drawn back to front without writing depth: half-transparent and see-through things.</summary>
    public static bool IsBlended(DrawPass pass) => pass is not (DrawPass.OpaqueLit or DrawPass.OpaqueUnlit or DrawPass.OverlayOpaqueLit or DrawPass.OverlayOpaqueUnlit);

    /// <summary>See-through meshes show through everything drawn before them.</summary>
    public static bool TestsDepth(DrawPass pass) => pass != DrawPass.SeeThrough;
}
