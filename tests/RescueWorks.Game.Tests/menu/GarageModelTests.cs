/*
 * Compares the truck built for the garage with the one built for driving, and checks where the
 * garage truck's wheels sit. Both trucks are built in the same scene and reduced to sorted text
 * lines, so a difference in the name, shape, scale or colour of a mesh part fails the test.
 */
using System.Numerics;
using RescueWorks.Engine.Core;
using RescueWorks.Engine.Render;
using RescueWorks.Game.Menu;
using RescueWorks.Game.Tests.Art;
using RescueWorks.Game.Vehicles.FireTruck;

namespace RescueWorks.Game.Tests.Menu;

public sealed class GarageModelTests
{
    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(2)]
    public void TheGarageShowsTheTruckTheLevelsDrive(int variant)
    {
        var f = new ArtFixture(world: false);
        var shown = GarageTruckModels.Build(f.Scene, new GameObject(f.Scene, "Table").transform, variant);
        var driven = FireTruckModel.Build(f.Scene, null, variant);

        // Positions are not compared, and sorting makes the order of parts in the hierarchy
        // irrelevant.
        Assert.Equal(Looks(driven.Root), Looks(shown));
        Assert.Null(shown.GetComponentInChildren<Engine.Physics.Rigidbody>(includeInactive: true));
        Assert.Null(shown.GetComponentInChildren<Engine.Physics.Collider>(includeInactive: true));
    }

    [Fact]
    public void AGarageTruck_TurnsInPlace_OnItsWheelbase()
    {
        var f = new ArtFixture(world: false);
        var shown = GarageTruckModels.Build(f.Scene, new GameObject(f.Scene, "Table").transform, 0);
        var wheels = shown.GetComponentsInChildren<MeshRenderer>(includeInactive: true)
            .Where(r => r.gameObject.name == "Tyre").Select(r => r.transform.position).ToList();
        Assert.Equal(4, wheels.Count);
        // The table stands at the origin, so a mean Z of zero means the four tyres balance about
        // its centre.
        Assert.Equal(0f, wheels.Average(w => w.Z), 3);
    }

    // every visible part: its name, shape, size and colour
    private static List<string> Looks(GameObject root) =>
        root.GetComponentsInChildren<MeshRenderer>(includeInactive: true)
            .Select(r => $"{r.gameObject.name} {r.shape} {Round(r.transform.lossyScale)} {r.material.color}")
            .Order(StringComparer.Ordinal)
            .ToList();

    /// <summary>
    /// Three decimals absorb small float differences, which would otherwise make equal parts differ
    /// as text.
    /// </summary>
    private static Vector3 Round(Vector3 v) => new(MathF.Round(v.X, 3), MathF.Round(v.Y, 3), MathF.Round(v.Z, 3));
}
