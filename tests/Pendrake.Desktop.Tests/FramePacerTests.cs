/*
 * Runs FramePacer on a fake clock that its waiting moves forward, so frame times are exact and no
 * real time passes.
 */
using Microsoft.Extensions.Time.Testing;
using Pendrake.Desktop.Windowing;

namespace Pendrake.Desktop.Tests;

public sealed class FramePacerTests
{
    [Theory]
    [InlineData(50, 3, 20)]
    [InlineData(50, 35, 35)]
    [InlineData(0, 3, 3)]
    // The display's own pace, a shade faster than the target, is left alone.
    [InlineData(60, 16.5, 16.5)]
    public void A_frame_lasts_as_long_as_its_work_or_the_rate_demands(int rate, double workMs, double frameMs)
    {
        var clock = new FakeTimeProvider();
        var pacer = new FramePacer(clock, clock.Advance);
        for (var frame = 0; frame < 3; frame++)
        {
            // At rate 50 a frame has 20 ms, so 3 ms of work leaves 17 to wait; rate 0 sets no
            // limit.
            clock.Advance(TimeSpan.FromMilliseconds(workMs));
            Assert.Equal(frameMs, pacer.NextFrame(rate) * 1000, 0.01);
        }
    }
}
