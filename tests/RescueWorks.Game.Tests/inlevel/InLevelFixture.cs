using System.Numerics;
using RescueWorks.Engine.Core;
using RescueWorks.Engine.Input;
using RescueWorks.Engine.Prefs;
using RescueWorks.Engine.Ui;
using RescueWorks.Game.LevelRun;
using RescueWorks.Game.Scenes;
using RescueWorks.Tests;

namespace RescueWorks.Game.Tests.InLevel;

/// <summary>The real gameplay scene on one level, played through the input rig: held keys, mouse and wheel, taps on the HUD.</summary>
internal sealed class InLevelFixture : SceneFixture
{
    private readonly HashSet<KeyCode> _held = new();
    private Vector2 _pointerDelta;
    private float _scroll;

    /// <param name="truck">The garage's fire truck the level gives (0, 1 or 2).</param>
    public InLevelFixture(int level, int truck = 0) : base(new Runtime(NewPrefs(level, truck), seed: 7))
    {
        SceneCatalog.RegisterAll(Runtime, new GameOptions());
        Runtime.Load(BuildIndex.Gameplay);
        Step();
    }

    public GameController Gc => GameController._instance ?? throw new InvalidOperationException("no live run controller");

    public GameObject Vehicle => Gc.Presentvahicle ?? throw new InvalidOperationException("nothing to drive yet");

    public InputRig Input => Runtime.Input;

    public void Hold(params KeyCode[] keys) => _held.UnionWith(keys);

    public void Release(params KeyCode[] keys) => _held.ExceptWith(keys);

    /// <summary>One frame with this pointer motion and wheel, then both rest again.</summary>
    public void Frame(Vector2 pointerDelta = default, float scroll = 0f)
    {
        (_pointerDelta, _scroll) = (pointerDelta, scroll);
        Step();
        (_pointerDelta, _scroll) = (Vector2.Zero, 0f);
    }

    /// <summary>A key pressed for one frame and let go the next.</summary>
    public void Press(KeyCode key)
    {
        Hold(key);
        Step();
        Release(key);
        Step();
    }

    public void Tap(string buttonName)
    {
        var button = Scene.FindObjectsOfType<Button>().FirstOrDefault(b => b.name == buttonName && b.gameObject.activeInHierarchy)
                     ?? throw new InvalidOperationException($"no '{buttonName}' button on screen");
        Assert.True(Scene.Ui.Click(button), $"'{buttonName}' cannot be tapped");
        Step();
    }

    /// <summary>Intro skipped, objective read, start tapped, countdown running.</summary>
    public void StartPlaying()
    {
        Tap("Skip");
        RunUntil(() => Gc.Panels[PanelSlot.Objective]!.activeSelf, 10f);
        Tap("StartButton");
        RunFor(0.5f);
        Assert.True(GameController.timestart, "the countdown runs");
    }

    protected override InputState FrameInput()
    {
        var state = new InputState { FrameDelta = FrameLength }.Hold([.. _held]);
        if (_pointerDelta != Vector2.Zero)
            state.WithPointerDelta(_pointerDelta.X, _pointerDelta.Y);
        if (_scroll != 0f)
            state.WithScroll(_scroll);
        return state;
    }

    private static MemoryPreferenceStore NewPrefs(int level, int truck)
    {
        var store = new MemoryPreferenceStore();
        TruckVariant.Write(store, truck);
        store.SetInt(PrefKeys.LevelSelected, level);
        store.SetInt(PrefKeys.Levelunlocked, level);
        return store;
    }
}
