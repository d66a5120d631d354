using System.Diagnostics;

namespace Sniper.Desktop;

/// <summary>How long the frames' own work took (stepping and drawing, not the wait for the next frame).</summary>
public sealed class FrameStats
{
    private long started;
    private double total;

    public int Frames { get; private set; }
    public double SlowestMs { get; private set; }
    public double MeanMs => Frames == 0 ? 0 : total / Frames;

    public void BeginFrame() => started = Stopwatch.GetTimestamp();

    public void EndWork()
    {
        double ms = Stopwatch.GetElapsedTime(started).TotalMilliseconds;
        Frames++;
        total += ms;
        SlowestMs = Math.Max(SlowestMs, ms);
    }

    public override string ToString() => $"{Frames} frames, work {MeanMs:F1} ms a frame on average, slowest {SlowestMs:F1} ms";
}
