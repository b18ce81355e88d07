using RescueWorks.Engine.Core;
using RescueWorks.Engine.Input;
using RescueWorks.Engine.Prefs;
using RescueWorks.Engine.Ui;
using RescueWorks.Game.LevelRun;
using RescueWorks.Game.Scenes;
using RescueWorks.Tests;

namespace RescueWorks.Game.Tests.Controls;

/// <summary>The real gameplay scene of level 0, brought to play with the keyboard alone.</summary>
internal sealed class LiveLevel : SceneFixture
{
    public LiveLevel(IPreferenceStore? prefs = null) : base(new Runtime(prefs ?? new MemoryPreferenceStore(), 7))
    {
        SceneCatalog.RegisterAll(Runtime, new GameOptions { StartLevel = 0 });
        Runtime.Prefs.SetInt(PrefKeys.LevelSelected, 0);
        Runtime.Load(BuildIndex.Gameplay);
        Step();
    }

    public GameController Gc => LiveControllers.Run(Scene)!;

    public bool Showing(int panel) => Gc.Panels[panel] is { activeInHierarchy: true };

    public Selectable? Focused => Scene.Ui.Focus.Current;

    /// <summary>Skips the intro and presses START, each with Enter on the focused button.</summary>
    public void StartPlaying()
    {
        RunUntil(() => Gc.Skipbtn is { activeInHierarchy: true } || Showing(PanelSlot.Objective), 10f);
        if (Gc.Skipbtn is { activeInHierarchy: true })
        {
            Assert.Equal("Skip", Focused?.name);
            Press(KeyCode.Return);
        }
        RunUntil(() => Showing(PanelSlot.Objective) && Focused?.name == "StartButton", 10f);
        Press(KeyCode.Return);
        RunUntil(() => Showing(PanelSlot.Hud) && Runtime.Time.timeScale > 0f, 10f);
    }

    /// <summary>One frame with the key held (a pad button the same), then one with it let go.</summary>
    public void Press(KeyCode key, bool pad = false)
    {
        Step(new InputState { PadConnected = pad }.Hold(key));
        Step(new InputState { PadConnected = pad });
    }
}
