namespace Sniper.Content.Tests.Fuzz;

/// <summary>
/// One reader under the fuzzer: its seed files and a run of one input that ends with a value or one of
/// the reader's documented errors. Anything else thrown is a failure.
/// </summary>
public sealed record FuzzTarget(string Name, IReadOnlyList<byte[]> Seeds, Action<byte[]> Read, params Type[] DocumentedErrors)
{
    /// <summary>An input that takes this long has sent the reader into a loop or a blow-up; a slow machine never does.</summary>
    public static readonly TimeSpan Stuck = TimeSpan.FromSeconds(10);

    /// <summary>Runs one input; null when it kept the contract, else what went wrong.</summary>
    public string? Check(byte[] input)
    {
        var watch = System.Diagnostics.Stopwatch.StartNew();
        try
        {
            Read(input);
        }
        catch (Exception e) when (DocumentedErrors.Any(t => t.IsInstanceOfType(e)))
        {
            // A documented error: the contract holds.
        }
        catch (Exception e)
        {
            return $"{Name}: {e.GetType().Name}: {e.Message}";
        }
        return watch.Elapsed > Stuck ? $"{Name}: one input took {watch.Elapsed.TotalSeconds:0.0} s" : null;
    }
}
