/*
 * Inspects the built levels without playing them: the arm's joint chain, then the parts each arm
 * level needs, and last the control switch. xUnit creates one BuiltLevels and shares it between
 * the tests of this class, so they should only read it; a change made in one would carry over to
 * the next. Single, Tagged and IsUnder do the searching, and the first two include inactive
 * objects, so parts hidden at the start are found too.
 */
using RescueWorks.Engine.Core;
using RescueWorks.Game.LevelRun;
using RescueWorks.Game.Missions.SnowLoad;
using RescueWorks.Game.Missions.Wood;
using RescueWorks.Game.Vehicles.Excavator;

namespace RescueWorks.Game.Tests.Levels;

/// <summary>The arm levels' playable roots hold the controller, the wired arm and the zones each level is played with.</summary>
public sealed class ArmLevelTests(BuiltLevels built) : IClassFixture<BuiltLevels>
{
    [Theory]
    [InlineData(4)]
    [InlineData(7)]
    [InlineData(9)]
    [InlineData(10)]
    public void ArmLevel_HasEveryJointWired_AndItsControllerAndZones(int level)
    {
        var root = built.Run.Levels[level]!;
        var cab = Single<CabRotation>(root);
        // Each joint must be the direct child of the one before it, in the order cab, boom,
        // dipper, bucket, so that turning one carries all those after it. An extra object in
        // between would fail these checks.
        Assert.Same(cab.transform, Single<BoomRotation>(root).transform.parent);
        Assert.Same(Single<BoomRotation>(root).transform, Single<dipperRotation>(root).transform.parent);
        Assert.Same(Single<dipperRotation>(root).transform, Single<BucketRotation>(root).transform.parent);
        var sound = cab.ExcavatorSound;
        Assert.NotNull(sound);
        // Cab and bucket must share one sound object, not hold one each.
        Assert.Same(sound, Single<BucketRotation>(root).ExcavatorSound);
        Assert.Equal(ExcavatorModel.Tag, cab.transform.parent!.gameObject.tag);

        // There is no default case, so a level added to the rows above gets only the joint checks
        // until it has a case here.
        switch (level)
        {
            case 4:
                var bucket = Single<BucketRotation>(root);
                Assert.NotNull(Single<MudCollider>(root).MudImage);
                // The bucket and the mud collider have to refer to the same image, or they would
                // work on different ones.
                Assert.Same(bucket.MudImage, Single<MudCollider>(root).MudImage);
                Assert.All(new[] { bucket.MudOnTruck, bucket.Path, bucket.EndPoint, bucket.dustParticles, bucket.JoysticCamera }, Assert.NotNull);
                Assert.Same(built.Run.Controls[ControlSlot.ArmJoysticks], bucket.JoyStick);
                // The path and its end point must exist but start hidden.
                Assert.False(bucket.Path!.activeSelf);
                Assert.False(bucket.EndPoint!.activeSelf);
                Assert.NotEmpty(Tagged(root, BucketRotation.DetectionTag));
                Assert.True(Tagged(root, MudCollider.PileTag).Count > 1);
                Assert.Empty(root.GetComponentsInChildren<LevelManager2>(includeInactive: true));
                break;
            case 7:
                var zone = Single<TriggerScript2>(root);
                Assert.Single(root.GetComponentsInChildren<LevelManager2>(includeInactive: true));
                Assert.Equal("Snowinexa", zone.Snowmesh!.tag);
                Assert.Equal(3, zone.Snowtrans!.transform.childCount);
                Assert.NotEmpty(Tagged(root, "snowthrow"));
                Assert.NotEmpty(Tagged(root, "Snowparticles"));
                break;
            case 9:
                var controller = Single<LevelManager7>(root);
                var zones = root.GetComponentsInChildren<TriggerScript7>(includeInactive: true).ToList();
                // one on the working bucket, one where the drive ends
                Assert.Equal(2, zones.Count);
                // Two zones alone would not prove the layout, since both could sit under one part;
                // these two checks require one below Part2 and one below Part1.
                Assert.Contains(zones, z => IsUnder(z.transform, controller.Part2!.transform));
                Assert.Contains(zones, z => IsUnder(z.transform, controller.Part1!.transform));
                Assert.Equal(ExcavatorModel.Tag, controller.leveltrucks[0]!.tag);
                Assert.NotNull(controller.Reachpos[0]!.GetComponent<Engine.Render.MinimapMarker>());
                break;
            case 10:
                var wood = root.GetComponentsInChildren<TriggerScript5>(includeInactive: true).ToList();
                Assert.Single(root.GetComponentsInChildren<LevelManager5>(includeInactive: true));
                Assert.Single(wood, z => z.gameObject.tag == "pickwood");
                // Assert.Single returns its match, so exactly one zone has a tag other than
                // pickwood. With the line above, that makes two zones in all.
                var loading = Assert.Single(wood, z => z.gameObject.tag != "pickwood");
                Assert.Equal(3, loading.Woodintruck.Length);
                Assert.Equal("Mylog", loading.woodonroad!.name);
                // Mylog is left out by name, so three other pieces must carry the tag whether or
                // not it does.
                Assert.Equal(3, Tagged(root, "woodpieces").Count(g => g.name != "Mylog"));
                break;
        }
    }

    [Fact]
    public void TheControlSwitch_IsBoundAndHidden_UntilALevelShowsIt()
    {
        var run = built.Run;
        Assert.NotNull(run.Controlexaswitch);
        Assert.False(run.Controlexaswitch!.activeSelf);
        Assert.Equal(2, run.Controlexaswitchimg.Length);
        Assert.All(run.Controlexaswitchimg, Assert.NotNull);
        // The button has to lie below the switch object, so that hiding the switch hides the
        // button with it.
        Assert.True(IsUnder(run.Controlexaswitchbtn!.transform, run.Controlexaswitch.transform));
        var arm = run.Controls[ControlSlot.ArmJoysticks]!;
        Assert.NotNull(arm.GetComponentInChildren<TouchJoystick>(includeInactive: true));
        Assert.NotNull(arm.GetComponentInChildren<TouchJoystick1>(includeInactive: true));
    }

    /// <summary>
    /// Fails on none as well as on several, so each use also proves that the component occurs once
    /// under the root.
    /// </summary>
    private static T Single<T>(GameObject root) where T : Component =>
        Assert.Single(root.GetComponentsInChildren<T>(includeInactive: true));

    /// <summary>
    /// An object turns up once for each of its components, so Distinct is needed before counting:
    /// one with three components would otherwise count as three.
    /// </summary>
    private static List<GameObject> Tagged(GameObject root, string tag) =>
        root.GetComponentsInChildren<Component>(includeInactive: true).Select(c => c.gameObject).Distinct().Where(g => g.tag == tag).ToList();

    private static bool IsUnder(Transform? t, Transform root)
    {
        // Starts at t itself, so an object counts as under itself; a null t gives false.
        for (; t is not null; t = t.parent)
            if (t == root)
                return true;
        return false;
    }
}
