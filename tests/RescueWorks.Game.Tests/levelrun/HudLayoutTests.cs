/*
 * Loads the gameplay scene at several screen sizes and checks that the in-level HUD parts keep
 * clear of each other and of the area around the vehicle. The nested fixture supplies the screen
 * size through its input, and the UI then reports each part's rectangle for that screen. The test
 * never starts play, so parts are looked up by name whether they are showing or not.
 */
using RescueWorks.Engine.Core;
using RescueWorks.Engine.Input;
using RescueWorks.Engine.Prefs;
using RescueWorks.Engine.Ui;
using RescueWorks.Game.LevelRun;
using RescueWorks.Game.Scenes;
using RescueWorks.Tests;

namespace RescueWorks.Game.Tests.LevelRun;

public sealed class HudLayoutTests
{
    private sealed class Hud : SceneFixture
    {
        public Hud(int width, int height)
            : base(new Runtime(new MemoryPreferenceStore(), seed: 7))
        {
            // Set before the first Step, because FrameInput hands this object to the frame and the
            // layout depends on its size.
            Input = new InputState { ScreenWidth = width, ScreenHeight = height };
            SceneCatalog.RegisterAll(Runtime, new GameOptions());
            Runtime.Load(BuildIndex.Gameplay);
            Step();
        }

        public InputState Input { get; }

        protected override InputState FrameInput() => Input;
    }

    // what can show at once while driving or spraying (the two siren buttons take turns in one place)
    private static readonly string[] Parts =
    [
        "TimeBack", "Collisions", "Pause", "HelpButton", "soundon", "RecoverButton", "WaterButton", "HoldIndicator", "Progressbarpanel",
        "Minimap", "Left", "Right", "Accelerate", "Reverse", "Brake",
    ];

    [Theory]
    [InlineData(1280, 720)]
    [InlineData(1024, 768)]
    [InlineData(1920, 1080)]
    public void TheInLevelParts_NeverCoverEachOther_NorTheMiddleWhereTheVehicleIs(int width, int height)
    {
        var f = new Hud(width, height);
        var canvas = f.Scene.Find("HUD Canvas")!.transform;
        var rects = Parts.Select(name => (name, rect: f.Scene.Ui.ScreenRectOf(Find(canvas, name)))).ToList();
        // the follow camera keeps the vehicle about the screen's middle: a fire truck's cab reaches ~150 px above it
        float k = height / 720f; // the camera's view scales with the screen's height, as the canvas does
        // At 1280x720 k is 1 and the box spans x 480 to 800 and y 190 to 480. It reaches further
        // above the middle (170) than below it (120).
        var vehicle = new Rect(width / 2f - 160f * k, height / 2f - 170f * k, 320f * k, 290f * k);
        var time = rects[0].rect;
        // Confirms that y grows downwards, which the vehicle box relies on; index 0 is TimeBack,
        // the first name in Parts.
        Assert.True(time.yMin < 20f, $"screen rects run down from the top: the timer at {time}");
        for (int a = 0; a < rects.Count; a++)
        {
            Assert.False(Overlap(rects[a].rect, vehicle), $"{rects[a].name} {rects[a].rect} covers the vehicle");
            // Starting at a + 1 compares each pair once and never a part with itself: 15 parts
            // make 105 pairs.
            for (int b = a + 1; b < rects.Count; b++)
                Assert.False(Overlap(rects[a].rect, rects[b].rect), $"{rects[a].name} {rects[a].rect} and {rects[b].name} {rects[b].rect}");
        }
    }

    private static RectTransform Find(Transform root, string name)
    {
        // Inactive objects are searched too, and the first match in hierarchy order wins.
        foreach (var rt in root.gameObject.GetComponentsInChildren<RectTransform>(includeInactive: true))
            if (rt.gameObject.name == name)
                return rt;
        throw new InvalidOperationException($"no {name} in the HUD");
    }

    /// <summary>
    /// The comparisons are strict, so boxes that merely share an edge do not overlap.
    /// </summary>
    private static bool Overlap(Rect a, Rect b) => a.xMin < b.xMax && b.xMin < a.xMax && a.yMin < b.yMax && b.yMin < a.yMax;
}
