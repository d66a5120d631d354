using System.Numerics;
using Sniper.Engine.Core;

namespace Sniper.Engine.Rendering;

/// <summary>A view into the world. The enabled camera with the highest depth draws the frame.</summary>
public sealed class Camera : Core.Component
{
    private static long created;

    /// <summary>Grows with each camera made, so a tie in depth goes to the camera added first.</summary>
    internal long Order { get; } = Interlocked.Increment(ref created);

    public float FieldOfView { get; set; } = 60f;
    public float Near { get; set; } = 0.1f;
    public float Far { get; set; } = 1000f;

    private int depth;

    public int Depth
    {
        get => depth;
        set
        {
            depth = value;
            if (IsActiveAndEnabled) World.Cameras.Changed();
        }
    }

    /// <summary>The widest window the view is drawn into, width over height (21:9 and a little more).</summary>
    public const float WidestAspect = 2.4f;

    /// <summary>
    /// Whether a sphere at <paramref name="point"/> may show in this camera's view in any window up to
    /// <see cref="WidestAspect"/>: inside the view's pyramid up to <see cref="Far"/>, its sides moved out by
    /// <paramref name="marginDegrees"/>.
    /// </summary>
    public bool CanSee(Vector3 point, float radius, float marginDegrees = 0f)
    {
        var t = Transform;
        var local = Vector3.Transform(point - t.Position, Quaternion.Conjugate(t.Rotation));
        if (local.Z < -radius || local.Z - radius > Far) return false;
        if (FieldOfView != sidesFov || marginDegrees != sidesMargin) MeasureSides(marginDegrees);
        return across.Holds(local.X, local.Z, radius) && up.Holds(local.Y, local.Z, radius);
    }

    // PERF: the sides' angles are kept for the field of view and margin last asked, as the view test runs
    // for every figure and board each frame and the trigonometry would be most of it.
    private float sidesFov = float.NaN, sidesMargin = float.NaN;
    private Side across, up;

    private void MeasureSides(float marginDegrees)
    {
        float halfHeight = Math.Clamp(FieldOfView, 1f, 179f) * MathX.Deg2Rad / 2f;
        float halfWidth = MathF.Atan(MathF.Tan(halfHeight) * WidestAspect);
        float margin = marginDegrees * MathX.Deg2Rad;
        (across, up) = (Side.At(halfWidth + margin), Side.At(halfHeight + margin));
        (sidesFov, sidesMargin) = (FieldOfView, marginDegrees);
    }

    /// <summary>A side of the view at a half angle from its middle.</summary>
    private readonly record struct Side(bool Open, float Tan, float Secant)
    {
        public static Side At(float halfAngle)
        {
            if (halfAngle >= MathF.PI / 2f) return new Side(true, 0f, 0f); // the whole half in front, which the caller has checked
            float tan = MathF.Tan(halfAngle);
            return new Side(false, tan, MathF.Sqrt(1f + tan * tan));
        }

        /// <summary>A sphere at this offset across and along the view is inside this side.</summary>
        public bool Holds(float offset, float along, float radius) => Open || MathF.Abs(offset) <= along * Tan + radius * Secant;
    }

    /// <summary>The camera that draws: the enabled one with the highest depth (first added wins a tie).</summary>
    public static Camera? Main(World world) => world.Cameras.Main;

    protected internal override void OnEnabled() => World.Cameras.Add(this);

    protected internal override void OnDisabled() => World.Cameras.Remove(this);
}
