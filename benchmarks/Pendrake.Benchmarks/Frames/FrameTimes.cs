using System.Diagnostics;
using Pendrake.Desktop.Windowing;

namespace Pendrake.Benchmarks.Frames;

/// <summary>What a run of frames cost.</summary>
/// <param name="CpuMs">The mean processor time of a frame over all threads, which a busy machine disturbs least.</param>
readonly record struct FrameTimes(double MedianMs, double P99Ms, long BytesPerFrame, double CpuMs)
{
    const float FrameSeconds = 1f / 60;

    /// <summary>Long enough for the pictures to be uploaded and for the hot code to be compiled in earnest.</summary>
    const int WarmUpFrames = 240;

    /// <summary>Null when the window was closed before the end.</summary>
    public static FrameTimes? Measure(WindowHost host, int frames)
    {
        for (var i = 0; i < WarmUpFrames; i++)
            host.RunFrame(FrameSeconds);

        var times = new double[frames];
        var cpuBefore = Environment.CpuUsage.TotalTime;
        var bytesBefore = GC.GetAllocatedBytesForCurrentThread();
        for (var i = 0; i < frames; i++)
        {
            var start = Stopwatch.GetTimestamp();
            host.RunFrame(FrameSeconds);
            times[i] = Stopwatch.GetElapsedTime(start).TotalMilliseconds;
        }
        var bytes = GC.GetAllocatedBytesForCurrentThread() - bytesBefore;
        var cpu = Environment.CpuUsage.TotalTime - cpuBefore;

        Array.Sort(times);
        return host.IsOpen
            ? new FrameTimes(times[frames / 2], times[frames * 99 / 100], bytes / frames, cpu.TotalMilliseconds / frames)
            : null;
    }

    public override string ToString() =>
        $"median_ms={MedianMs:f2} p99_ms={P99Ms:f2} bytes_per_frame={BytesPerFrame} cpu_ms={CpuMs:f2}";
}
