using RescueWorks.Desktop.Render;

namespace RescueWorks.Desktop.Tests.Render;

public sealed class ViewPlanTests
{
    [Theory]
    [InlineData(false, 1f, false, ViewDraw.Direct)]
    [InlineData(false, 1f, true, ViewDraw.Direct)]     // an old picture is no reason to skip drawing
    [InlineData(false, 0.6f, true, ViewDraw.Fresh)]    // scaled: drawn anew into the picture every frame
    [InlineData(true, 1f, false, ViewDraw.Fresh)]      // a panel came up: draw the view once...
    [InlineData(true, 1f, true, ViewDraw.Kept)]        // ...and keep it while the panel stays
    [InlineData(true, 0.6f, true, ViewDraw.Kept)]
    public void Plan_KeepsThePictureOnlyUnderAPanel(bool covered, float scale, bool hasPicture, ViewDraw expected) =>
        Assert.Equal(expected, ViewTarget.Plan(covered, scale, hasPicture));
}
