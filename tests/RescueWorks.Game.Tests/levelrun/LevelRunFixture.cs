/*
 * Loads the gameplay scene for one level into a fresh Runtime with in-memory preferences and steps
 * it once before looking up its GameController. Tests then call StartPlaying to click through
 * skip, objective and start, and change Input to hold keys or move the pointer, which FrameInput
 * copies into a new state. The scene is already loaded when the constructor returns, so a
 * preference the load has to see must go in through the prefs callback.
 */
using RescueWorks.Engine.Core;
using RescueWorks.Engine.Input;
using RescueWorks.Engine.Prefs;
using RescueWorks.Engine.Ui;
using RescueWorks.Game.LevelRun;
using RescueWorks.Game.Scenes;
using RescueWorks.Tests;

namespace RescueWorks.Game.Tests.LevelRun;

/// <summary>The real gameplay scene on one level, stepped with keys and a pointer the test holds.</summary>
internal sealed class LevelRunFixture : SceneFixture
{
    public LevelRunFixture(int level, Action<IPreferenceStore>? prefs = null) : base(new Runtime(NewPrefs(level, prefs), seed: 7))
    {
        SceneCatalog.RegisterAll(Runtime, new GameOptions());
        Runtime.Load(BuildIndex.Gameplay);
        Step();
        Gc = Scene.FindObjectOfType<GameController>() ?? throw new InvalidOperationException("no run controller built");
    }

    public GameController Gc { get; }

    public MemoryPreferenceStore Prefs => (MemoryPreferenceStore)Runtime.Prefs;

    /// <summary>What the next frames hold: keys, and the pointer (down or not).</summary>
    public InputState Input { get; } = new();

    /// <summary>Skip pressed, the objective read, start pressed: the level runs.</summary>
    public void StartPlaying()
    {
        RunUntil(() => Gc.Skipbtn is { activeInHierarchy: true }, 2f);
        Assert.True(Scene.Ui.Click(Gc.Skipbtn!.GetComponent<Button>()!));
        RunUntil(() => Gc.Panels[PanelSlot.Objective] is { activeInHierarchy: true }, 10f);
        // Single throws unless exactly one StartButton exists under the panel.
        var start = Gc.Panels[PanelSlot.Objective]!.GetComponentsInChildren<Button>().Single(b => b.gameObject.name == "StartButton");
        Assert.True(Scene.Ui.Click(start));
        RunFor(0.5f);
    }

    public void Click(GameObject? control)
    {
        Assert.NotNull(control);
        Assert.True(Scene.Ui.Click(control.GetComponent<Button>()!), $"{control.name} could not be clicked");
        Step();
        Step();
    }

    protected override InputState FrameInput()
    {
        // A new state on each call, so a later change to Input cannot alter one already handed
        // over.
        var frame = new InputState { PointerPosition = Input.PointerPosition };
        foreach (var k in Input.HeldKeys)
            frame.HeldKeys.Add(k);
        return frame;
    }

    private static MemoryPreferenceStore NewPrefs(int level, Action<IPreferenceStore>? prefs)
    {
        var store = new MemoryPreferenceStore();
        store.SetInt(PrefKeys.LevelSelected, level);
        // Runs after the level is stored, so a callback may overwrite LevelSelected too.
        prefs?.Invoke(store);
        return store;
    }
}
