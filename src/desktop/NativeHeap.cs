using System.Runtime.InteropServices;

namespace Pellowdrift.Desktop;

internal static class NativeHeap
{
    private const int MostArenasOption = -8;

    /// <summary>
    /// The GNU C library gives each thread a heap of its own, and what is freed in one is no use to the others. With rasters made on
    /// any thread that wastes a tenth of the game's memory. To be called before threads are started.
    /// </summary>
    public static unsafe void ShareBetweenThreads()
    {
        if (OperatingSystem.IsLinux() && NativeLibrary.TryGetExport(NativeLibrary.GetMainProgramHandle(), "mallopt", out nint setOption))
            ((delegate* unmanaged<int, int, int>)setOption)(MostArenasOption, 1);
    }
}
