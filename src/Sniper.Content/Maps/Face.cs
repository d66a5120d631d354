using System.Numerics;

namespace Sniper.Content.Maps;

/// <summary>One wall of a building: its outward normal, the horizontal axis along it, its width and its ground-level middle.</summary>
internal readonly record struct Face(Vector3 Normal, Vector3 Along, float Width, Vector3 Origin)
{
    /// <summary>
    /// Centre and size of a box on the wall: <paramref name="along"/> from the wall's middle, from height
    /// <paramref name="bottom"/> up by <paramref name="height"/>, standing <paramref name="proud"/> out of the wall.
    /// </summary>
    public (Vector3 Centre, Vector3 Size) Box(float along, float bottom, float width, float height, float proud)
    {
        // Half the box sits inside the wall, so it never floats off it.
        var centre = Origin + Along * along + Vector3.UnitY * (bottom + height / 2f);
        var size = Vector3.Abs(Along) * width + Vector3.Abs(Normal) * (2f * proud) + Vector3.UnitY * height;
        return (centre, size);
    }
}
