using System.Runtime.InteropServices;

namespace Tavrelin.Desktop;

/// <summary>
/// Left alone, the C library on Linux gives each thread a heap of its own and never returns the pixels that were freed in it:
/// hundreds of megabytes, once every worker has rasterised a backdrop.
/// </summary>
static unsafe class NativeHeap
{
    const int TrimThreshold = -1, MapThreshold = -3, MostArenas = -8;

    public static void KeepSmall()
    {
        if (!OperatingSystem.IsLinux() || !NativeLibrary.TryLoad("libc.so.6", out var library)
            || !NativeLibrary.TryGetExport(library, "mallopt", out var export))
        {
            return;
        }

        var set = (delegate* unmanaged[Cdecl]<int, int, int>)export;
        set(MostArenas, 2);
        set(MapThreshold, 512 << 10);
        set(TrimThreshold, 8 << 20);
    }
}
