using System.Globalization;
using System.Text.Json;
using System.Text.Json.Nodes;

namespace Sniper.Engine.Storage;

/// <summary>The preferences file on disk: read with a size cap, written atomically, kept aside when damaged.</summary>
internal static class PreferencesFile
{
    /// <summary>Far more than any real save holds; a larger file is refused without being read.</summary>
    public const long MaxBytes = 16L * 1024 * 1024;

    /// <summary>The file's bytes.</summary>
    /// <exception cref="InvalidDataException">Not a regular file, or larger than <see cref="MaxBytes"/>.</exception>
    public static byte[] Read(string path)
    {
        if (Directory.Exists(path)) throw new InvalidDataException("it is a folder, not a file");
        using var stream = NativeFile.OpenForReading(path) ?? throw new IOException("it cannot be opened");
        if (!stream.CanSeek) throw new InvalidDataException("it is not a regular file (a pipe, a socket or a device)");
        if (stream.Length > MaxBytes) throw TooLarge(stream.Length);
        using var bytes = new MemoryStream();
        var chunk = new byte[64 * 1024];
        for (int n; (n = stream.Read(chunk)) > 0;)
        {
            bytes.Write(chunk, 0, n);
            if (bytes.Length > MaxBytes) throw TooLarge(bytes.Length);
        }
        return bytes.ToArray();
    }

    private static InvalidDataException TooLarge(long bytes) =>
        new(string.Create(CultureInfo.InvariantCulture, $"it holds {bytes} bytes or more, above the {MaxBytes} a preferences file may hold"));

    /// <summary>Writes the file's text whole (<see cref="AtomicFile"/>): a crash or a power cut leaves the old file or the new one.</summary>
    public static void Write(string path, JsonObject root) => AtomicFile.Write(path, stream =>
    {
        using var writer = new Utf8JsonWriter(stream, new JsonWriterOptions { Indented = true });
        root.WriteTo(writer);
    });

    /// <summary>
    /// Moves a damaged file (or whatever stands in its place) to "NAME.unreadable-YYYYMMDDHHMMSS", with -2,
    /// -3, … after it when that name is taken: an earlier copy is never replaced.
    /// </summary>
    /// <returns>The copy's path; null when it could not be moved.</returns>
    public static string? SetAside(string path, DateTime now)
    {
        string stem = $"{path}.unreadable-{now.ToString("yyyyMMddHHmmss", CultureInfo.InvariantCulture)}";
        for (int n = 1; n <= 10_000; n++)
        {
            string aside = n == 1 ? stem : string.Create(CultureInfo.InvariantCulture, $"{stem}-{n}");
            if (Path.Exists(aside)) continue;
            try
            {
                if (Directory.Exists(path)) Directory.Move(path, aside);
                else File.Move(path, aside, overwrite: false);
                return aside;
            }
            catch (IOException) when (Path.Exists(aside))
            {
                // Taken meanwhile: try the next name.
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                return null;
            }
        }
        return null;
    }
}
