using System.Numerics;
using RescueWorks.Engine.Core;
using RescueWorks.Engine.Input;
using RescueWorks.Engine.Physics;
using RescueWorks.Game.LevelRun;
using RescueWorks.Game.Vehicles;

namespace RescueWorks.Game.Tests.InLevel;

/// <summary>The crash guard in the real level: the HUD counter, the crash sound, and the failure panel on the third crash.</summary>
public sealed class CrashGuardInLevelTests
{
    [Fact]
    public void TheTruckDrivenIntoAWallThreeTimes_FailsTheLevelWithTheFailurePanel()
    {
        var f = new InLevelFixture(level: 0);
        f.StartPlaying();
        var truck = f.Vehicle;
        var guard = truck.GetComponent<VehicleCollision>();
        Assert.NotNull(guard);
        Assert.True(f.Gc.Collissionbar!.activeInHierarchy, "the crash counter shows");
        Assert.Equal("3", f.Gc.Collissiontxt!.text);

        // a wall across the apron, a little way ahead of the truck's nose
        var wall = new GameObject(f.Scene, "TestWall");
        wall.transform.SetPositionAndRotation(truck.transform.position + truck.transform.forward * 16f + new Vector3(0f, 1.5f, 0f), truck.transform.rotation);
        wall.AddComponent<BoxCollider>().size = new Vector3(14f, 3f, 1f);
        f.Step();

        for (int crash = 1; crash <= 3; crash++)
        {
            f.Hold(KeyCode.W);
            f.RunUntil(() => guard.colval == crash, 8f);
            f.RunFor(1f); // pushing on against the wall is the same crash
            f.Release(KeyCode.W);
            Assert.Equal(crash, guard.colval);
            Assert.Equal((3 - crash).ToString(System.Globalization.CultureInfo.InvariantCulture), f.Gc.Collissiontxt.text);
            Assert.Equal(crash, guard.crashSound!.playVersion); // each crash is heard once
            if (crash < 3)
            {
                Assert.False(f.Gc.Panels[PanelSlot.Failed]!.activeSelf);
                f.Hold(KeyCode.S);
                f.RunFor(2.5f);
                f.Release(KeyCode.S);
                f.RunFor(0.5f);
                Assert.Equal(crash, guard.colval); // backing off the wall counts nothing
            }
        }

        f.RunUntil(() => f.Gc.Panels[PanelSlot.Failed]!.activeSelf, 4f);
        Assert.False(f.Gc.Panels[PanelSlot.Complete]!.activeSelf);
        Assert.True(f.Log.Contains("Collision puri"));
        Assert.True(f.Log.Contains("Fail hogyaa"));
        Assert.False(f.Input.lockCursor, "the failure panel has the pointer free");
        Assert.True(f.Input.cursorVisible);
    }
}
