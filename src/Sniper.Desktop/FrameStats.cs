using System.Diagnostics;
using Sniper.Engine.Hosting;

namespace Sniper.Desktop;

/// <summary>
/// What the frames' own work cost (stepping and drawing, not the wait for the next frame): time, and bytes
/// allocated on the main thread. The first frame (shader compiles, first textures) is left out of the means.
/// </summary>
public sealed class FrameStats
{
    private long started;
    private long allocatedAtStart;
    private double totalMs;
    private long totalBytes;
    private double totalInterval;

    // How many frames ran 0, 1, … logic steps before they were drawn.
    private readonly long[] drawsBySteps = new long[FixedStepLoop.MaxStepsPerDraw + 1];

    // Every frame's interval for the bench line, and the last ones for the overlay.
    private readonly List<float> intervals = [];
    private readonly float[] recent = new float[RecentFrames];
    private readonly float[] sorting = new float[RecentFrames];
    private long drawCalls, instances;

    /// <summary>Frames the overlay's figures cover.</summary>
    public const int RecentFrames = 120;

    /// <summary>3-D draw calls and instances of the last frame drawn.</summary>
    public int DrawCalls { get; private set; }
    public int Instances { get; private set; }

    public int Frames { get; private set; }

    /// <summary>Logic steps run in all the frames.</summary>
    public long LogicSteps { get; private set; }

    public double FirstMs { get; private set; }
    public double SlowestMs { get; private set; }
    public double MeanMs => Frames <= 1 ? 0 : totalMs / (Frames - 1);
    public double MeanBytes => Frames <= 1 ? 0 : (double)totalBytes / (Frames - 1);

    /// <summary>Mean time from one frame to the next, drawing and waiting included.</summary>
    public double MeanIntervalMs => Frames <= 1 ? 0 : totalInterval * 1000 / (Frames - 1);

    /// <param name="interval">Seconds since the previous frame began.</param>
    public void BeginFrame(float interval)
    {
        if (Frames > 0)
        {
            totalInterval += interval;
            intervals.Add(interval * 1000f);
            recent[(Frames - 1) % RecentFrames] = interval * 1000f;
        }
        started = Stopwatch.GetTimestamp();
        allocatedAtStart = GC.GetAllocatedBytesForCurrentThread();
    }

    public void Steps(int steps)
    {
        LogicSteps += steps;
        drawsBySteps[Math.Clamp(steps, 0, drawsBySteps.Length - 1)]++;
    }

    public void Drawn(int calls, int instanceCount)
    {
        DrawCalls = calls;
        Instances = instanceCount;
        drawCalls += calls;
        instances += instanceCount;
    }

    public void EndWork()
    {
        double ms = Stopwatch.GetElapsedTime(started).TotalMilliseconds;
        long bytes = GC.GetAllocatedBytesForCurrentThread() - allocatedAtStart;
        if (Frames++ == 0)
        {
            FirstMs = ms;
            return;
        }
        totalMs += ms;
        totalBytes += bytes;
        SlowestMs = Math.Max(SlowestMs, ms);
    }

    /// <summary>Frames a second and the 95th-percentile frame time (ms) over the last <see cref="RecentFrames"/> frames.</summary>
    public (double Fps, double P95Ms) Recent()
    {
        int n = (int)Math.Min(Frames - 1, RecentFrames);
        if (n <= 0) return (0, 0);
        Array.Copy(recent, sorting, n);
        Array.Sort(sorting, 0, n);
        double sum = 0;
        for (int i = 0; i < n; i++) sum += sorting[i];
        return (n * 1000 / sum, sorting[n * 95 / 100]);
    }

    /// <summary>The one line <c>--bench</c> prints: frame intervals (the first frame left out) and the mean draws of a frame.</summary>
    public string BenchLine()
    {
        var sorted = intervals.Order().ToArray();
        double Pick(int percent) => sorted.Length == 0 ? 0 : sorted[Math.Min(sorted.Length - 1, sorted.Length * percent / 100)];
        return FormattableString.Invariant(
            $"bench: frames {Frames}, median {Pick(50):0.0} ms, p95 {Pick(95):0.0} ms, draw calls {drawCalls / Math.Max(Frames, 1)}, instances {instances / Math.Max(Frames, 1)}");
    }

    public override string ToString() =>
        $"{Frames} frames; first {FirstMs:F0} ms, then {MeanMs:F1} ms of work a frame on average " +
        $"(slowest {SlowestMs:F1} ms), a frame every {MeanIntervalMs:F1} ms, {MeanBytes / 1024:F1} KB allocated a frame; " +
        $"{LogicSteps} logic steps, frames with 0, 1, 2 … steps: {string.Join(" ", drawsBySteps)}";
}
