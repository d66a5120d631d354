using System.Text.Json;
using Sniper.Content.Data;

namespace Sniper.Desktop;

/// <summary>Failures a user can cause and fix (a bad data or input file), reported as a message, not a stack trace.</summary>
public static class StartErrors
{
    public static bool IsExpected(Exception e) =>
        e is GameDataException or IOException or UnauthorizedAccessException or FormatException
            or InvalidDataException or JsonException;
}
