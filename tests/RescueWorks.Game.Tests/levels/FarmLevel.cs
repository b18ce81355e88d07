using System.Numerics;
using RescueWorks.Engine.Core;
using RescueWorks.Engine.Input;
using RescueWorks.Engine.Prefs;
using RescueWorks.Engine.Ui;
using RescueWorks.Game.LevelRun;
using RescueWorks.Game.Missions.Farm;
using RescueWorks.Game.Scenes;
using RescueWorks.Game.Settings;
using RescueWorks.Game.Vehicles.Tractor;
using RescueWorks.Tests;

namespace RescueWorks.Game.Tests.Levels;

/// <summary>
/// The real gameplay scene on the farm level, past its intro and start button: the player's hands are
/// keys held for a while and a pointer pressed on what the screen shows.
/// </summary>
internal sealed class FarmLevel : SceneFixture
{
    public const int Index = 14;

    /// <param name="prefs">A preference file to start from, read as the game reads it at start.</param>
    public FarmLevel(IPreferenceStore? prefs = null) : base(new Runtime(prefs ?? new MemoryPreferenceStore(), seed: 7))
    {
        if (prefs is not null)
            Settings.PlayerSettings.Apply(Runtime);
        Runtime.Prefs.SetInt(PrefKeys.LevelSelected, Index);
        SceneCatalog.RegisterAll(Runtime, new GameOptions());
        Runtime.Load(BuildIndex.Gameplay);
        Step();
        Gc = LiveControllers.Run(Scene)!;
        // the run controller's own objective step freezes time: the start button answers after it
        RunUntil(() => Gc.Panels[PanelSlot.Objective] is { activeInHierarchy: true } && Runtime.Time.timeScale == 0f, 20f);
        Press(Button("StartButton"));
        RunFor(0.1f);
    }

    public GameController Gc { get; }

    public GameObject Root => Gc.Levels[Index]!;

    public Appliances_control Dashboard => Root.GetComponentInChildren<Appliances_control>()!;

    public FarmChores Chores => Root.GetComponentInChildren<FarmChores>()!;

    public GameObject Tractor => Dashboard.TractorON_OFF!;

    public GameObject Truck => Dashboard.TruckON_OFF!;

    public T Part<T>() where T : class => Root.GetComponentInChildren<T>(includeInactive: true)!;

    public Button Button(string name) => Find<Button>(name);

    public T Find<T>(string name) where T : class =>
        Scene.Find(name)?.GetComponent<T>() ?? throw new InvalidOperationException($"no showing '{name}' with a {typeof(T).Name}");

    /// <summary>A part anywhere under <paramref name="root"/> by its name, shown or not.</summary>
    public GameObject Named(GameObject root, string name)
    {
        foreach (var child in root.transform.Children)
        {
            if (child.gameObject.name == name)
                return child.gameObject;
            if (TryNamed(child.gameObject, name) is { } found)
                return found;
        }
        throw new InvalidOperationException($"no '{name}' under '{root.name}'");
    }

    private GameObject? TryNamed(GameObject root, string name)
    {
        try
        {
            return Named(root, name);
        }
        catch (InvalidOperationException)
        {
            return null;
        }
    }

    public void Hold(float seconds, params KeyCode[] keys)
    {
        for (int i = 0, n = (int)MathF.Round(seconds / FrameLength); i < n; i++)
            Step(new InputState().Hold(keys));
    }

    /// <summary>One press: the key held for a frame, let go the next.</summary>
    public void Tap(KeyCode key)
    {
        Step(new InputState().Hold(key));
        Step();
    }

    /// <summary>The pointer pressed on a control for <paramref name="seconds"/>, then lifted.</summary>
    public void Press(Component control, float seconds = 0f)
    {
        var at = Scene.Ui.ScreenPointOf(control);
        Step(new InputState().WithPointer(at.X, at.Y, down: true));
        for (int i = 0, n = (int)MathF.Round(seconds / FrameLength); i < n; i++)
            Step(new InputState().WithPointer(at.X, at.Y, down: true));
        Step(new InputState().WithPointer(at.X, at.Y, down: false));
    }

    /// <summary>The pointer pressed at one screen point and dragged to another, held there, then lifted.</summary>
    public void Drag(Vector2 from, Vector2 to, float seconds)
    {
        Step(new InputState().WithPointer(from.X, from.Y, down: true));
        for (int i = 0, n = (int)MathF.Round(seconds / FrameLength); i < n; i++)
            Step(new InputState().WithPointer(to.X, to.Y, down: true));
        Step(new InputState().WithPointer(to.X, to.Y, down: false));
        Step();
    }

    public void StartTractor()
    {
        Press(Button("TractorEngine"));
        RunFor(0.6f);
        Assert.False(Dashboard.Tractor_C_Bool, "the tractor did not start");
    }
}
