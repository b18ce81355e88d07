/*
 * Loads the gameplay scene on a chosen level and hands tests its run controller and level root.
 * The level travels through the preference store, which is filled before the runtime is built; the
 * scenes are then registered, gameplay is loaded and stepped once, and after that the controller
 * is looked up.
 */
using RescueWorks.Engine.Core;
using RescueWorks.Engine.Prefs;
using RescueWorks.Engine.Ui;
using RescueWorks.Game.LevelRun;
using RescueWorks.Game.Scenes;
using RescueWorks.Tests;

namespace RescueWorks.Game.Tests.Playthrough;

/// <summary>The real gameplay scene on one level, stepped by the test, its buttons clicked as a player would.</summary>
internal sealed class PlaythroughFixture : SceneFixture
{
    public PlaythroughFixture(int level)
        : base(new Runtime(Store(level), seed: 7))
    {
        SceneCatalog.RegisterAll(Runtime, new GameOptions());
        Runtime.Load(BuildIndex.Gameplay);
        Step();
        Gc = Scene.FindObjectOfType<GameController>() ?? throw new InvalidOperationException("no run controller");
        Root = Gc.Levels[level]!;
    }

    public GameController Gc { get; }

    public GameObject Root { get; }

    public Button HudButton(string name) =>
        Scene.Objects.Select(o => o.GetComponent<Button>()).FirstOrDefault(b => b is not null && b.gameObject.name == name)
        ?? throw new InvalidOperationException($"no button '{name}'");

    public void Click(string button)
    {
        // The UI has to accept the click, so a button that exists but can't be pressed fails the
        // test; the step lets its effects run.
        Assert.True(Scene.Ui.Click(HudButton(button)), $"'{button}' cannot be clicked");
        Step();
    }

    private static MemoryPreferenceStore Store(int level)
    {
        var store = new MemoryPreferenceStore();
        store.SetInt(PrefKeys.LevelSelected, level);
        return store;
    }
}
