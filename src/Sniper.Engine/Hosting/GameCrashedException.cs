namespace Sniper.Engine.Hosting;

/// <summary>A run that failed after it had started; the message names the crash report, which says the rest.</summary>
public sealed class GameCrashedException(string message, Exception crash) : Exception(message, crash);
