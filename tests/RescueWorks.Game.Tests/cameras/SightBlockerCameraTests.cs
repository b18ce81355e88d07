using System.Numerics;
using RescueWorks.Engine.Core;
using RescueWorks.Engine.Render;
using RescueWorks.Game.Art;
using RescueWorks.Game.Cameras;
using RescueWorks.Game.Tests.Art;
using RescueWorks.Game.Vehicles.FireTruck;

namespace RescueWorks.Game.Tests.Cameras;

/// <summary>The follow camera behind a truck whose camera spot falls inside a tree's crown or a house's roof, which have no colliders.</summary>
public sealed class SightBlockerCameraTests
{
    public enum Obstacle { TreeCrown, PineCrown, GableRoof, FlatRoof }

    [Theory]
    [InlineData(Obstacle.TreeCrown)]
    [InlineData(Obstacle.PineCrown)]
    [InlineData(Obstacle.GableRoof)]
    [InlineData(Obstacle.FlatRoof)]
    public void TheCamera_StaysOutOfCrownsAndRoofs_AndSeesTheTruckPastThem(Obstacle obstacle)
    {
        var f = new ArtFixture(world: false);
        var street = new GameObject(f.Scene, "Street").transform;
        var p = Palette.For(f.Scene);
        // the camera's spot, 13 m behind and 5 m up, inside each of them; the trunk or the walls do not cut the line of sight
        GameObject visible = obstacle switch
        {
            Obstacle.TreeCrown => Props.Tree(street, new Vector3(1.5f, 0f, -12f), 9f).transform.Find("Crown")!.gameObject,
            Obstacle.PineCrown => Props.Pine(street, new Vector3(1.2f, 0f, -12.5f), 10f).transform.Find("Crown")!.gameObject,
            Obstacle.GableRoof => Props.House(street, "House", new Vector3(0f, 0f, -14f), 0f, new Vector3(12f, 3.5f, 9f), Color.white, p.RoofRed)
                .transform.Find("Roof/Slopes")!.gameObject,
            _ => Props.Block(street, "Block", new Vector3(0f, 0f, -16.2f), 0f, new Vector3(12f, 4.75f, 6f), Color.white).transform.Find("Roof")!.gameObject,
        };
        var truck = FireTruckModel.Build(f.Scene, null, 0, new Pose(Vector3.Zero, 0f));
        var cam = new GameObject(f.Scene, "Camera").AddComponent<FollowCamera>();
        cam.target = truck.Root.transform;
        cam.distance = 13f;
        cam.height = 5f;
        f.RunFor(2f);

        var look = truck.Root.transform.position + Vector3.UnitY * cam.lookAtHeight;
        var eye = cam.transform.position;
        // the drawn shape: a unit sphere or cone inside its box for crowns, the unit box for roofs
        bool round = obstacle is Obstacle.TreeCrown or Obstacle.PineCrown;
        for (int i = 0; i <= 40; i++)
        {
            var at = Vector3.Lerp(look, eye, i / 40f);
            var local = visible.transform.InverseTransformPoint(at);
            bool inside = round ? local.Length() < 0.45f : MathF.Max(MathF.Abs(local.X), MathF.Max(MathF.Abs(local.Y), MathF.Abs(local.Z))) < 0.5f;
            Assert.False(inside, $"{obstacle}: {(i == 40 ? "the camera" : "the line of sight")} at {at} inside the {visible.name}");
        }
        Assert.True(Vector3.Distance(eye, look) > 3f, $"{obstacle}: camera at {eye}, pulled onto the truck");
    }
}
