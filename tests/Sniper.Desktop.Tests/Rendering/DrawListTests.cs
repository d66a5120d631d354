/*
 * Checks how DrawList sorts a world's mesh renderers into instance lists, one for each pair of
 * pass and shape. PassOf chooses pass and colour from a renderer's settings, Collect fills the
 * lists for one camera, and Sort then orders a pass by distance, so it has to come after Collect.
 * The static Order is the sequence of the passes, and splits at the see-through pass into a world
 * part and an overlay part.
 */
using System.Numerics;
using Sniper.Desktop.Rendering;
using Sniper.Engine.Core;
using Sniper.Engine.Rendering;
using Sniper.Engine.Testing;

namespace Sniper.Desktop.Tests.Rendering;

public class DrawListTests
{
    /// <summary>
    /// The alpha of 0.5 is what sends a renderer to a blended pass.
    /// </summary>
    private static readonly Color Half = new(0.5f, 0.5f, 0.5f, 0.5f);

    [Theory]
    // overlay, see-through, lit, half transparent: the pass it is drawn in
    [InlineData(false, false, true, false, DrawPass.OpaqueLit)]
    [InlineData(false, false, false, false, DrawPass.OpaqueUnlit)]
    [InlineData(false, false, true, true, DrawPass.ClearLit)]
    [InlineData(false, false, false, true, DrawPass.ClearUnlit)]
    [InlineData(false, true, true, false, DrawPass.SeeThrough)]
    [InlineData(true, false, true, false, DrawPass.OverlayOpaqueLit)]     // the held weapon
    [InlineData(true, false, false, false, DrawPass.OverlayOpaqueUnlit)]  // its muzzle flash
    [InlineData(true, false, true, true, DrawPass.OverlayClearLit)]
    [InlineData(true, true, false, true, DrawPass.OverlayClearUnlit)]     // an overlay is never see-through
    public void EachRendererGoesToItsPassInTheColourItIsDrawnIn(bool overlay, bool seeThrough, bool lit, bool clear, DrawPass expected)
    {
        var renderer = new MeshRenderer { Overlay = overlay, SeeThrough = seeThrough, Lit = lit, Color = clear ? Half : Color.White };
        Assert.Equal(expected, DrawList.PassOf(renderer, out var color));
        // Only the see-through pass swaps in SeeThroughColor; the others keep the renderer's own
        // colour.
        Assert.Equal(expected == DrawPass.SeeThrough ? renderer.SeeThroughColor : renderer.Color, color);
    }

    [Fact]
    public void TheWorldComesFirstThenSeeThroughThenTheOverlayEachOpaqueBeforeBlended()
    {
        var order = DrawList.Order;
        // A pass added to the enum but not to Order makes the counts differ.
        Assert.Equal(Enum.GetValues<DrawPass>().Length, order.Distinct().Count());
        int seeThrough = Array.IndexOf(order, DrawPass.SeeThrough);
        Assert.All(order[..seeThrough], p => Assert.False(DrawList.IsOverlay(p), $"{p} is drawn before the see-through pass"));
        Assert.All(order[(seeThrough + 1)..], p => Assert.True(DrawList.IsOverlay(p), $"{p} is drawn after the see-through pass"));
        foreach (var layer in new[] { order[..seeThrough], order[(seeThrough + 1)..] })
        {
            int lastOpaque = Array.FindLastIndex(layer, p => !DrawList.IsBlended(p));
            int firstBlended = Array.FindIndex(layer, DrawList.IsBlended);
            // With opaque passes at 0 and 1 and blended ones at 2 and 3, this checks 1 < 2. A
            // layer without either sort gives -1 and fails.
            Assert.True(lastOpaque >= 0 && lastOpaque < firstBlended, string.Join(", ", layer));
        }
        // See-through shows through the world; the overlay hides its own far parts behind its near ones.
        Assert.False(DrawList.TestsDepth(DrawPass.SeeThrough));
        Assert.All(order[(seeThrough + 1)..], p => Assert.True(DrawList.TestsDepth(p), p.ToString()));
    }

    [Fact]
    public void CollectingKeepsOnlyWhatShowsAndStartsAfreshEveryFrame()
    {
        using var t = new TestWorld();
        Renderer(t, "Wall", Shape.Cube);
        var barrel = Renderer(t, "Barrel", Shape.Cylinder);
        barrel.Overlay = true;
        var flash = Renderer(t, "Flash", Shape.Sphere);
        (flash.Overlay, flash.Lit) = (true, false);
        // This and the next three each have one reason to be left out: disabled, alpha 0, inactive
        // object, and out of the camera's view.
        Renderer(t, "Switched off", Shape.Cube).Enabled = false;
        Renderer(t, "Invisible", Shape.Cube).Color = new Color(1f, 1f, 1f, 0f);
        Renderer(t, "Inactive", Shape.Cube).SceneObject.SetActive(false);
        Renderer(t, "Behind the camera", Shape.Cube).Transform.Position = new Vector3(0, 0, -5);
        var list = new DrawList();

        list.Collect(t.World, Camera);
        // Collecting twice must give the same counts as once; lists that were not emptied first
        // would hold two of each.
        list.Collect(t.World, Camera);

        // Lists every pass and shape that holds anything, so an instance in the wrong list fails
        // as well as a missing one.
        var filled = DrawList.Order.SelectMany(p => Enum.GetValues<Shape>().Select(s => (p, s, list[p, s].Count))).Where(e => e.Count > 0);
        Assert.Equal([(DrawPass.OpaqueLit, Shape.Cube, 1), (DrawPass.OverlayOpaqueLit, Shape.Cylinder, 1), (DrawPass.OverlayOpaqueUnlit, Shape.Sphere, 1)], filled);
        Assert.True(list.HasOverlay);

        // Scoped: the weapon is put away, and the next frame knows it has no overlay to draw.
        barrel.SceneObject.SetActive(false);
        // Both overlay renderers have to go, one by its object and one by its own switch, before
        // HasOverlay may turn false.
        flash.Enabled = false;
        list.Collect(t.World, Camera);
        Assert.False(list.HasOverlay);
        Assert.Equal(1, list[DrawPass.OpaqueLit, Shape.Cube].Count);
    }

    [Fact]
    public void OpaqueThingsAreDrawnNearestFirstAndBlendedOnesFarthestFirst()
    {
        using var t = new TestWorld();
        // Neither rising nor falling, so lists left in the order they were added cannot pass.
        float[] distances = [30, 5, 12, 2, 20];
        foreach (float d in distances)
        {
            Renderer(t, $"Wall {d}", Shape.Cube).Transform.Position = new Vector3(0, 0, d);
            var glass = Renderer(t, $"Glass {d}", Shape.Cube);
            (glass.Transform.Position, glass.Color) = (new Vector3(1, 0, d), Half);
        }
        var list = new DrawList();
        list.Collect(t.World, Camera);

        // The lists are fetched before Sort and read after it, so sorting has to act on these same
        // objects.
        var opaque = list[DrawPass.OpaqueLit, Shape.Cube];
        var clear = list[DrawPass.ClearLit, Shape.Cube];
        list.Sort(DrawPass.OpaqueLit);
        list.Sort(DrawPass.ClearLit);

        // M43 is the Z of the translation, here the distance. Take is needed because the array can
        // be longer than the number of instances in use.
        Assert.Equal(distances.Order(), opaque.Matrices.Take(opaque.Count).Select(m => m.M43));
        // Blended things must go from far to near, 30, 20, 12, 5, 2, so that each is mixed over
        // what lies behind it.
        Assert.Equal(distances.OrderDescending(), clear.Matrices.Take(clear.Count).Select(m => m.M43));
    }

    // At the origin looking along +Z.
    private static readonly CameraView Camera = new(Vector3.Zero, Quaternion.Identity, 60f, 0.1f, 1000f, new Vector2(1280, 720));

    private static MeshRenderer Renderer(TestWorld t, string name, Shape shape)
    {
        var renderer = t.Add<MeshRenderer>(name);
        renderer.Shape = shape;
        return renderer;
    }
}
