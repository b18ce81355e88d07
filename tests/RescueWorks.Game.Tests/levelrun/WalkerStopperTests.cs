/*
 * Plays level 2 until some walker's speed falls to zero, then checks that a stopper has been
 * switched off and that the walker holds its position for two more seconds.
 */
using RescueWorks.Game.Ambient;
using RescueWorks.Game.Vehicles;

namespace RescueWorks.Game.Tests.LevelRun;

public sealed class WalkerStopperTests
{
    /// <summary>On the market level the stoppers stand on the legs the walkers really take, and halt them.</summary>
    [Fact]
    public void OnLevel2_AWalkerReachesAStopper_AndStopsThere()
    {
        var f = new LevelRunFixture(2);
        f.StartPlaying();
        var stoppers = f.Scene.FindObjectsOfType<Vehiclestoper>().ToList();
        Assert.NotEmpty(stoppers);
        var walkers = f.Scene.FindObjectsOfType<pedistriansmovementscript>().ToList();
        f.RunUntil(() => walkers.Any(w => w.speed == 0f), 120f);

        var stopped = walkers.Where(w => w.speed == 0f).ToList();
        Assert.NotEmpty(stopped);
        // The list was filled before the wait, so a stopper switched off since then is still in
        // it.
        Assert.Contains(stoppers, s => !s.gameObject.activeSelf);
        var at = stopped[0].transform.position;
        f.RunFor(2f);
        Assert.Equal(at, stopped[0].transform.position);
    }
}
