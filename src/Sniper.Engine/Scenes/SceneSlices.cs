namespace Sniper.Engine.Scenes;

/// <summary>Cuts a scene's preparation into slices.</summary>
public static class SceneSlices
{
    /// <summary>
    /// Runs <paramref name="jobs"/> in order, <paramref name="perSlice"/> of them a slice, and yields the share of
    /// the jobs done after each slice. The slices are counted in jobs, not timed, so a replay switches on the
    /// same frame however fast the machine is.
    /// </summary>
    public static IEnumerable<float> Of(IReadOnlyList<Action> jobs, int perSlice)
    {
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(perSlice);
        for (int i = 0; i < jobs.Count; i++)
        {
            jobs[i]();
            if ((i + 1) % perSlice == 0 || i + 1 == jobs.Count) yield return (i + 1) / (float)jobs.Count;
        }
    }
}
