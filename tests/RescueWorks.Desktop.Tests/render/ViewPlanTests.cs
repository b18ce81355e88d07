using RescueWorks.Desktop.Render;

namespace RescueWorks.Desktop.Tests.Render;

public sealed class ViewPlanTests
{
    [Theory]
    [InlineData(false, false, ViewDraw.Direct)]
    [InlineData(false, true, ViewDraw.Direct)]     // an old picture is no reason to skip drawing
    [InlineData(true, false, ViewDraw.Fresh)]      // a panel came up: draw the view once...
    [InlineData(true, true, ViewDraw.Kept)]        // ...and keep it while the panel stays
    public void Plan_KeepsThePictureOnlyUnderAPanel(bool covered, bool hasPicture, ViewDraw expected) =>
        Assert.Equal(expected, ViewTarget.Plan(covered, hasPicture));
}
