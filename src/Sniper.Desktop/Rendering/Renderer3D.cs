using System.Numerics;
using Raylib_cs;
using Sniper.Engine;
using Sniper.Engine.Rendering;
using Camera = Sniper.Engine.Rendering.Camera;

namespace Sniper.Desktop.Rendering;

/// <summary>
/// Draws the sky and every visible mesh renderer from the main camera: opaque things first, then
/// half-transparent ones back to front, then see-through ones over everything. One instanced draw per
/// shape and pass.
/// </summary>
public sealed class Renderer3D : IDisposable
{
    private enum Pass { OpaqueLit, OpaqueUnlit, ClearLit, ClearUnlit, SeeThrough }

    private static readonly int ShapeCount = Enum.GetValues<Shape>().Length;
    private static readonly int PassCount = Enum.GetValues<Pass>().Length;

    private readonly LitShader shader = new();
    private readonly GpuShapes shapes;
    private readonly InstanceList[] lists;

    public Renderer3D()
    {
        shapes = new GpuShapes(shader);
        lists = new InstanceList[ShapeCount * PassCount];
        for (int i = 0; i < lists.Length; i++) lists[i] = new InstanceList();
    }

    /// <summary>
    /// Draws the world from the main camera, or clears to black when no camera is on. <paramref name="inWorld"/>
    /// draws more into the 3-D pass, after the meshes and before the see-through ones.
    /// </summary>
    public void Draw(World world, Vector2 screenSize, Action<World, CameraView> inWorld)
    {
        var camera = Camera.Main(world);
        if (camera == null)
        {
            Raylib.ClearBackground(Raylib_cs.Color.Black);
            return;
        }
        var pose = camera.Transform;
        var view = new CameraView(pose.Position, pose.Rotation, camera.FieldOfView, camera.Near, camera.Far, screenSize);
        DrawSky(world.Render, view);
        Collect(world, view.Position);

        Raylib.BeginMode3D(new Camera3D(Vector3.Zero, Vector3.UnitZ, Vector3.UnitY, camera.FieldOfView, CameraProjection.Perspective));
        Rlgl.SetMatrixModelView(Matrix4x4.Transpose(view.View));
        Rlgl.SetMatrixProjection(Matrix4x4.Transpose(view.Projection));
        shader.SetFrame(world.Render, view.Position);
        DrawPass(Pass.OpaqueLit);
        DrawPass(Pass.OpaqueUnlit);
        Rlgl.DisableDepthMask();
        DrawPass(Pass.ClearLit);
        DrawPass(Pass.ClearUnlit);
        inWorld(world, view);
        Rlgl.DisableDepthTest();
        shader.SetFog(0f);
        DrawPass(Pass.SeeThrough);
        Rlgl.EnableDepthTest();
        Rlgl.EnableDepthMask();
        Raylib.EndMode3D();

        if (world.Render.ScreenFade.A > 0f)
            Raylib.DrawRectangle(0, 0, (int)screenSize.X, (int)screenSize.Y, world.Render.ScreenFade.ToRaylib());
    }

    private static void DrawSky(RenderSettings render, CameraView view)
    {
        int w = (int)view.ScreenSize.X, h = (int)view.ScreenSize.Y;
        int horizon = (int)view.HorizonRow();
        Raylib.ClearBackground(render.SkyHorizon.ToRaylib());
        var top = render.SkyTop.ToRaylib();
        if (horizon - h > 0) Raylib.DrawRectangle(0, 0, w, horizon - h, top);
        Raylib.DrawRectangleGradientV(0, horizon - h, w, h, top, render.SkyHorizon.ToRaylib());
    }

    private void Collect(World world, Vector3 eye)
    {
        foreach (var list in lists) list.Clear();
        foreach (var r in world.FindAll<MeshRenderer>())
        {
            if (!r.Enabled) continue;
            var color = r.SeeThrough ? r.SeeThroughColor : r.Color;
            if (color.A <= 0f) continue;
            var matrix = r.Transform.WorldMatrix;
            Pass pass = r.SeeThrough ? Pass.SeeThrough
                : color.A < 1f ? (r.Lit ? Pass.ClearLit : Pass.ClearUnlit)
                : r.Lit ? Pass.OpaqueLit : Pass.OpaqueUnlit;
            List(pass, r.Shape).Add(matrix, color, Vector3.Distance(eye, matrix.Translation));
        }
    }

    private InstanceList List(Pass pass, Shape shape) => lists[(int)pass * ShapeCount + (int)shape];

    private void DrawPass(Pass pass)
    {
        shader.SetLit(pass is Pass.OpaqueLit or Pass.ClearLit);
        bool sorted = pass is Pass.ClearLit or Pass.ClearUnlit or Pass.SeeThrough;
        for (int s = 0; s < ShapeCount; s++)
        {
            var list = List(pass, (Shape)s);
            if (sorted) list.SortFarthestFirst();
            shapes.DrawInstanced((Shape)s, list);
        }
    }

    public void Dispose()
    {
        shapes.Dispose();
        shader.Dispose();
    }
}
