using System.Numerics;
using Raylib_cs;
using Sniper.Engine;
using Sniper.Engine.Rendering;
using Sniper.Engine.UI;
using Camera = Sniper.Engine.Rendering.Camera;

namespace Sniper.Desktop.Rendering;

/// <summary>
/// Draws the sky and every mesh renderer in view of the main camera, pass by pass in
/// <see cref="DrawList.Order"/>: the world's opaque things front to back, then its half-transparent ones back to front,
/// then see-through ones over the world, then overlay ones (the held weapon) over all of it on a cleared
/// depth buffer. One instanced draw per shape and pass.
/// </summary>
public sealed class Renderer3D : IDisposable
{
    private readonly LitShader shader = new();
    private readonly GpuShapes shapes;
    private readonly DrawList drawList = new();
    private readonly Sky sky = new();

    public Renderer3D() => shapes = new GpuShapes(shader.Shader);

    /// <summary>Instanced draw calls and the instances they drew in the last frame.</summary>
    public int DrawCalls => shapes.DrawCalls;
    public int Instances => shapes.Instances;

    /// <summary>
    /// Draws the world from the main camera, or clears to black when no camera is on. <paramref name="inWorld"/>
    /// draws more into the 3-D pass, after the meshes and before the see-through ones. Only the
    /// <paramref name="shown"/> part of the window is drawn, the rest is only cleared: the whole window is
    /// cleared, since a software renderer clears the whole of it at once but a part of it by filling a quad.
    /// </summary>
    /// <param name="shown">Window pixels from the top left; the rest of the window is covered by the UI.</param>
    public void Draw(World world, Vector2 screenSize, Rect shown, Action<World, CameraView> inWorld)
    {
        shapes.BeginFrame();
        if (CameraView.OfMain(world, screenSize) is not { } view)
        {
            Raylib.ClearBackground(Raylib_cs.Color.Black);
            return;
        }
        Sky.Clear(world.Render);
        bool clip = shown.Size != screenSize;
        if (clip) Raylib.BeginScissorMode((int)shown.Left, (int)shown.Top, (int)MathF.Ceiling(shown.Right) - (int)shown.Left, (int)MathF.Ceiling(shown.Bottom) - (int)shown.Top);
        drawList.Collect(world, view);

        BeginMode3D(view);
        shader.SetFrame(world.Render, view.Position);
        foreach (var pass in DrawList.Order)
        {
            if (pass == DrawPass.ClearLit) sky.DrawBehindWorld(world.Render, view);
            if (pass == DrawPass.SeeThrough) inWorld(world, view);
            if (pass == DrawPass.OverlayOpaqueLit)
            {
                // The overlay passes come last; without an overlay mesh its depth is not cleared either.
                if (!drawList.HasOverlay) break;
                BeginOverlay(view);
            }
            RunPass(pass, world.Render);
        }
        Rlgl.EnableDepthTest();
        Rlgl.EnableDepthMask();
        Raylib.EndMode3D();

        if (world.Render.ScreenFade.A > 0f)
            Raylib.DrawRectangle(0, 0, (int)screenSize.X, (int)screenSize.Y, world.Render.ScreenFade.ToRaylib());
        if (clip) Raylib.EndScissorMode();
    }

    /// <summary>Raylib's 3-D mode with the view's own matrices.</summary>
    public static void BeginMode3D(in CameraView view)
    {
        Raylib.BeginMode3D(new Camera3D(Vector3.Zero, Vector3.UnitZ, Vector3.UnitY, view.FieldOfView, CameraProjection.Perspective));
        Rlgl.SetMatrixModelView(Matrix4x4.Transpose(view.View));
        Rlgl.SetMatrixProjection(Matrix4x4.Transpose(view.Projection));
    }

    // The overlay starts on an empty depth buffer, so the world cannot hide it, and with a near plane
    // close enough to keep all of the weapon. Only depth is cleared: colour writes are masked meanwhile.
    private static void BeginOverlay(CameraView view)
    {
        Rlgl.DrawRenderBatchActive();
        Rlgl.EnableDepthMask();
        Rlgl.ColorMask(false, false, false, false);
        Rlgl.ClearScreenBuffers();
        Rlgl.ColorMask(true, true, true, true);
        Rlgl.SetMatrixProjection(Matrix4x4.Transpose(view.OverlayProjection));
    }

    private void RunPass(DrawPass pass, RenderSettings render)
    {
        if (DrawList.TestsDepth(pass)) Rlgl.EnableDepthTest();
        else Rlgl.DisableDepthTest();
        bool blended = DrawList.IsBlended(pass);
        if (blended) Rlgl.DisableDepthMask();
        else Rlgl.EnableDepthMask();
        shader.SetFog(pass == DrawPass.SeeThrough ? 0f : render.FogDensity);
        shader.SetLit(DrawList.IsLit(pass));
        drawList.Sort(pass);
        shapes.DrawPass(drawList, pass);
    }

    public void Dispose()
    {
        sky.Dispose();
        shapes.Dispose();
        shader.Dispose();
    }
}
