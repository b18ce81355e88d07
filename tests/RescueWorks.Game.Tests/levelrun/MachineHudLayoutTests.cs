using RescueWorks.Engine.Core;
using RescueWorks.Engine.Ui;

namespace RescueWorks.Game.Tests.LevelRun;

/// <summary>The machine levels' own HUD boxes on the real screen: each clear of the shared ones and of each other.</summary>
public sealed class MachineHudLayoutTests
{
    [Theory]
    [InlineData(10, "Coins", "ArmGuide")]
    [InlineData(10, "Joystick1View/Hint", "ArmGuide")]
    [InlineData(14, "Coins", "Machines")]
    [InlineData(14, "Machines", "Work")]
    [InlineData(14, "Machines", "LoaderStick/Hint")]
    [InlineData(14, "Machines", "LoaderStick/BaseImage")]
    public void TwoBoxesThatShowTogether_DoNotCoverEachOther(int level, string first, string second)
    {
        var f = new GameplayFixture(level);
        f.StartPlaying();
        var a = Shown(f, first);
        var b = Shown(f, second);
        var ra = f.Scene.Ui.ScreenRectOf(a.GetComponent<RectTransform>()!);
        var rb = f.Scene.Ui.ScreenRectOf(b.GetComponent<RectTransform>()!);
        bool apart = ra.x + ra.width <= rb.x || rb.x + rb.width <= ra.x || ra.y + ra.height <= rb.y || rb.y + rb.height <= ra.y;
        Assert.True(apart, $"{first} {ra} covers {second} {rb}");
    }

    // "Parent/Name" picks the Name under an object called Parent, where a name repeats
    private static GameObject Shown(GameplayFixture f, string path)
    {
        var parts = path.Split('/');
        var found = f.Scene.Objects.Where(o => o.activeInHierarchy && o.name == parts[^1]
            && (parts.Length == 1 || HasAncestor(o.transform, parts[0]))).ToList();
        Assert.True(found.Count == 1, $"{found.Count} showing objects match {path}");
        return found[0];
    }

    private static bool HasAncestor(Transform t, string name)
    {
        for (var p = t.parent; p is not null; p = p.parent)
            if (p.gameObject.name == name)
                return true;
        return false;
    }
}
