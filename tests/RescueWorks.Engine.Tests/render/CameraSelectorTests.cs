/*
 * Tests which camera CameraSelector picks as the main view, the order in which it lists cameras
 * for drawing, and how a Camera maps between world and viewport. AddCamera puts each camera on its
 * own object, so a test can switch off the component or the object separately. The selector is
 * asked again after each change, so its answer must follow the scene's current state.
 */
using System.Numerics;
using RescueWorks.Engine.Core;
using RescueWorks.Engine.Render;
using RescueWorks.Engine.Tests.Core;

namespace RescueWorks.Engine.Tests.Render;

public sealed class CameraSelectorTests
{
    private static Camera AddCamera(Scene scene, string name, float depth)
    {
        var camera = new GameObject(scene, name).AddComponent<Camera>();
        camera.depth = depth;
        return camera;
    }

    [Fact]
    public void Active_IsTheHighestDepthAmongEnabledCamerasOnActiveObjects_FirstOnATie()
    {
        var world = new TestWorld();
        var scene = world.Scene;
        Assert.Null(CameraSelector.Active(scene));

        var menu = AddCamera(scene, "menu", 0f);
        var garage = AddCamera(scene, "garage", 1f);
        var twin = AddCamera(scene, "twin", 1f);
        // garage and twin tie at depth 1, and garage was added first.
        Assert.Same(garage, CameraSelector.Active(scene));

        garage.enabled = false;
        Assert.Same(twin, CameraSelector.Active(scene));

        twin.gameObject.SetActive(false);
        Assert.Same(menu, CameraSelector.Active(scene));

        garage.enabled = true;
        Assert.Same(garage, CameraSelector.Active(scene));

        scene.Destroy(garage.gameObject);
        // The destroyed camera is looked for only after a frame has run.
        world.Step();
        Assert.Same(menu, CameraSelector.Active(scene));
    }

    [Fact]
    public void CornerCamera_IsDrawnOnTop_ButIsNotTheMainView()
    {
        var world = new TestWorld();
        var follow = AddCamera(world.Scene, "follow", 0f);
        var minimap = AddCamera(world.Scene, "minimap", 5f);
        // Covers only part of the screen, so its higher depth puts it last in the drawing order
        // but does not make it the main view while follow is enabled.
        minimap.viewportRect = new ViewportRect(0.75f, 0.7f, 0.25f, 0.3f);
        minimap.orthographic = true;

        Assert.Same(follow, CameraSelector.Active(world.Scene));
        Assert.Equal(new[] { follow, minimap }, CameraSelector.Ordered(world.Scene));

        follow.enabled = false;
        // With no full-screen camera left, the corner camera is chosen rather than null.
        Assert.Same(minimap, CameraSelector.Active(world.Scene));
    }

    [Fact]
    public void WorldToViewportPoint_FollowsTheCamerasPoseAndLens()
    {
        var world = new TestWorld();
        var camera = AddCamera(world.Scene, "cam", 0f);
        camera.fieldOfView = 90f;
        camera.transform.position = new Vector3(0f, 2f, 0f);
        camera.transform.localEulerAngles = new Vector3(0f, 90f, 0f); // looking along +X

        // X and Y run from 0 to 1 across the view with 0.5 in the middle; Z is the distance ahead
        // of the camera.
        AssertNear(new Vector3(0.5f, 0.5f, 10f), camera.WorldToViewportPoint(new Vector3(10f, 2f, 0f), 1f));
        // at 90° a point 10 ahead and 10 up sits on the top edge; turned right of +X is -Z
        AssertNear(new Vector3(0.5f, 1f, 10f), camera.WorldToViewportPoint(new Vector3(10f, 12f, 0f), 1f));
        AssertNear(new Vector3(1f, 0.5f, 10f), camera.WorldToViewportPoint(new Vector3(10f, 2f, -10f), 1f));
        // A point behind the camera is told apart by its negative Z, so callers must check Z
        // before using X and Y.
        Assert.True(camera.WorldToViewportPoint(new Vector3(-5f, 2f, 0f), 1f).Z < 0f);

        var (origin, direction) = camera.ViewportPointToRay(new Vector2(1f, 0.5f), 1f);
        AssertNear(camera.transform.position, origin);
        // The right edge of a 90° view lies 45° off the +X axis, hence equal parts of +X and -Z.
        AssertNear(Vector3.Normalize(new Vector3(1f, 0f, -1f)), direction);

        camera.orthographic = true;
        camera.orthographicSize = 4f;
        // The size is half the view's height: 4 above the camera's own height of 2 is 6, the top
        // edge, however far away the point is.
        AssertNear(new Vector3(0.5f, 1f, 3f), camera.WorldToViewportPoint(new Vector3(3f, 6f, 0f), 2f));
    }

    private static void AssertNear(Vector3 expected, Vector3 actual) =>
        Assert.True(Vector3.Distance(expected, actual) < 1e-4f, $"expected {expected}, got {actual}");
}
