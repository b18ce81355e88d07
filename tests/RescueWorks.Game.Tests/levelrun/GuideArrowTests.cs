/*
 * Checks the goal arrow on real levels: where it floats over the machine, when it hides, and
 * whether it can be read from different sides. The tests wait until a GoalArrow is active in the
 * hierarchy, then measure its transform against the vehicle's colliders, a goal they place
 * themselves, or a chosen line of sight.
 */
using RescueWorks.Engine.Core;
using RescueWorks.Engine.Physics;
using RescueWorks.Game.Vehicles;

namespace RescueWorks.Game.Tests.LevelRun;

/// <summary>The green guide arrow on the real levels: over the middle of the machine the player drives, clear of its top.</summary>
public sealed class GuideArrowTests
{
    [Theory]
    [InlineData(0)]
    [InlineData(12)]
    [InlineData(13)]
    public void TheArrow_FloatsOverTheMiddleOfTheMachine(int level)
    {
        var f = new LevelRunFixture(level);
        f.StartPlaying();
        f.RunUntil(() => f.Gc.Presentvahicle is { activeInHierarchy: true }
            && f.Scene.FindObjectsOfType<GoalArrow>().Any(a => a.gameObject.activeInHierarchy), 10f);
        f.Step();
        var arrow = f.Scene.FindObjectsOfType<GoalArrow>().First(a => a.gameObject.activeInHierarchy).transform.position;
        var vehicle = f.Gc.Presentvahicle!;
        // Triggers are left out because they mark zones rather than the body. The bounds are
        // merged below axis by axis into one box, and Aggregate without a seed throws on an empty
        // list, hence the check first.
        var solid = vehicle.GetComponentsInChildren<Collider>().Where(c => !c.isTrigger).Select(c => c.bounds).ToList();
        Assert.NotEmpty(solid);
        var min = solid.Select(b => b.min).Aggregate(System.Numerics.Vector3.Min);
        var max = solid.Select(b => b.max).Aggregate(System.Numerics.Vector3.Max);
        var centre = (min + max) / 2f;
        Assert.True(arrow.Y > max.Y + 0.5f, $"arrow at {arrow.Y:F2} m sits in the machine (top {max.Y:F2} m)");
        var off = new System.Numerics.Vector2(arrow.X - centre.X, arrow.Z - centre.Z).Length();
        Assert.True(off < 0.5f, $"arrow {off:F2} m off the middle of the machine");
    }

    [Fact]
    public void TheArrow_Hides_OnTheGoal_AndShowsAgain_AwayFromIt()
    {
        var f = new LevelRunFixture(0);
        f.StartPlaying();
        f.RunUntil(() => f.Scene.FindObjectsOfType<GoalArrow>().Any(a => a.gameObject.activeInHierarchy), 10f);
        var arrow = f.Scene.FindObjectsOfType<GoalArrow>().First(a => a.gameObject.activeInHierarchy);
        var vehicle = f.Gc.Presentvahicle!.transform.position;
        var goal = new GameObject(f.Scene, "TestGoal");
        // Replaces the level's goal with a plain object, so the test alone sets the distance:
        // about 1.4 units for near, 40 for far.
        arrow.goal = goal.transform;

        goal.transform.position = vehicle + new System.Numerics.Vector3(1f, 0f, 1f);
        f.Step();
        // The root is left out because it carries the GoalArrow component, which has to bring the
        // children back once the goal is far.
        Assert.All(arrow.gameObject.GetComponentsInChildren<Transform>(includeInactive: true).Where(t => t != arrow.transform),
            t => Assert.False(t.gameObject.activeInHierarchy, $"{t.gameObject.name} still shows on the goal"));

        goal.transform.position = vehicle + new System.Numerics.Vector3(40f, 0f, 0f);
        f.Step();
        Assert.True(arrow.transform.GetChild(0).gameObject.activeInHierarchy, "the arrow stays hidden away from the goal");
    }

    [Theory]
    [InlineData(0f, 0.05f, -1f)]   // the chase camera, behind and about level
    [InlineData(0f, 0.05f, 1f)]    // driving away from the goal: seen from ahead
    [InlineData(1f, 0.1f, 0f)]     // from the side
    [InlineData(0f, 1f, 0f)]       // from above
    public void TheArrow_ShowsItsLengthAndFace_FromEverySide(float x, float y, float z)
    {
        var f = new LevelRunFixture(0);
        f.StartPlaying();
        f.RunUntil(() => f.Scene.FindObjectsOfType<GoalArrow>().Any(a => a.gameObject.activeInHierarchy), 10f);
        var arrow = f.Scene.FindObjectsOfType<GoalArrow>().First(a => a.gameObject.activeInHierarchy).transform;
        var tilt = arrow.Find(GoalArrow.TiltName)!;
        // the direction the viewer looks along, in the arrow's own frame turned to the world
        var look = System.Numerics.Vector3.Normalize(arrow.TransformDirection(new System.Numerics.Vector3(x, y, z)));
        var length = tilt.TransformPoint(new System.Numerics.Vector3(0f, 0f, 1.2f)) - tilt.TransformPoint(new System.Numerics.Vector3(0f, 0f, -1.2f));
        // Takes away the part of the length that points along the line of sight; look must be a
        // unit vector for this. The two points are 2.4 apart, so seen from 30 degrees off the axis
        // 1.2 remains, and the 0.9 limit means about 22 degrees.
        var seen = length - System.Numerics.Vector3.Dot(length, look) * look;
        Assert.True(seen.Length() > 0.9f, $"the arrow's length shows {seen.Length():F2} m from {look}");
        // and its face: the flat chevron is never seen edge-on
        var face = tilt.Find("Flat")!.TransformDirection(System.Numerics.Vector3.UnitY);
        var upright = tilt.Find("Upright")!.TransformDirection(System.Numerics.Vector3.UnitY);
        // One chevron facing the viewer is enough, and from either side, hence the absolute
        // values. 0.4 is the cosine of about 66 degrees between the normal and the line of sight.
        float facing = MathF.Max(MathF.Abs(System.Numerics.Vector3.Dot(face, look)), MathF.Abs(System.Numerics.Vector3.Dot(upright, look)));
        Assert.True(facing > 0.4f, $"both chevrons nearly edge-on ({facing:F2})");
    }
}
