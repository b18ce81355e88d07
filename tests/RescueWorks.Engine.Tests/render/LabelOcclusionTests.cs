using System.Numerics;
using RescueWorks.Engine.Render;
using RescueWorks.Engine.Tests.Physics;

namespace RescueWorks.Engine.Tests.Render;

public sealed class LabelOcclusionTests
{
    [Theory]
    [InlineData(10f, false)]   // in the street in front of the sign
    [InlineData(40f, true)]    // behind the house across the street: the house hides it
    [InlineData(-20f, true)]   // behind the station
    [InlineData(60f, false)]   // high above the houses: seen over them
    public void ALabel_IsHiddenOnlyByWhatStandsBetween_NotByTheWallItHangsOn(float eyeZ, bool hidden)
    {
        var f = new PhysicsFixture();
        // the sign hangs 0.5 m in front of its station's wall; a house stands across the street from it
        f.Box("Station", new Vector3(0f, 5f, -5f), new Vector3(20f, 10f, 9f));
        f.Box("House", new Vector3(0f, 4f, 20f), new Vector3(12f, 8f, 9f));
        var sign = new Vector3(0f, 8f, 0f);
        var eye = eyeZ == 60f ? new Vector3(0f, 80f, 60f) : new Vector3(0f, 5f, eyeZ);
        f.RunFor(PhysicsFixture.Frame);

        Assert.Equal(hidden, LabelOcclusion.Hidden(f.Scene, eye, sign));
    }
}
