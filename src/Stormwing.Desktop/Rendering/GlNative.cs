using System.Runtime.InteropServices;

namespace Stormwing.Desktop.Rendering;

/// <summary>The one GL call Raylib does not offer: clearing depth alone, so that a later camera draws over an earlier one.</summary>
internal static partial class GlNative
{
    private const uint DepthBufferBit = 0x100;
    private static bool missing;

    [LibraryImport("libGL.so.1", EntryPoint = "glClear")]
    private static partial void GlClear(uint mask);

    public static void ClearDepth()
    {
        if (missing) return;
        Raylib_cs.Rlgl.DrawRenderBatchActive();
        try
        {
            GlClear(DepthBufferBit);
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            // Without it the later camera shares the depth buffer: still drawn, only not always on top.
            missing = true;
        }
    }
}
