/*
 * Checks how a thread's CPU seconds are worked out from its name and its stat line.
 */
using RescueWorks.Desktop.App;

namespace RescueWorks.Desktop.Tests.App;

public sealed class CpuMeterTests
{
    /// <summary>
    /// 150 user plus 50 system ticks, at 100 ticks a second, give 2.0; another thread's name or a
    /// line cut short gives null, not zero.
    /// </summary>
    [Theory]
    [InlineData("llvmpipe-0", "4242 (llvmpipe-0) S 4200 4200 4200 0 -1 4194368 12 0 0 0 150 50 0 0 20 0 1 0 100 0 0", 2.0)]
    // a thread name with spaces and brackets in it does not shift the fields
    [InlineData("llvmpipe-1", "4243 (llvm pipe) 1) R 4200 4200 4200 0 -1 4194368 12 0 0 0 7 3 0 0 20 0 1 0 100 0 0", 0.1)]
    [InlineData("RescueWorks", "4200 (RescueWorks) S 1 4200 4200 0 -1 4194368 12 0 0 0 900 100 0 0 20 0 1 0 100 0 0", null)]
    [InlineData("llvmpipe-2", "4244 (llvmpipe-2) S 4200", null)]
    public void ThreadSeconds_ReadsUserAndSystemTimeOfRasteriserThreadsOnly(string comm, string stat, double? seconds) =>
        Assert.Equal(seconds, CpuMeter.ThreadSeconds(comm, stat, 100.0));
}
