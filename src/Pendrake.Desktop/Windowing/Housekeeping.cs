using System.Runtime.InteropServices;

namespace Pendrake.Desktop.Windowing;

/// <summary>Hands the memory of what has left the screen back to the system, on threads of its own.</summary>
static class Housekeeping
{
    static readonly TimeSpan LongestCollection = TimeSpan.FromSeconds(5);
    static readonly TimeSpan Poll = TimeSpan.FromMilliseconds(5);

    /// <summary>
    /// Blocks of at least this size are mapped on their own and go back to the system as soon as they are freed. Left to
    /// itself the C library raises its threshold to the largest block freed so far, a picture's texture of megabytes, and
    /// then lays such blocks among small ones, whose holes it keeps.
    /// </summary>
    const int OwnMappingBytes = 256 << 10;

    /// <summary>The C library's setting of the threshold for blocks mapped on their own.</summary>
    const int MmapThreshold = -3;

    /// <summary>
    /// A trim that pictures leaving the card asked for waits so long, until the screen that follows, as the lobby after a
    /// machine, has settled.
    /// </summary>
    static readonly TimeSpan SettleTime = TimeSpan.FromSeconds(3);

    static int running;
    static int trimDue;

    /// <summary>Sets how the C library keeps memory, before the window and the graphics driver allocate theirs.</summary>
    public static unsafe void Prepare()
    {
        if (NativeLibrary.TryGetExport(NativeLibrary.GetMainProgramHandle(), "mallopt", out var mallopt))
            ((delegate* unmanaged<int, int, int>)mallopt)(MmapThreshold, OwnMappingBytes);
    }

    /// <summary>Starts the work and returns at once: a full collection and a trim would hold up the frame by 20 ms or more.</summary>
    public static void FreeMemory()
    {
        if (Interlocked.Exchange(ref running, 1) == 1)
            return;
        Task.Run(() =>
        {
            try
            {
                Collect();
                Trim();
            }
            finally
            {
                Volatile.Write(ref running, 0);
            }
        });
    }

    /// <summary>
    /// Collects at once and trims a few seconds later, both on threads of their own. A trim holds each of the C library's
    /// heaps while it hands its pages back, and every allocation meanwhile waits, the graphics driver's among them: beside
    /// the frame that leaves a machine, where the pictures leave the card, it made that frame 10 to 20 ms longer. The
    /// collection stops the game only briefly.
    /// </summary>
    public static void FreeMemoryOfPictures()
    {
        if (Interlocked.Exchange(ref running, 1) == 0)
        {
            Task.Run(() =>
            {
                try
                {
                    Collect();
                }
                finally
                {
                    Volatile.Write(ref running, 0);
                }
            });
        }
        // Pictures that leave one after another are trimmed for once.
        if (Interlocked.Exchange(ref trimDue, 1) == 0)
        {
            Task.Delay(SettleTime).ContinueWith(static _ =>
            {
                Volatile.Write(ref trimDue, 0);
                Trim();
            }, TaskScheduler.Default);
        }
    }

    /// <summary>
    /// The collector cannot see the textures that hang on a dead picture, and would take its time. It collects beside the
    /// running game, which it stops only briefly, and this waits until it is done.
    /// </summary>
    static void Collect()
    {
        var before = GC.CollectionCount(GC.MaxGeneration);
        GC.Collect(GC.MaxGeneration, GCCollectionMode.Forced, blocking: false, compacting: false);
        var deadline = DateTime.UtcNow + LongestCollection;
        while (GC.CollectionCount(GC.MaxGeneration) == before && DateTime.UtcNow < deadline)
            Thread.Sleep(Poll);
    }

    /// <summary>The C library of most Linux systems keeps the holes that freed textures leave, until it is told otherwise.</summary>
    static unsafe void Trim()
    {
        if (NativeLibrary.TryGetExport(NativeLibrary.GetMainProgramHandle(), "malloc_trim", out var trim))
            ((delegate* unmanaged<nuint, int>)trim)(0);
    }
}
