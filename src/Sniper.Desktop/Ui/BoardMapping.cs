using System.Numerics;

namespace Sniper.Desktop.Ui;

/// <summary>
/// Where a canvas pixel lands: in the window (z = 0, for the 2-D pass) or on a board in the world.
/// Affine, so a rectangle's corners are enough to place it.
/// </summary>
public readonly record struct BoardMapping(Vector3 Origin, Vector3 Right, Vector3 Down)
{
    public static readonly BoardMapping Screen = new(Vector3.Zero, Vector3.UnitX, Vector3.UnitY);

    public Vector3 Map(float x, float y) => Origin + Right * x + Down * y;
}
