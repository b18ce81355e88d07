using System.Globalization;
using RescueWorks.Engine.Core;
using RescueWorks.Engine.Input;
using RescueWorks.Engine.Prefs;
using RescueWorks.Engine.Ui;
using RescueWorks.Game.LevelRun;

namespace RescueWorks.Game.Autoplay;

/// <summary>
/// The built-in player behind <c>--autoplay</c>. Each frame it looks at the scene and makes the
/// input a player would: clicks on buttons, keys for driving, a finger on the joysticks. It prints
/// one line per level and is finished after the last level of its range or the first failure.
/// </summary>
public sealed class AutoplayDriver
{
    /// <summary>A level that takes longer than this many seconds of game time is given up.</summary>
    public const float GiveUpSeconds = 600f;

    /// <summary>The menu is given up when the level's button is not reached in this many seconds.</summary>
    public const float MenuGiveUpSeconds = 120f;

    private readonly Runtime _runtime;
    private readonly Action<string> _report;
    private readonly PointerScript _pointer;
    private readonly List<LevelResult> _results = new();
    private LevelPilot? _pilot;
    private int _sceneLoads = -1;
    private int _level;
    private double _levelStart;
    private bool _resultSeen;
    private Button? _next;
    private readonly int _humanSeed;

    /// <param name="keysOnly">Drive the menus and dialogs with the keyboard alone, never the pointer.</param>
    /// <param name="human">Drive like this person (late reactions, imperfect steering, seeded per level), or null for the exact driver.</param>
    public AutoplayDriver(Runtime runtime, int firstLevel, int lastLevel, Action<string> report, bool keysOnly = false, HumanProfile? human = null)
    {
        _pointer = new PointerScript { KeysOnly = keysOnly };
        _runtime = runtime;
        Human = human;
        // the run's seed picks the person's slips, so --seed repeats them and another seed varies them
        _humanSeed = human is null ? 0 : runtime.Random.Range(1, int.MaxValue);
        FirstLevel = firstLevel;
        LastLevel = lastLevel;
        _level = firstLevel;
        _report = report;
    }

    public HumanProfile? Human { get; }

    public bool HumanLike => Human is not null;

    public int FirstLevel { get; }

    public int LastLevel { get; }

    public bool Finished { get; private set; }

    /// <summary>0 when every level played completed.</summary>
    public int ExitCode => _results.Count > 0 && _results.All(r => r.Completed) && _results.Count == LastLevel - FirstLevel + 1 ? 0 : 1;

    public IReadOnlyList<LevelResult> Results => _results;

    /// <summary>The input for the next frame; only the window size is taken from what the backend saw.</summary>
    public InputState NextInput(InputState? backend = null)
    {
        var input = new InputState();
        if (backend is not null)
        {
            input.ScreenWidth = backend.ScreenWidth;
            input.ScreenHeight = backend.ScreenHeight;
            input.FrameDelta = backend.FrameDelta;
        }
        if (Finished)
            return input;

        if (_runtime.Scenes.LoadCount != _sceneLoads)
        {
            _sceneLoads = _runtime.Scenes.LoadCount;
            _pilot = _runtime.Scenes.ActiveBuildIndex == BuildIndex.Gameplay ? new LevelPilot(_runtime, _pointer, Human is { } human ? new HumanTouch(unchecked(_humanSeed + 7919 * (_level + 1)), human) : null) : null;
            _resultSeen = false;
            _next = null;
            _levelStart = _runtime.Time.realtimeSinceStartup;
        }

        if (_runtime.Scenes.ActiveBuildIndex == BuildIndex.Gameplay)
            Gameplay(input);
        else
            Menu(input);
        return input;
    }

    private void Gameplay(InputState input)
    {
        var gc = LiveControllers.Run(_runtime.Scene);
        if (gc is null || _pilot is null)
            return;
        if (_resultSeen)
        {
            // the focus ring may need a few steps to reach Next
            if (_next is not null && !_pointer.Busy)
                _pointer.Press(_runtime.Scene.Ui, _next);
            _pointer.Apply(input);
            return;
        }
        if (gc.Panels[PanelSlot.Complete] is { activeInHierarchy: true } complete)
        {
            Record(new LevelResult(gc.LevelNo, true, gc.LastReward, _pilot.Elapsed, null, gc.LastRun?.Stars ?? 0));
            if (gc.LevelNo < LastLevel && complete.GetComponentsInChildren<Button>().FirstOrDefault(b => b.gameObject.name == "Next") is { } next)
                _next = next;
            else
                Finished = true;
            _resultSeen = true;
            _pointer.Apply(input);
            return;
        }
        if (gc.Panels[PanelSlot.Failed] is { activeInHierarchy: true })
        {
            Record(new LevelResult(gc.LevelNo, false, 0, _pilot.Elapsed, gc.timecounter < 1f ? "out of time" : "crashed"));
            Finished = true;
            _resultSeen = true;
            return;
        }
        if (_runtime.Time.realtimeSinceStartup - _levelStart > GiveUpSeconds)
        {
            Record(new LevelResult(gc.LevelNo, false, 0, _pilot.Elapsed, $"stuck while {_pilot.Status}"));
            Finished = true;
            return;
        }
        _pilot.Fill(input);
    }

    private void Menu(InputState input)
    {
        if (MenuGiveUp() is { } why)
        {
            Record(new LevelResult(_level, false, 0, 0f, why));
            Finished = true;
            return;
        }
        if (!_pointer.Busy)
        {
            var target = MenuTarget();
            if (target is not null)
                _pointer.Press(_runtime.Scene.Ui, target);
        }
        _pointer.Apply(input);
    }

    /// <summary>The next button a player would press in the menu to reach the level to play.</summary>
    private Button? MenuTarget()
    {
        var buttons = _runtime.Scene.FindObjectsOfType<Button>().Where(b => b.interactable).ToList();
        var level = buttons.FirstOrDefault(b => b.gameObject.name == LevelButtonName(_level));
        if (level is not null)
            return level;
        // the level's button is on another page of the map
        if (buttons.FirstOrDefault(b => b.gameObject.name.StartsWith("Level", StringComparison.Ordinal) && b.gameObject.name != "LevelsBack") is not null
            && buttons.FirstOrDefault(b => b.gameObject.name == "NextMap") is { } nextMap)
            return nextMap;
        foreach (var step in MenuPath)
            if (buttons.FirstOrDefault(b => b.gameObject.name == step) is { } b)
                return b;
        return null;
    }

    private string? MenuGiveUp()
    {
        if (_runtime.Scene.Find(LevelButtonName(_level))?.GetComponent<Button>() is { enabled: false })
            return "locked on the level map";
        if (_runtime.Time.realtimeSinceStartup - _levelStart > MenuGiveUpSeconds)
            return "its button was not reached in the menu";
        return null;
    }

    /// <summary>Why the driver cannot start at <paramref name="first"/> from the menu, or null when that level is open.</summary>
    public static string? LockedStart(IPreferenceStore prefs, int first)
    {
        int open = Math.Clamp(prefs.GetInt(PrefKeys.Levelunlocked, 0), 0, PrefKeys.LevelCount - 1);
        return first <= open
            ? null
            : string.Format(CultureInfo.InvariantCulture, "level {0} is not open yet (levels 0 to {1} are)", first, open);
    }

    /// <summary>Names of the menu buttons on the way from the title to the level map, last step first.</summary>
    public static readonly string[] MenuPath = { "Owned", "Play" };

    /// <summary>The map's buttons count levels from 1.</summary>
    public static string LevelButtonName(int level) => "Level" + (level + 1).ToString(CultureInfo.InvariantCulture);

    private void Record(LevelResult result)
    {
        _results.Add(result);
        _report(result.ToString());
        _level = result.Level + 1;
    }
}
