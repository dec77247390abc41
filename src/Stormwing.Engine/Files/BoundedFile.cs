using System.Runtime.InteropServices;
using Microsoft.Win32.SafeHandles;

namespace Stormwing.Engine.Files;

/// <summary>
/// Reads a whole small file that someone else may have put in the way: only a regular file is read (a FIFO would
/// block the start until something writes to it, and a device never ends), and never more than a given size.
/// </summary>
public static partial class BoundedFile
{
    /// <summary>
    /// Reads <paramref name="path"/> when it is a regular file of at most <paramref name="maxBytes"/> bytes.
    /// Throws <see cref="IOException"/> or <see cref="UnauthorizedAccessException"/> when it cannot be read at all.
    /// </summary>
    public static BoundedRead Read(string path, long maxBytes, out byte[] data)
    {
        data = [];
        if (Directory.Exists(path)) return BoundedRead.NotRegular;
        if (!File.Exists(path)) return BoundedRead.Missing;
        using var stream = OpenWithoutWaiting(path);
        if (stream is null) return BoundedRead.Missing;
        // A FIFO, a socket or a terminal cannot seek; a regular file always can.
        if (!stream.CanSeek) return BoundedRead.NotRegular;
        return ReadCapped(stream, maxBytes, out data);
    }

    private static BoundedRead ReadCapped(Stream stream, long maxBytes, out byte[] data)
    {
        data = [];
        // The length is not trusted: a device reads on past it, and a file may grow while it is read.
        var buffer = new MemoryStream();
        var chunk = new byte[81920];
        while (true)
        {
            var read = stream.Read(chunk, 0, (int)Math.Min(chunk.Length, maxBytes + 1 - buffer.Length));
            if (read == 0) break;
            buffer.Write(chunk, 0, read);
            if (buffer.Length > maxBytes) return BoundedRead.TooLarge;
        }
        data = buffer.ToArray();
        return BoundedRead.Read;
    }

    private static FileStream? OpenWithoutWaiting(string path)
    {
        if (!NonBlocking.Available) return new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.ReadWrite);
        var fd = NonBlocking.open(path, NonBlocking.ReadOnlyFlags);
        if (fd < 0)
        {
            var errno = Marshal.GetLastPInvokeError();
            if (errno == NonBlocking.NoSuchFile) return null;
            var message = Marshal.GetPInvokeErrorMessage(errno);
            throw errno == NonBlocking.PermissionDenied ? new UnauthorizedAccessException($"{path}: {message}") : new IOException($"{path}: {message}");
        }
        return new FileStream(new SafeFileHandle(fd, ownsHandle: true), FileAccess.Read, bufferSize: 0);
    }

    // Opening a FIFO for reading waits for a writer unless the open is non-blocking; .NET has no such open.
    private static class NonBlocking
    {
        public const int NoSuchFile = 2;
        public const int PermissionDenied = 13;

        public static readonly bool Available = OperatingSystem.IsLinux() || OperatingSystem.IsMacOS();

        // O_RDONLY | O_NONBLOCK | O_CLOEXEC, whose values differ between the two systems.
        public static readonly int ReadOnlyFlags = OperatingSystem.IsLinux() ? 0x800 | 0x80000 : 0x4 | 0x1000000;

        [DllImport("libc", SetLastError = true)]
        [DefaultDllImportSearchPaths(DllImportSearchPath.SafeDirectories)]
        public static extern int open([MarshalAs(UnmanagedType.LPUTF8Str)] string path, int flags);
    }
}
