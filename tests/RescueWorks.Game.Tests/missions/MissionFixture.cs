using RescueWorks.Engine.Core;
using RescueWorks.Engine.Input;
using RescueWorks.Engine.Physics;
using RescueWorks.Engine.Prefs;
using RescueWorks.Engine.Ui;
using RescueWorks.Game.LevelRun;
using RescueWorks.Game.Missions;

namespace RescueWorks.Game.Tests.Missions;

/// <summary>
/// The run controller with its panels and control sets as plain objects, and a level root
/// (active from the start) that each test fills with the controller and zones it needs.
/// </summary>
internal sealed class MissionFixture
{
    /// <summary>
    /// The frame counts expected in the tests, such as 46 for a full bar, hold only for this
    /// length.
    /// </summary>
    public const float Frame = 0.1f;

    /// <summary>
    /// The scene under construction, set only while its builder runs. Obj uses it in that time and
    /// the runtime's current scene afterwards.
    /// </summary>
    private Scene? building;

    public MissionFixture(int level, Action<MissionFixture> build)
    {
        // an earlier test's fire controller would otherwise end this scene's intro
        LevelManager1._inst = null;
        Prefs = new MemoryPreferenceStore();
        Prefs.SetInt(PrefKeys.LevelSelected, level);
        Runtime = new Runtime(Prefs, seed: 5);
        Runtime.Scenes.Register(0, s => _ = new GameObject(s, "menu"));
        Runtime.Scenes.Register(1, s =>
        {
            building = s;
            BuildRun(s);
            Root = new GameObject(s, "Level");
            build(this);
            building = null;
        });
        Runtime.Load(1);
        Step();
        // a controller that shows its objective at creation holds the level; these tests press
        // the controllers' own StartGame, never the panel's START that lets it go
        Runtime.Time.timeScale = 1f;
    }

    public MemoryPreferenceStore Prefs { get; }
    public Runtime Runtime { get; }
    public Scene Scene => Runtime.Scene;
    public GameController Gc { get; private set; } = null!;
    public GameObject Root { get; private set; } = null!;

    public GameObject Obj(string name, bool active = true, GameObject? parent = null, string? tag = null)
    {
        var go = new GameObject(building ?? Scene, name, (parent ?? Root).transform);
        if (tag is not null)
            go.tag = tag;
        go.SetActive(active);
        return go;
    }

    public Image Bar()
    {
        var bar = Obj("Bar", active: false).AddComponent<Image>();
        // The hold adds to the current fill, so the bar must start at zero for the expected frame
        // counts.
        bar.fillAmount = 0f;
        return bar;
    }

    /// <summary>A solid collider on a tagged object, as a zone would see it.</summary>
    public Collider Other(string tag, string? name = null, GameObject? parent = null) =>
        new GameObject(Scene, name ?? tag, parent?.transform) { tag = tag }.AddComponent<BoxCollider>();

    public void Step(float dt = Frame) => Runtime.Step(new InputState(), dt);

    public void Frames(int n, float dt = Frame)
    {
        for (int i = 0; i < n; i++)
            Step(dt);
    }

    /// <summary>
    /// Rounding protects the count from float division: a quotient slightly under 29 would lose a
    /// frame if it were cut off.
    /// </summary>
    public void RunFor(float seconds, float dt = Frame) => Frames((int)MathF.Round(seconds / dt), dt);

    public void AssertNoExceptions() => Assert.Empty(Runtime.Log.Exceptions);

    /// <summary>
    /// The whole message has to match, not just a part of it.
    /// </summary>
    public bool Logged(string line) => Runtime.Log.Entries.Any(e => e.Message == line);

    private void BuildRun(Scene s)
    {
        var root = new GameObject(s, "GameController");
        // The controller is filled while still detached and added to its object last, so it finds
        // its panels, controls and level data in place when it starts.
        var gc = new GameController();
        // These objects begin inactive, so a test that finds one active knows that the game
        // switched it on.
        GameObject Plain(string name) { var o = new GameObject(s, name, root.transform); o.SetActive(false); return o; }
        for (int i = 0; i < gc.Controls.Length; i++) gc.Controls[i] = Plain($"Controls{i}");
        for (int i = 0; i < gc.Panels.Length; i++) gc.Panels[i] = Plain($"Panel{i}");
        gc.Loadedpanels = new GameObject?[gc.Controls.Length + 4];
        gc.Map = Plain("Map");
        gc.Loading = Plain("LoadingHud");
        gc.Progressbarpanel = Plain("Progressbarpanel");
        gc.Progressbar = new GameObject(s, "Progressbar", root.transform).AddComponent<Slider>();
        gc.Skipbtn = Plain("Skip");
        gc.DrivingCamera = Plain("DrivingCamera");
        gc.Collissionbar = Plain("Collissionbar");
        gc.Controlexaswitch = Plain("Controlexaswitch");
        gc.Objectivetxt = new GameObject(s, "Objective", root.transform).AddComponent<Text>();
        gc.Cashtext[0] = new GameObject(s, "Reward", root.transform).AddComponent<Text>();
        gc.Cashtext[1] = new GameObject(s, "Balance", root.transform).AddComponent<Text>();
        for (int i = 0; i < gc.vehicle_on.Length; i++) gc.vehicle_on[i] = Plain($"vehicle_on{i}");
        for (int i = 0; i < PrefKeys.LevelCount; i++)
        {
            // long enough that no test runs into a failed countdown
            gc.Leveltime[i] = 600;
            gc.Objectivelevels[i] = $"objective {i}";
        }
        Gc = root.AddComponent(gc);
    }
}
