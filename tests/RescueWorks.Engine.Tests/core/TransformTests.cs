/*
 * Checks the transform's angle, direction and parenting rules. Angles are in degrees and read back
 * between 0 and 360; forward is +Z, right is +X and up is +Y at rest. The tests set a pose through
 * one property and read it through another, comparing with a small tolerance because the values
 * pass through rotation arithmetic.
 */
using System.Numerics;
using RescueWorks.Engine.Core;

namespace RescueWorks.Engine.Tests.Core;

public sealed class TransformTests
{
    private static void Near(Vector3 expected, Vector3 actual, float eps = 1e-3f) =>
        Assert.True(Vector3.Distance(expected, actual) < eps, $"expected {expected}, got {actual}");

    /// <summary>
    /// No listed pitch reaches 90 degrees, where different angle triples describe the same rotation
    /// and a round trip has no single answer.
    /// </summary>
    [Theory]
    [InlineData(0, 0, 0)]
    [InlineData(30, 45, 60)]
    [InlineData(350, 10, 0)]
    [InlineData(0, 270, 0)]
    [InlineData(80, 200, 330)]
    public void EulerAngles_RoundTripInZeroTo360(float x, float y, float z)
    {
        var world = new TestWorld();
        var t = new GameObject(world.Scene, "o").transform;
        t.localEulerAngles = new Vector3(x, y, z);
        Near(new Vector3(x, y, z), t.localEulerAngles);
    }

    /// <summary>
    /// Whole turns are taken off or added: 370 - 360 = 10 and -10 + 360 = 350, while -360 and 720
    /// come back as 0.
    /// </summary>
    [Theory]
    [InlineData(-10, 350)]
    [InlineData(370, 10)]
    [InlineData(-360, 0)]
    [InlineData(720, 0)]
    public void EulerAngles_ReportedInZeroTo360(float set, float expected)
    {
        var world = new TestWorld();
        var t = new GameObject(world.Scene, "o").transform;
        t.localEulerAngles = new Vector3(0, set, 0);
        Assert.Equal(expected, t.localEulerAngles.Y, 2);
    }

    [Fact]
    public void PositiveYaw_TurnsForwardTowardsRight()
    {
        var world = new TestWorld();
        var t = new GameObject(world.Scene, "o").transform;
        t.localEulerAngles = new Vector3(0, 90, 0);
        // A quarter turn about Y carries forward from +Z to +X, and right from +X to -Z.
        Near(Vector3.UnitX, t.forward);
        Near(-Vector3.UnitZ, t.right);
    }

    [Fact]
    public void ChildWorldPose_FollowsParentAndSurvivesReparenting()
    {
        var world = new TestWorld();
        var parent = new GameObject(world.Scene, "p").transform;
        parent.position = new Vector3(10, 0, 0);
        parent.localEulerAngles = new Vector3(0, 90, 0);
        parent.localScale = new Vector3(2, 2, 2);
        var child = new GameObject(world.Scene, "c", parent).transform;
        child.localPosition = new Vector3(0, 0, 1);
        // One unit ahead of the parent is scaled to 2 and turned by the yaw towards +X, so the
        // child stands at 10 + 2 = 12.
        Near(new Vector3(12, 0, 0), child.position);
        Near(new Vector3(12, 0, 0), parent.TransformPoint(new Vector3(0, 0, 1)));
        Near(new Vector3(0, 0, 1), parent.InverseTransformPoint(child.position));

        // Detaching keeps the world pose, so the parent's yaw of 90 and scale of 2 move into the
        // child's own values.
        child.SetParent(null);
        Near(new Vector3(12, 0, 0), child.position);
        Near(new Vector3(0, 90, 0), child.eulerAngles);
        Near(new Vector3(2, 2, 2), child.localScale);
    }

    [Fact]
    public void LookAt_PointsForwardAtTheTargetWithUpHint()
    {
        var world = new TestWorld();
        var t = new GameObject(world.Scene, "cam").transform;
        t.position = new Vector3(0, 10, 0);
        t.LookAt(new Vector3(0, 10, 10), Vector3.UnitY);
        Near(Vector3.UnitZ, t.forward);
        // The target is straight below, so an up hint of +Y would be parallel to the view
        // direction and could not settle the roll. +Z is at a right angle to it and becomes up
        // exactly.
        t.LookAt(new Vector3(0, 0, 0), Vector3.UnitZ);
        Near(-Vector3.UnitY, t.forward);
        Near(Vector3.UnitZ, t.up);
    }

    [Fact]
    public void Parenting_UnderOwnChild_IsRefused()
    {
        var world = new TestWorld();
        var a = new GameObject(world.Scene, "a");
        var b = a.CreateChild("b");
        // Accepting this would close a loop, and a walk up the parents would never end.
        Assert.Throws<InvalidOperationException>(() => a.transform.SetParent(b.transform));
    }
}
