/*
 * Checks that the seeded generator stays within its bounds, reaches each value and repeats its
 * sequence for the same seed.
 */
using RescueWorks.Engine.Core;

namespace RescueWorks.Engine.Tests.Core;

public sealed class GameRandomTests
{
    [Fact]
    public void Range_IsHalfOpenAndCoversEveryValue()
    {
        var r = new GameRandom(7);
        var seen = new HashSet<int>();
        // 2000 draws over 200 values average ten each, and the fixed seed makes the outcome the
        // same on every run.
        for (int i = 0; i < 2000; i++)
        {
            int v = r.Range(100, 300);
            Assert.InRange(v, 100, 299);
            seen.Add(v);
        }
        Assert.Equal(200, seen.Count);
        // An empty range returns its lower bound and does not throw.
        Assert.Equal(5, r.Range(5, 5));
    }

    [Fact]
    public void SameSeed_SameSequence()
    {
        var a = new GameRandom(42);
        var b = new GameRandom(42);
        var c = new GameRandom(43);
        var sa = Enumerable.Range(0, 20).Select(_ => a.Range(0, 1000)).ToArray();
        Assert.Equal(sa, Enumerable.Range(0, 20).Select(_ => b.Range(0, 1000)));
        Assert.NotEqual(sa, Enumerable.Range(0, 20).Select(_ => c.Range(0, 1000)));
    }
}
