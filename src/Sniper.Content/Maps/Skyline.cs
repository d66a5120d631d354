using System.Numerics;
using Sniper.Engine.Core;

namespace Sniper.Content.Maps;

/// <summary>What stands far beyond a town, where nothing reaches: stepped towers round it, rows of hills or towers.</summary>
internal static class Skyline
{
    /// <summary>Stepped towers in a ring round the town, half a step off north so that a street north ends between two of them.</summary>
    public static void Ring(SceneObject parent, Random random, int count, (float Low, float High) distance,
        (float Low, float High) height, (float Low, float High) width, Color color)
    {
        for (int i = 0; i < count; i++)
        {
            float angle = (i + 0.5f) * MathF.Tau / count + ((float)random.NextDouble() - 0.5f) * 0.15f;
            float d = distance.Low + (float)random.NextDouble() * (distance.High - distance.Low);
            float h = height.Low + (float)random.NextDouble() * (height.High - height.Low);
            float w = width.Low + (float)random.NextDouble() * (width.High - width.Low);
            var tower = TownKit.Group(parent, "Tower", new Vector3(MathF.Sin(angle) * d, 0f, MathF.Cos(angle) * d), angle * MathX.Rad2Deg);
            var shade = color * (0.75f + (float)random.NextDouble() * 0.35f);
            TownKit.Paint(tower, "Base", new Vector3(0f, h / 2f, 0f), new Vector3(w, h, w), shade);
            float top = h * (0.2f + (float)random.NextDouble() * 0.3f);
            TownKit.Paint(tower, "Top", new Vector3(0f, h + top / 2f, 0f), new Vector3(w * 0.6f, top, w * 0.6f), shade * 0.9f);
        }
    }

    /// <summary>
    /// A row of <paramref name="count"/> blocks from <paramref name="start"/> (x, z) by <paramref name="step"/>, each
    /// moved by up to <paramref name="jitter"/>, of a random height, sunk <paramref name="sink"/> metres into the ground.
    /// </summary>
    public static void Row(SceneObject parent, Random random, string name, int count, Vector2 start, Vector2 step, Vector2 jitter,
        Vector2 size, (float Low, float High) height, float sink, Color color)
    {
        for (int i = 0; i < count; i++)
        {
            float x = start.X + i * step.X + (float)random.NextDouble() * jitter.X;
            float h = height.Low + (float)random.NextDouble() * (height.High - height.Low);
            float z = start.Y + i * step.Y + (float)random.NextDouble() * jitter.Y;
            TownKit.Paint(parent, name, new Vector3(x, h / 2f - sink, z), new Vector3(size.X, h, size.Y), color);
        }
    }
}
