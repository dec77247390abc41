using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;

namespace Stormwing.Desktop.Audio;

/// <summary>
/// ALSA prints every failed lookup of a sound card straight to standard error, dozens of lines on a machine without
/// one. Its process-wide error handler is pointed at a function that drops them; the game says once, in its own
/// log, that it runs silent.
/// </summary>
internal static unsafe class AlsaErrors
{
    private static bool silenced;

    public static void Silence()
    {
        if (silenced || !OperatingSystem.IsLinux()) return;
        silenced = true;
        if (!NativeLibrary.TryLoad("libasound.so.2", out var library)) return;
        if (!NativeLibrary.TryGetExport(library, "snd_lib_error_set_handler", out var setHandler)) return;
        // The audio backend opens the same libasound later, so the handler set here is the one it reports through.
        ((delegate* unmanaged[Cdecl]<delegate* unmanaged[Cdecl]<nint, int, nint, int, nint, void>, int>)setHandler)(&Drop);
    }

    // The handler is variadic in C; the named arguments are all it reads, and it reads none of them.
    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static void Drop(nint file, int line, nint function, int error, nint format)
    {
    }
}
