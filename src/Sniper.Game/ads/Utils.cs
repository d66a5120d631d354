using System.Buffers.Binary;
using System.Globalization;
using Sniper.Engine.Diagnostics;
using Sniper.Engine.Storage;
using Sniper.Engine.UI;
using StbImageSharp;

namespace Sniper.Game.Ads;

/// <summary>
/// The cross-promotion's files in the app's private data folder: the cached descriptor and one icon per
/// listed app, named by its index only, so nothing from a descriptor ever becomes part of a path. Files are
/// written to a temporary file and renamed, so a crash never leaves half a file.
/// </summary>
public sealed class Utils(string dataFolder, Log log)
{
    public const string MORE_APPS_FILENAME = "CustomAdsFile.json";
    public const string IconFilePrefix = "MoreAppIcon_";
    public const string IconFileSuffix = ".png";

    /// <summary>Icons wider or taller than this are refused.</summary>
    public const int MaxIconSide = 1024;

    private static readonly byte[] PngSignature = [0x89, 0x50, 0x4E, 0x47, 0x0D, 0x0A, 0x1A, 0x0A];
    private static readonly byte[] JpegSignature = [0xFF, 0xD8, 0xFF];

    /// <summary>False when the run keeps no files: then nothing is read or written.</summary>
    public bool HasFolder => dataFolder.Length > 0;

    public string GetSettingsFilePath() => Path.Combine(dataFolder, MORE_APPS_FILENAME);

    public bool ConfigFileExists() => HasFolder && File.Exists(GetSettingsFilePath());

    public string GetImagePath(int index) =>
        Path.Combine(dataFolder, IconFilePrefix + index.ToString(CultureInfo.InvariantCulture) + IconFileSuffix);

    public bool IconExists(int index) => HasFolder && File.Exists(GetImagePath(index));

    /// <summary>The icon of the app at <paramref name="index"/> as a picture; null when it is missing or does not decode.</summary>
    public Picture? GetSprite(int index) => IconExists(index) ? LoadPNG(GetImagePath(index)) : null;

    /// <summary>Decodes an image file; null when it cannot be read or is not an icon (<see cref="TryDecode"/>).</summary>
    public static Picture? LoadPNG(string path)
    {
        byte[] bytes;
        try { bytes = File.ReadAllBytes(path); }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException) { return null; }
        return TryDecode(bytes, Path.GetFileName(path), out var picture, out _) ? picture : null;
    }

    /// <summary>
    /// Decodes a PNG or JPEG of at most <see cref="MaxIconSide"/> pixels a side. The size is read from the
    /// header before any pixel is decoded, so an enormous image costs nothing.
    /// </summary>
    public static bool TryDecode(byte[] bytes, string name, out Picture? picture, out string problem)
    {
        picture = null;
        if (!bytes.AsSpan().StartsWith(PngSignature) && !bytes.AsSpan().StartsWith(JpegSignature))
        {
            problem = "the icon is not a PNG or JPEG image";
            return false;
        }
        try
        {
            if (SizeOf(bytes) is not { Width: > 0, Height: > 0 } size)
            {
                problem = "the icon's image header cannot be read";
                return false;
            }
            if (size.Width > MaxIconSide || size.Height > MaxIconSide)
            {
                problem = $"the icon is {size.Width} x {size.Height}, larger than {MaxIconSide} x {MaxIconSide}";
                return false;
            }
            var image = ImageResult.FromMemory(bytes, ColorComponents.RedGreenBlueAlpha);
            picture = new Picture(name, image.Width, image.Height, image.Data);
            problem = "";
            return true;
        }
        catch (Exception)
        {
            // The decoder reports damaged data with several kinds of exception; none may reach the game.
            problem = "the icon's image data is damaged";
            return false;
        }
    }

    /// <summary>The size a PNG's header chunk or a JPEG's frame header gives, before any pixel is decoded.</summary>
    private static (int Width, int Height)? SizeOf(byte[] bytes)
    {
        if (bytes.AsSpan().StartsWith(PngSignature))
        {
            if (bytes.Length < 24 || !bytes.AsSpan(12, 4).SequenceEqual("IHDR"u8)) return null;
            return (BinaryPrimitives.ReadInt32BigEndian(bytes.AsSpan(16)), BinaryPrimitives.ReadInt32BigEndian(bytes.AsSpan(20)));
        }
        using var stream = new MemoryStream(bytes, writable: false);
        return ImageInfo.FromStream(stream) is { } info ? (info.Width, info.Height) : null;
    }

    /// <summary>Writes the whole file through a temporary file and a rename; false (and an error line) when it cannot.</summary>
    public bool WriteFile(string path, byte[] bytes)
    {
        if (!HasFolder) return false;
        try
        {
            AtomicFile.Write(path, stream => stream.Write(bytes));
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            log.Error($"{MoreAppsPage.LogPrefix}Cannot write {Path.GetFileName(path)}: {e.Message}");
            return false;
        }
    }

    public void DeleteFile(string path)
    {
        if (HasFolder) TryDelete(path);
    }

    /// <summary>Deletes the icon files of the indices from <paramref name="from"/> up to <paramref name="to"/> (not included).</summary>
    public void DeleteIcons(int from, int to)
    {
        for (int i = from; i < to; i++) DeleteFile(GetImagePath(i));
    }

    /// <summary>Deletes every icon file in the folder, whatever list it belonged to.</summary>
    public void DeleteAllIcons()
    {
        if (!HasFolder || !Directory.Exists(dataFolder)) return;
        foreach (string path in Directory.EnumerateFiles(dataFolder, IconFilePrefix + "*" + IconFileSuffix))
        {
            string index = Path.GetFileName(path)[IconFilePrefix.Length..^IconFileSuffix.Length];
            if (index.Length > 0 && index.All(char.IsAsciiDigit)) TryDelete(path);
        }
    }

    private void TryDelete(string path)
    {
        try { File.Delete(path); }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            log.Error($"{MoreAppsPage.LogPrefix}Cannot delete {Path.GetFileName(path)}: {e.Message}");
        }
    }
}
