using System.Globalization;
using Xunit.Abstractions;

namespace Sniper.Content.Tests.Fuzz;

/// <summary>
/// A short bounded run of every fuzz target: a documented error or a value for every input, never
/// another exception, none stuck (over ten seconds). For a longer run by hand set SNIPER_FUZZ_SECONDS (time per
/// target) and SNIPER_FUZZ_SEED (docs/robustness.md).
/// </summary>
public sealed class FuzzTests(ITestOutputHelper output)
{
    private const int InputsPerTarget = 120;

    public static TheoryData<string> Targets() => [.. FuzzTargets.Names];

    [Theory]
    [MemberData(nameof(Targets))]
    public void EveryInputEndsInAValueOrADocumentedError(string name)
    {
        using var targets = new FuzzTargets();
        var target = targets.Named(name);
        int seed = int.TryParse(Environment.GetEnvironmentVariable("SNIPER_FUZZ_SEED"), CultureInfo.InvariantCulture, out int s) ? s : 17;
        double seconds = double.TryParse(Environment.GetEnvironmentVariable("SNIPER_FUZZ_SECONDS"), CultureInfo.InvariantCulture, out double t) ? t : 0;
        var mutator = new Mutator(target.Seeds, seed);
        var failures = new List<string>();
        var clock = System.Diagnostics.Stopwatch.StartNew();
        int inputs = 0;
        foreach (var seedFile in target.Seeds) Record(target.Check(seedFile));
        while (seconds > 0 ? clock.Elapsed.TotalSeconds < seconds : inputs < InputsPerTarget) Record(target.Check(mutator.Next()));
        output.WriteLine($"{name}: {inputs} inputs in {clock.Elapsed.TotalSeconds:0.0} s, {failures.Count} failures");

        Assert.True(failures.Count == 0, string.Join("\n", failures.Distinct().Take(10)));

        void Record(string? failure)
        {
            inputs++;
            if (failure != null) failures.Add(failure);
        }
    }
}
