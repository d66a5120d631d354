namespace Sniper.Desktop;

/// <summary>No window with an OpenGL context can be opened; the message says why and suggests --headless.</summary>
public sealed class NoWindowException(string reason)
    : Exception($"Could not open a window: {reason}. Run with --headless to play without one.");
