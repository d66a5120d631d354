namespace Sniper.Engine.Storage;

/// <summary>Whole-file writes that a crash or a power cut cannot leave half done.</summary>
public static class AtomicFile
{
    public const string TemporarySuffix = ".tmp";

    /// <summary>
    /// Writes the file through a temporary file beside it: the content is flushed to disk, renamed over
    /// the file and the folder flushed, so the old file or the new one survives. A failed write leaves
    /// no temporary file behind and throws.
    /// </summary>
    public static void Write(string path, Action<Stream> write)
    {
        string folder = Path.GetDirectoryName(Path.GetFullPath(path))!;
        Directory.CreateDirectory(folder);
        if (Directory.Exists(path)) throw new IOException($"{Path.GetFileName(path)} is a folder, not a file");
        string temp = path + TemporarySuffix;
        try
        {
            using (var stream = new FileStream(temp, FileMode.Create, FileAccess.Write, FileShare.None))
            {
                write(stream);
                stream.Flush(flushToDisk: true);
            }
            File.Move(temp, path, overwrite: true);
        }
        catch
        {
            TryDelete(temp);
            throw;
        }
        NativeFile.FlushFolder(folder);
    }

    /// <summary>Removes the temporary file a write cut short left behind; true when there was one.</summary>
    public static bool RemoveStaleTemporary(string path) => File.Exists(path + TemporarySuffix) && TryDelete(path + TemporarySuffix);

    internal static bool TryDelete(string path)
    {
        try
        {
            File.Delete(path);
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return false;
        }
    }
}
