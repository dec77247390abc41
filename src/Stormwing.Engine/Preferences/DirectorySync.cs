using System.Runtime.InteropServices;

namespace Stormwing.Engine.Preferences;

/// <summary>
/// Makes a rename inside a folder durable by syncing the folder itself, where the system allows it (Linux and
/// other Unix systems: open the folder and fsync it). Elsewhere, or when the call is not available, nothing happens:
/// the rename is still atomic, only its durability across a power cut is left to the file system.
/// </summary>
internal static class DirectorySync
{
    private const int ReadOnly = 0;
    private static bool unavailable = !OperatingSystem.IsLinux() && !OperatingSystem.IsMacOS() && !OperatingSystem.IsFreeBSD();

    public static void Sync(string folder)
    {
        if (unavailable) return;
        try
        {
            var fd = Native.open(folder, ReadOnly);
            if (fd < 0) return;
            Native.fsync(fd);
            Native.close(fd);
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException or MarshalDirectiveException)
        {
            unavailable = true;
        }
    }

    private static class Native
    {
        [DllImport("libc", SetLastError = true)]
        [DefaultDllImportSearchPaths(DllImportSearchPath.SafeDirectories)]
        public static extern int open([MarshalAs(UnmanagedType.LPUTF8Str)] string path, int flags);

        [DllImport("libc", SetLastError = true)]
        [DefaultDllImportSearchPaths(DllImportSearchPath.SafeDirectories)]
        public static extern int fsync(int fd);

        [DllImport("libc", SetLastError = true)]
        [DefaultDllImportSearchPaths(DllImportSearchPath.SafeDirectories)]
        public static extern int close(int fd);
    }
}
