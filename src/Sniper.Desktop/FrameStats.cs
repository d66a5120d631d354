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
        if (Frames > 0) totalInterval += interval;
        started = Stopwatch.GetTimestamp();
        allocatedAtStart = GC.GetAllocatedBytesForCurrentThread();
    }

    public void Steps(int steps)
    {
        LogicSteps += steps;
        drawsBySteps[Math.Clamp(steps, 0, drawsBySteps.Length - 1)]++;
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

    public override string ToString() =>
        $"{Frames} frames; first {FirstMs:F0} ms, then {MeanMs:F1} ms of work a frame on average " +
        $"(slowest {SlowestMs:F1} ms), a frame every {MeanIntervalMs:F1} ms, {MeanBytes / 1024:F1} KB allocated a frame; " +
        $"{LogicSteps} logic steps, frames with 0, 1, 2 … steps: {string.Join(" ", drawsBySteps)}";
}
