using System.Diagnostics;
using System.Runtime.InteropServices;

namespace Sniper.Bench;

/// <summary>
/// The time the calling thread has spent on a CPU (Linux's thread CPU clock), so a loaded machine's waits
/// for a core do not count. Elsewhere it is the wall clock.
/// </summary>
public static class ThreadClock
{
    private const int ThreadCpuClock = 3; // CLOCK_THREAD_CPUTIME_ID

    [StructLayout(LayoutKind.Sequential)]
    private struct TimeSpec
    {
        public long Seconds;
        public long Nanoseconds;
    }

    [DllImport("libc", EntryPoint = "clock_gettime")]
    private static extern int ClockGetTime(int clock, out TimeSpec time);

    /// <summary>What the figures count: "thread CPU time" or "wall time".</summary>
    public static string Kind => OperatingSystem.IsLinux() ? "thread CPU time" : "wall time";

    /// <summary>Milliseconds on this clock since an arbitrary start.</summary>
    public static double NowMs()
    {
        if (!OperatingSystem.IsLinux()) return Stopwatch.GetTimestamp() * 1000.0 / Stopwatch.Frequency;
        ClockGetTime(ThreadCpuClock, out var time);
        return time.Seconds * 1e3 + time.Nanoseconds / 1e6;
    }
}
