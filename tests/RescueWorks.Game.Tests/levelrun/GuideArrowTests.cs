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
        arrow.goal = goal.transform;

        goal.transform.position = vehicle + new System.Numerics.Vector3(1f, 0f, 1f);
        f.Step();
        Assert.All(arrow.gameObject.GetComponentsInChildren<Transform>(includeInactive: true).Where(t => t != arrow.transform),
            t => Assert.False(t.gameObject.activeInHierarchy, $"{t.gameObject.name} still shows on the goal"));

        goal.transform.position = vehicle + new System.Numerics.Vector3(40f, 0f, 0f);
        f.Step();
        Assert.True(arrow.transform.GetChild(0).gameObject.activeInHierarchy, "the arrow stays hidden away from the goal");
    }

    [Theory]
    [InlineData(0f, 60f, 0f, 1f)]    // the goal ahead: the arrow points up the screen
    [InlineData(0f, -60f, 0f, -1f)]  // behind: down the screen
    [InlineData(60f, 0f, 1f, 0f)]    // to the right
    [InlineData(-60f, 0f, -1f, 0f)]  // to the left
    public void SeenFromTheChaseCamera_TheArrowPointsTheWayToTheGoal(float right, float ahead, float screenX, float screenY)
    {
        var f = new LevelRunFixture(0);
        f.StartPlaying();
        f.RunUntil(() => f.Scene.FindObjectsOfType<GoalArrow>().Any(a => a.gameObject.activeInHierarchy), 10f);
        var arrow = f.Scene.FindObjectsOfType<GoalArrow>().First(a => a.gameObject.activeInHierarchy);
        var truck = f.Gc.Presentvahicle!.transform;
        var goal = new GameObject(f.Scene, "TestGoal");
        goal.transform.position = truck.position + truck.right * right + truck.forward * ahead;
        arrow.goal = goal.transform;
        f.RunFor(1f);

        var cam = f.Gc.DrivingCamera!.transform;
        var tilt = arrow.transform.Find(GoalArrow.TiltName)!;
        System.Numerics.Vector2 Screen(System.Numerics.Vector3 p)
        {
            var d = p - cam.position;
            float depth = System.Numerics.Vector3.Dot(d, cam.forward);
            return new(System.Numerics.Vector3.Dot(d, cam.right) / depth, System.Numerics.Vector3.Dot(d, cam.up) / depth);
        }
        var seen = Screen(tilt.TransformPoint(new System.Numerics.Vector3(0f, 0f, 1f))) - Screen(tilt.TransformPoint(new System.Numerics.Vector3(0f, 0f, -1.2f)));
        Assert.True(seen.Length() > 0.03f, $"the arrow is a dot on the screen ({seen})");
        var way = System.Numerics.Vector2.Normalize(seen);
        Assert.True(System.Numerics.Vector2.Dot(way, new System.Numerics.Vector2(screenX, screenY)) > 0.8f, $"it points {way} on the screen");
    }
}
