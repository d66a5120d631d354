namespace Sniper.Engine.Rendering;

/// <summary>A view into the world. The enabled camera with the highest depth draws the frame.</summary>
public sealed class Camera : Core.Component
{
    public float FieldOfView { get; set; } = 60f;
    public float Near { get; set; } = 0.1f;
    public float Far { get; set; } = 1000f;
    public int Depth { get; set; }

    /// <summary>The camera that draws: the enabled one with the highest depth (first added wins a tie).</summary>
    public static Camera? Main(World world)
    {
        Camera? best = null;
        // PERF: reads the world's components in place, as this runs several times a frame.
        var components = world.Components;
        for (int i = 0; i < components.Count; i++)
            if (components[i] is Camera { IsActiveAndEnabled: true } c && (best == null || c.Depth > best.Depth)) best = c;
        return best;
    }
}
