using System.Numerics;
using Sniper.Desktop.Rendering;
using Sniper.Engine.Core;

namespace Sniper.Desktop.Tests.Rendering;

public class InstanceListTests
{
    [Fact]
    public void TheColourRidesInTheColumnTheShaderReadsAndTheTransformSurvives()
    {
        var world = Matrix4x4.CreateScale(2, 3, 4) * Matrix4x4.CreateFromYawPitchRoll(0.3f, 0.2f, 0.1f) * Matrix4x4.CreateTranslation(5, 6, 7);
        var packed = InstanceList.Pack(world, new Color(0.1f, 0.2f, 0.3f, 0.4f));
        // In memory each group of four is a column of the shader's matrix; the colour is their last elements.
        Assert.Equal(new Vector4(0.1f, 0.2f, 0.3f, 0.4f), new Vector4(packed.M14, packed.M24, packed.M34, packed.M44));
        var restored = packed;
        restored.M14 = restored.M24 = restored.M34 = 0;
        restored.M44 = 1;
        Assert.Equal(world, restored);
    }

    [Fact]
    public void SortingPutsTheFarthestFirstAndTheListGrowsPastItsStartSize()
    {
        var list = new InstanceList();
        float[] distances = [5, 40, 1, 20, 3, 8, 13, 2, 30, 7, 9, 11, 12, 4, 6, 10, 50, 0.5f];
        foreach (float d in distances) list.Add(Matrix4x4.CreateScale(d) * Matrix4x4.CreateTranslation(0, 0, d), Color.White, d);
        list.SortFarthestFirst();
        Assert.Equal(distances.OrderDescending(), list.Matrices.Take(list.Count).Select(m => m.M43));
        // Each normal matrix moves with its instance: a scale of d gives cofactors of d squared.
        Assert.Equal(distances.OrderDescending().Select(d => d * d), list.Normals.Take(list.Count).Select(n => n.X.X));
        list.SortNearestFirst();
        Assert.Equal(distances.Order(), list.Matrices.Take(list.Count).Select(m => m.M43));
        list.Clear();
        Assert.Equal(0, list.Count);
    }
}
