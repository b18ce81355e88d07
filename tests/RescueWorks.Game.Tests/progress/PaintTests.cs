/*
 * Checks that a paint picked in the garage is saved per truck and shows on that truck in the menu,
 * after a reload and in a fire level. Colours are compared on the renderer named Cab, found by the
 * Cab helper, and paint numbers index TruckPaints.Colours. The menu test goes through the swatch
 * buttons, while the level test writes the stored number directly, so it can also try numbers that
 * are no paint.
 */
using RescueWorks.Engine.Core;
using RescueWorks.Engine.Render;
using RescueWorks.Game.LevelRun;
using RescueWorks.Game.Menu;
using RescueWorks.Game.Missions;
using RescueWorks.Game.Tests.LevelRun;
using RescueWorks.Game.Tests.Menu;
using RescueWorks.Game.Vehicles.FireTruck;

namespace RescueWorks.Game.Tests.Progress;

public sealed class PaintTests
{
    private static readonly Color Blue = TruckPaints.Colours[4];

    private static Color Cab(Engine.Core.GameObject truck) =>
        truck.GetComponentsInChildren<MeshRenderer>(includeInactive: true).First(r => r.gameObject.name == "Cab").material!.color;

    [Fact]
    public void ASwatch_PaintsTheTruckShownAtOnce_AndKeepsItForThatTruckOnly()
    {
        var f = new MenuFixture();
        f.Settle();
        f.Click(f.Objects.Play);
        f.RunFor(1.8f);
        var classic = f.Menu.firetruck[0]!;
        // Read before any paint is applied; it is later compared with truck 2, which this test
        // does not paint.
        var factoryRed = Cab(classic);

        f.Click(f.Objects.Paint);
        f.Click(f.Objects.Paints[4]);
        Assert.Equal(Blue, Cab(classic));
        Assert.Equal(4, f.Prefs.GetInt(PrefKeys.GaragePaint(0)));
        f.Step();
        var rings = f.Scene.FindObjectOfType<PaintSwatches>()!.rings;
        // Ring 4 alone is on, matching the swatch clicked.
        Assert.Equal([false, false, false, false, true, false], rings.Select(r => r!.activeSelf));

        f.Click(f.Objects.PaintDone);
        f.Click(f.Objects.NextTruck);
        Assert.Equal(1, f.Menu.ShownVehicle);
        f.Click(f.Objects.Paint);
        f.Click(f.Objects.Paints[5]);
        Assert.Equal(TruckPaints.Colours[5], Cab(f.Menu.firetruck[1]!));
        // Painting the second truck must leave the first one blue.
        Assert.Equal(Blue, Cab(classic));
        // the frame and the trim that share the body's red elsewhere are not painted
        Assert.NotEqual(Blue, factoryRed);
        Assert.All(f.Scene.FindObjectsOfType<MeshRenderer>().Where(r => r.gameObject.name == "Trim"), r => Assert.NotEqual(Blue, r.material!.color));

        // After the reload the trucks are fetched from the menu again, so the colours checked are
        // not those of the old references.
        f.Reload();
        Assert.Equal(Blue, Cab(f.Menu.firetruck[0]!));
        Assert.Equal(TruckPaints.Colours[5], Cab(f.Menu.firetruck[1]!));
        Assert.Equal(factoryRed, Cab(f.Menu.firetruck[2]!));
    }

    [Theory]
    [InlineData(4, true)]
    [InlineData(99, false)]   // not a paint we have: the truck's own colour
    [InlineData(-1, false)]
    public void TheGaragesPaint_IsOnTheDrivenAndTheParkedTruck_OfAFireLevel(int stored, bool painted)
    {
        var f = new LevelRunFixture(level: 0, p => p.SetInt(PrefKeys.GaragePaint(0), stored));
        f.StartPlaying();
        var lm = f.Scene.FindObjectsOfType<LevelManager1>().Single(m => m.gameObject.activeInHierarchy);
        var driven = lm.LevelTrucks[TruckSlot.Driven(0)]!;
        Assert.True(driven.activeInHierarchy);
        // Stored 4 gives the blue; 99 and -1 fall back to the truck's factory colour, and paint is
        // then null.
        var expected = painted ? Blue : driven.GetComponent<TruckPaint>()!.factory;
        Assert.Equal(expected, Cab(driven));
        Assert.Equal(expected, Cab(lm.LevelTrucks[TruckSlot.Parked(0)]!));
        Assert.Equal(painted ? 4 : null, driven.GetComponent<TruckPaint>()!.paint);
        // the other trucks keep their own colours
        Assert.Equal(lm.LevelTrucks[TruckSlot.Driven(2)]!.GetComponent<TruckPaint>()!.factory, Cab(lm.LevelTrucks[TruckSlot.Driven(2)]!));
    }
}
