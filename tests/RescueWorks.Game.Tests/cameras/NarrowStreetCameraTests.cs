using System.Numerics;
using RescueWorks.Engine.Core;
using RescueWorks.Engine.Physics;
using RescueWorks.Engine.Render;
using RescueWorks.Game.Art;
using RescueWorks.Game.Cameras;
using RescueWorks.Game.Tests.Art;
using RescueWorks.Game.Vehicles.FireTruck;

namespace RescueWorks.Game.Tests.Cameras;

/// <summary>The driving camera behind a truck in a street of houses, wherever the truck points.</summary>
public sealed class NarrowStreetCameraTests
{
    [Theory]
    [InlineData(0f, 0f, 0f)]      // along the street
    [InlineData(0f, 0f, 180f)]    // along it the other way
    [InlineData(0f, 10f, 90f)]    // across it, nose to a front door: the camera's spot is inside the houses behind
    [InlineData(0f, -10f, 270f)]
    [InlineData(2f, 20f, 45f)]    // turning out of the street
    [InlineData(-2.5f, 5f, 300f)]
    public void TheLineOfSightToTheTruck_StaysClear_AndTheCameraOutOfTheHouses(float x, float z, float heading)
    {
        var f = new ArtFixture(world: false);
        var street = new GameObject(f.Scene, "Street").transform;
        var p = Palette.For(f.Scene);
        // two rows of houses 9 m apart, front to front, gaps of 2 m between them
        for (int k = -4; k <= 4; k++)
        {
            Props.House(street, $"West{k}", new Vector3(-9f, 0f, k * 11f), 90f, new Vector3(9f, 6f, 9f), Color.white, p.RoofRed);
            Props.House(street, $"East{k}", new Vector3(9f, 0f, k * 11f), 270f, new Vector3(9f, 6f, 9f), Color.white, p.RoofGrey);
        }
        var truck = FireTruckModel.Build(f.Scene, null, 0, new Pose(new Vector3(x, 0f, z), heading));
        var cam = new GameObject(f.Scene, "Camera").AddComponent<FollowCamera>();
        cam.target = truck.Root.transform;
        cam.distance = 11f;
        cam.height = 5f;
        f.RunFor(2f);

        var look = truck.Root.transform.position + Vector3.UnitY * cam.lookAtHeight;
        var eye = cam.transform.position;
        var body = truck.Root.GetComponent<Rigidbody>();
        var toEye = eye - look;
        bool blocked = f.Scene.Physics.Raycast(look, toEye, toEye.Length(), body, out var hit);
        Assert.False(blocked, $"{hit.collider?.gameObject.name} between the camera at {eye} and the truck");
        foreach (var walls in f.Scene.FindObjectsOfType<BoxCollider>())
            if (walls.gameObject.name == "Walls")
                Assert.False(walls.bounds.Contains(eye), $"camera at {eye} inside {walls.transform.parent!.gameObject.name}");
        Assert.DoesNotContain(f.Scene.Physics.OverlapSphere(eye, 0.3f), c => PhysicsWorld.RigidbodyOf(c.transform) != body);
    }
}
