/*
 * Checks that ClearView puts a fire camera where nothing stands between it and the fire. The first
 * test uses hand-made walls, and the second starts the real gameplay scene for the levels that
 * FireLevels finds. Both let some frames run and then cast a ray from the camera towards the fire,
 * stopping keepOut short of it so that the burning building itself doesn't count.
 */
using System.Numerics;
using RescueWorks.Engine.Core;
using RescueWorks.Engine.Input;
using RescueWorks.Engine.Physics;
using RescueWorks.Engine.Prefs;
using RescueWorks.Game.Cameras;
using RescueWorks.Game.LevelRun;
using RescueWorks.Game.Levels;
using RescueWorks.Game.Missions;
using RescueWorks.Game.Scenes;
using RescueWorks.Game.Tests.Art;

namespace RescueWorks.Game.Tests.Cameras;

public sealed class ClearViewTests
{
    [Theory]
    [InlineData(false, 0)]  // nothing in the way: it stays where it was put
    [InlineData(true, 1)]   // a wall between: it stands just past the wall
    [InlineData(true, 2)]   // two walls
    public void TheFireCamera_AlwaysSeesTheFire(bool walls, int count)
    {
        var f = new ArtFixture(world: false);
        var fire = new Vector3(0f, 1f, 0f);
        // the burning building itself, round the fire: it never pushes the camera
        Wall(f, "Barn", new Vector3(0f, 2f, 2.5f), new Vector3(8f, 4f, 1f));
        // The walls stand at z = -8 and z = -14, both between the fire and the camera's home at z
        // = -25.
        for (int k = 0; walls && k < count; k++)
            Wall(f, $"Wall{k}", new Vector3(0f, 3f, -8f - 6f * k), new Vector3(20f, 6f, 0.5f));
        var home = new Vector3(0f, 6f, -25f);
        var cam = new GameObject(f.Scene, "FireCamera");
        cam.transform.position = home;
        var view = cam.AddComponent(new ClearView { target = fire });
        f.RunFor(0.1f);

        var eye = cam.transform.position;
        var toFire = fire - eye;
        Assert.False(f.Scene.Physics.Raycast(eye, toFire, toFire.Length() - view.keepOut, out var hit),
            $"{hit.collider?.gameObject.name} between the camera at {eye} and the fire");
        // With nothing in the way the position must be exactly unchanged. Otherwise the camera has
        // to come at least 10 m nearer, from about 25.5 m to 15.5 m or less, but not closer than
        // keepOut.
        if (!walls)
            Assert.Equal(home, eye);
        else
            Assert.InRange(Vector3.Distance(eye, fire), view.keepOut, Vector3.Distance(home, fire) - 10f);
    }

    /// <summary>
    /// Finds the levels by placing each one and looking for a fire goal, so a new fire level is
    /// tested without being listed. Each gets a world of its own, which keeps placements apart but
    /// makes this slow.
    /// </summary>
    public static TheoryData<int> FireLevels() =>
        new(LevelTable.All.Where(l => l.Place(new ArtFixture(world: true).World!).Mission.OfType<FireSiteGoal>().Any()).Select(l => l.Index));

    [Theory]
    [MemberData(nameof(FireLevels))]
    public void InTheRealLevels_TheFireCamerasViewOfTheFireIsClear(int level)
    {
        var runtime = new Runtime(new MemoryPreferenceStore(), seed: 7);
        // The chosen level is stored before the gameplay scene is loaded, and the root object
        // looked up below carries its number.
        runtime.Prefs.SetInt(PrefKeys.LevelSelected, level);
        SceneCatalog.RegisterAll(runtime, new GameOptions());
        runtime.Load(BuildIndex.Gameplay);
        runtime.Step(new InputState(), 0.02f);
        var root = runtime.Scene.RootObjects.Single(o => o.name == $"Level{level}");
        var cam = root.transform.Find("FireCamera")!.gameObject;
        // The camera is a child of the level's root, so it only runs if the root is active too.
        root.SetActive(true);
        cam.SetActive(true);
        for (int k = 0; k < 3; k++)
            runtime.Step(new InputState(), 0.02f);

        var view = cam.GetComponent<ClearView>()!;
        var eye = cam.transform.position;
        var toFire = view.target - eye;
        Assert.False(runtime.Scene.Physics.Raycast(eye, toFire, toFire.Length() - view.keepOut, out var hit),
            $"{hit.collider?.gameObject.name} between the camera at {eye} and the fire");
        // A dot product of 0.8 allows the camera to look up to about 37 degrees away from the
        // fire.
        Assert.True(Vector3.Dot(cam.transform.forward, Vector3.Normalize(toFire)) > 0.8f, "the camera faces the fire");
    }

    private static void Wall(ArtFixture f, string name, Vector3 centre, Vector3 size)
    {
        var wall = new GameObject(f.Scene, name);
        wall.transform.position = centre;
        wall.AddComponent<BoxCollider>().size = size;
    }
}
