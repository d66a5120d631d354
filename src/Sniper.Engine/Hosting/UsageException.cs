namespace Sniper.Engine.Hosting;

/// <summary>A wrong command line: an unknown or malformed option, or one that names what the game does not have.</summary>
public sealed class UsageException(string message) : Exception(message);
