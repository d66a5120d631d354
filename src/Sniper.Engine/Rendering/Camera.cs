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

    /// <summary>The camera that draws: the enabled one with the highest depth (first added wins a tie).</summary>
    public static Camera? Main(World world) => world.Cameras.Main;

    protected internal override void OnEnabled() => World.Cameras.Add(this);

    protected internal override void OnDisabled() => World.Cameras.Remove(this);
}
