using System.Numerics;

namespace Sniper.Engine.Rendering;

/// <summary>
/// Level of detail for work that only shows (a character's limbs, a board turned to the camera): it runs
/// every frame for what the main camera may see and every <see cref="HiddenStride"/>-th frame for the
/// rest, each user on its own turn so the hidden work spreads over the frames.
/// </summary>
public sealed class ViewLod(World world)
{
    public const int HiddenStride = 4;

    /// <summary>Degrees added round the view, so what the camera turns to within a frame is already up to date.</summary>
    public const float MarginDegrees = 10f;

    private int turns;

    /// <summary>A turn for a new user, so users made one after another take different frames.</summary>
    public int NextTurn() => turns++ % HiddenStride;

    /// <summary>Whether a sphere at <paramref name="point"/> is seen by <paramref name="camera"/>, or by the main camera (true without one).</summary>
    public bool IsSeen(Vector3 point, float radius, Camera? camera = null) =>
        (camera ?? Camera.Main(world)) is not { } eye || eye.CanSee(point, radius, MarginDegrees);

    /// <summary>Whether the work of the user with <paramref name="turn"/> for a sphere at <paramref name="point"/> runs this frame.</summary>
    public bool IsDue(Vector3 point, float radius, int turn) =>
        (world.Clock.FrameCount + turn) % HiddenStride == 0 || IsSeen(point, radius);
}
