/*
 * Flies the intro camera along three shots and checks its position at the start, halfway, while
 * paused and at the end, then checks that reactivating it restarts the flight. Game time advances
 * only through RunFor, so each expected position follows from the seconds run so far.
 */
using System.Numerics;
using RescueWorks.Engine.Render;
using RescueWorks.Game.Art;

namespace RescueWorks.Game.Tests.Art;

public sealed class IntroFlightTests
{
    private static readonly CameraShot[] Shots =
    [
        new(new Vector3(0f, 20f, -50f), Vector3.Zero), new(new Vector3(50f, 30f, 0f), new Vector3(10f, 0f, 0f)),
        new(new Vector3(0f, 15f, 40f), new Vector3(0f, 0f, 5f)),
    ];

    [Fact]
    public void TheCamera_FliesFromTheFirstShotToTheLast_InItsTime_OnGameTime()
    {
        var f = new ArtFixture(world: false);
        var flight = IntroCameraPath.Build(f.Scene, null, Shots, 6f);
        var t = flight.transform;
        Assert.Equal(IntroCameraPath.Tag, flight.gameObject.tag);
        Assert.NotNull(flight.GetComponent<Camera>());
        Assert.Equal(Shots[0].position, t.position);

        f.RunFor(3f);
        // Three of the six seconds are gone, which is the middle shot of three.
        Assert.True(Vector3.Distance(t.position, Shots[1].position) < 0.5f, $"halfway at {t.position}");

        f.Runtime.Time.timeScale = 0f;
        var held = t.position;
        f.RunFor(1f);
        // Compared exactly, so even a small drift at time scale zero fails.
        Assert.Equal(held, t.position);

        f.Runtime.Time.timeScale = 1f;
        // Three seconds flown plus four makes seven, past the six-second flight; the paused second
        // does not count.
        f.RunFor(4f);
        Assert.True(flight.finished);
        Assert.True(Vector3.Distance(t.position, Shots[2].position) < 1e-3f);
        var toTarget = Vector3.Normalize(Shots[2].lookAt - t.position);
        Assert.True(Vector3.Dot(t.forward, toTarget) > 0.999f);
    }

    [Fact]
    public void ShownAgain_TheFlightStartsOver()
    {
        var f = new ArtFixture(world: false);
        var flight = IntroCameraPath.Build(f.Scene, null, Shots, 2f);
        f.RunFor(3f);
        Assert.True(flight.finished);

        flight.gameObject.SetActive(false);
        flight.gameObject.SetActive(true);

        // No step runs after the reactivation, so the reset has to happen while the object is
        // being switched on.
        Assert.False(flight.finished);
        Assert.Equal(Shots[0].position, flight.transform.position);
    }
}
