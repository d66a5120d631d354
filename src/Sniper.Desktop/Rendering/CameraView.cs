using System.Numerics;
using Sniper.Engine;
using Sniper.Engine.Core;
using Camera = Sniper.Engine.Rendering.Camera;

namespace Sniper.Desktop.Rendering;

/// <summary>
/// A camera pose turned into matrices (System.Numerics row-vector order). The world is left-handed
/// (+X right, +Y up, +Z forward) and so is OpenGL's clip space, so the projection keeps camera +Z as
/// "into the screen" and nothing is mirrored: +X stays on the right.
/// </summary>
public readonly struct CameraView
{
    public CameraView(Vector3 position, Quaternion rotation, float fieldOfViewDegrees, float near, float far, Vector2 screenSize)
    {
        Position = position;
        Rotation = rotation;
        ScreenSize = screenSize;
        FieldOfView = fieldOfViewDegrees;
        var pose = Matrix4x4.CreateFromQuaternion(rotation) * Matrix4x4.CreateTranslation(position);
        View = Matrix4x4.Invert(pose, out var view) ? view : Matrix4x4.Identity;
        float fovY = fieldOfViewDegrees * MathX.Deg2Rad, aspect = screenSize.X / Math.Max(1f, screenSize.Y);
        Projection = Perspective(fovY, aspect, near, far);
        OverlayProjection = Perspective(fovY, aspect, OverlayNear, far);
        ViewProjection = View * Projection;
    }

    /// <summary>The view of the world's main camera; none when no camera is on.</summary>
    public static CameraView? OfMain(World world, Vector2 screenSize)
    {
        if (Camera.Main(world) is not { } camera) return null;
        var pose = camera.Transform;
        return new CameraView(pose.Position, pose.Rotation, camera.FieldOfView, camera.Near, camera.Far, screenSize);
    }

    public Vector3 Position { get; }
    public Quaternion Rotation { get; }
    public Vector2 ScreenSize { get; }
    public float FieldOfView { get; }
    public Matrix4x4 View { get; }
    public Matrix4x4 Projection { get; }
    public Matrix4x4 ViewProjection { get; }

    /// <summary>Near plane of the overlay pass: close enough that nothing of the held weapon is cut away.</summary>
    public const float OverlayNear = 0.01f;

    /// <summary><see cref="Projection"/> with the near plane at <see cref="OverlayNear"/>, for overlay meshes.</summary>
    public Matrix4x4 OverlayProjection { get; }

    public Vector3 Forward => Vector3.Transform(Vector3.UnitZ, Rotation);

    /// <summary>
    /// Vertical perspective for a camera looking down +Z, depth mapped to OpenGL's -1..1. Clip w is the
    /// distance along the view axis.
    /// </summary>
    public static Matrix4x4 Perspective(float fovY, float aspect, float near, float far)
    {
        float f = 1f / MathF.Tan(fovY / 2);
        return new Matrix4x4(
            f / aspect, 0, 0, 0,
            0, f, 0, 0,
            0, 0, (far + near) / (far - near), 1,
            0, 0, -2 * far * near / (far - near), 0);
    }

    /// <summary>Window pixels (top-left origin) of a world point; false when it is behind the camera.</summary>
    public bool WorldToScreen(Vector3 point, out Vector2 pixels, out float distance)
    {
        var clip = Vector4.Transform(new Vector4(point, 1f), ViewProjection);
        distance = clip.W;
        if (clip.W <= 1e-4f)
        {
            pixels = default;
            return false;
        }
        pixels = new Vector2((clip.X / clip.W + 1f) * 0.5f * ScreenSize.X, (1f - clip.Y / clip.W) * 0.5f * ScreenSize.Y);
        return true;
    }

    /// <summary>Window row of the horizon, ignoring roll; above the top or below the bottom when looking far down or up.</summary>
    public float HorizonRow()
    {
        float up = Math.Clamp(Forward.Y, -0.999f, 0.999f);
        float tanElevation = up / MathF.Sqrt(1f - up * up);
        float halfHeight = ScreenSize.Y / 2;
        return halfHeight + tanElevation / MathF.Tan(FieldOfView * MathX.Deg2Rad / 2) * halfHeight;
    }
}
