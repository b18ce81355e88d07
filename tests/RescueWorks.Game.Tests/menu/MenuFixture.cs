using RescueWorks.Engine.Audio;
using RescueWorks.Engine.Core;
using RescueWorks.Engine.Input;
using RescueWorks.Engine.Prefs;
using RescueWorks.Engine.Ui;
using RescueWorks.Game.LevelRun;
using RescueWorks.Game.Menu;
using RescueWorks.Game.Scenes.Menu;
using RescueWorks.Game.Scenes;
using RescueWorks.Tests;

namespace RescueWorks.Game.Tests.Menu;

/// <summary>
/// The real menu scene on a headless runtime, played through its buttons and keys. Build
/// index 1 is a stand-in that only counts its loads.
/// </summary>
internal sealed class MenuFixture : SceneFixture
{
    private readonly List<OneShot> _sounds = new();

    public MenuFixture(Action<IPreferenceStore>? prefs = null, int seed = 5, Action<PreferenceStatus>? status = null)
        : base(new Runtime(NewPrefs(prefs, status), seed))
    {
        Runtime.Scenes.Register(BuildIndex.Menu, s => Objects = MenuScene.Create(s));
        Runtime.Scenes.Register(BuildIndex.Gameplay, _ => GameplayLoads++);
        Runtime.Load(BuildIndex.Menu);
        Step();
    }

    public CountingStore Prefs => (CountingStore)Runtime.Prefs;
    public MenuSceneObjects Objects { get; private set; } = null!;
    public MenuManager Menu => Objects.Menu;
    public int GameplayLoads { get; private set; }

    /// <summary>Lets the entrance animations finish, as a player waits for the menu to settle.</summary>
    public void Settle() => RunFor(4f);

    /// <summary>Taps a button where it shows, as a player would; fails when the tap would not reach it.</summary>
    public void Click(Button button)
    {
        Assert.True(Runtime.Scene.Ui.Click(button), $"'{button.name}' cannot be tapped");
        Step();
    }

    /// <summary>Taps a button if the tap reaches it; false when it does not (hidden, covered, locked).</summary>
    public bool TryClick(Button button) => Runtime.Scene.Ui.Click(button);

    public void Press(KeyCode key)
    {
        Step(new InputState().Hold(key));
        Step();
    }

    /// <summary>Loads the menu again, as the gameplay scene does when it returns.</summary>
    public void Reload()
    {
        Runtime.Load(BuildIndex.Menu);
        Step();
    }

    /// <summary>Clicks played since the last call.</summary>
    public int TakeClicks()
    {
        _sounds.Clear();
        Runtime.Audio.DrainOneShots(_sounds);
        return _sounds.Count(s => s.Source == Menu.Btnclicksound);
    }

    private static CountingStore NewPrefs(Action<IPreferenceStore>? prefs, Action<PreferenceStatus>? status)
    {
        var store = new CountingStore();
        prefs?.Invoke(store);
        status?.Invoke(store.Status);
        return store;
    }

    public static bool Showing(GameObject? go) => go is { activeInHierarchy: true };

    /// <summary>Where an element sits on the canvas, by the centre of its rect.</summary>
    public static System.Numerics.Vector2 Centre(GameObject go) => go.GetComponent<RectTransform>()!.GetCanvasRect().center;

    public static void AtRest(GameObject target, GameObject marker)
    {
        var a = Centre(target);
        var b = Centre(marker);
        Assert.True(System.Numerics.Vector2.Distance(a, b) < 0.5f, $"'{target.name}' at {a}, its marker at {b}");
    }
}
