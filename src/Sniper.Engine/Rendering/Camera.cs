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
    /// Whether a sphere at <paramref name="point"/> may show in this camera's view, in any window up to
    /// <see cref="WidestAspect"/>: inside the cone round the view's corners, widened by the sphere and
    /// <paramref name="marginDegrees"/>, and no farther than <see cref="Far"/>.
    /// </summary>
    public bool CanSee(Vector3 point, float radius, float marginDegrees = 0f)
    {
        var t = Transform;
        var to = point - t.Position;
        float distance = to.Length();
        if (distance <= radius) return true;
        if (distance - radius > Far) return false;
        float halfHeight = MathF.Tan(Math.Clamp(FieldOfView, 1f, 179f) * MathX.Deg2Rad / 2f);
        float corner = MathF.Atan(halfHeight * MathF.Sqrt(1f + WidestAspect * WidestAspect));
        float half = corner + MathF.Asin(radius / distance) + marginDegrees * MathX.Deg2Rad;
        return half >= MathF.PI || Vector3.Dot(to, t.Forward) >= distance * MathF.Cos(half);
    }

    /// <summary>The camera that draws: the enabled one with the highest depth (first added wins a tie).</summary>
    public static Camera? Main(World world) => world.Cameras.Main;

    protected internal override void OnEnabled() => World.Cameras.Add(this);

    protected internal override void OnDisabled() => World.Cameras.Remove(this);
}
