namespace Sniper.Engine.Hosting;

/// <summary>A run that failed after it had started; the crash report, when it could be written, says the rest.</summary>
public sealed class GameCrashedException(string message, string? reportPath, Exception crash) : Exception(message, crash)
{
    public string? ReportPath { get; } = reportPath;
}
