using System.Runtime.InteropServices;

namespace Tavrelin.Desktop;

/// <summary>
/// Left alone, the C library on Linux gives each thread a heap of its own and never returns the pixels that were freed in it:
/// hundreds of megabytes, once every worker has rasterised a backdrop. Elsewhere this does nothing.
/// </summary>
static unsafe class NativeHeap
{
    const int TrimThreshold = -1, MapThreshold = -3, MostArenas = -8;

    static readonly delegate* unmanaged[Cdecl]<int, int, int> Set = (delegate* unmanaged[Cdecl]<int, int, int>)Find("mallopt");
    static readonly delegate* unmanaged[Cdecl]<nuint, int> Trim = (delegate* unmanaged[Cdecl]<nuint, int>)Find("malloc_trim");

    public static void KeepSmall()
    {
        if (Set is null)
            return;
        Set(MostArenas, 2);
        Set(MapThreshold, 512 << 10);
        Set(TrimThreshold, 8 << 20);
    }

    /// <summary>Returns the free pages in the middle of the heap to the system.</summary>
    public static void GiveBack()
    {
        if (Trim is not null)
            Trim(0);
    }

    static nint Find(string function) =>
        OperatingSystem.IsLinux() && NativeLibrary.TryLoad("libc.so.6", out var library)
        && NativeLibrary.TryGetExport(library, function, out var address) ? address : 0;
}
