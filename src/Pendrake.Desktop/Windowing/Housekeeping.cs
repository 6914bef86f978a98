using System.Runtime.InteropServices;

namespace Pendrake.Desktop.Windowing;

/// <summary>Hands the memory of what has left the screen back to the system.</summary>
static class Housekeeping
{
    public static unsafe void FreeMemory()
    {
        // The collector cannot see the textures that hang on a dead picture, and would take its time.
        GC.Collect();
        // The C library of most Linux systems keeps the holes that freed textures leave, until it is told otherwise.
        if (NativeLibrary.TryGetExport(NativeLibrary.GetMainProgramHandle(), "malloc_trim", out var trim))
            ((delegate* unmanaged<nuint, int>)trim)(0);
    }
}
