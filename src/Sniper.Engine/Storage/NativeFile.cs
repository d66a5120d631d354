using System.Runtime.InteropServices;
using Microsoft.Win32.SafeHandles;

namespace Sniper.Engine.Storage;

/// <summary>The few file calls .NET does not offer: opening without waiting for a writer, and flushing a folder.</summary>
internal static partial class NativeFile
{
    private const int ReadOnly = 0;
    private const int NonBlockingLinux = 0x800;

    /// <summary>
    /// Opens a file for reading without blocking: a named pipe (FIFO) opens at once instead of waiting
    /// for a writer. Null when it cannot be opened.
    /// </summary>
    public static FileStream? OpenForReading(string path)
    {
        if (!OperatingSystem.IsLinux()) return new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.Read);
        int fd = Open(path, ReadOnly | NonBlockingLinux);
        if (fd < 0) return null;
        return new FileStream(new SafeFileHandle(fd, ownsHandle: true), FileAccess.Read, bufferSize: 0);
    }

    /// <summary>Flushes a folder's entries to disk, so a rename in it survives a power cut. Unix only; false when it failed.</summary>
    public static bool FlushFolder(string folder)
    {
        if (OperatingSystem.IsWindows()) return true;
        int fd = Open(folder, ReadOnly);
        if (fd < 0) return false;
        bool flushed = Fsync(fd) == 0;
        Close(fd);
        return flushed;
    }

    [LibraryImport("libc", EntryPoint = "open", StringMarshalling = StringMarshalling.Utf8)]
    private static partial int Open(string path, int flags);

    [LibraryImport("libc", EntryPoint = "fsync")]
    private static partial int Fsync(int fd);

    [LibraryImport("libc", EntryPoint = "close")]
    private static partial int Close(int fd);
}
