using RescueWorks.Engine.Core;
using RescueWorks.Engine.Input;
using RescueWorks.Engine.Ui;
using RescueWorks.Game.LevelRun;
using RescueWorks.Game.Settings;
using RescueWorks.Game.Vehicles;

namespace RescueWorks.Game.Hud;

/// <summary>
/// The first time a player drives a kind of machine, a short card shows its key actions. It is
/// remembered in the preferences under a key of its own, so it never comes again; GOT IT, Enter or
/// a few seconds put it away, and the game goes on under it meanwhile.
/// </summary>
public sealed class MachineHintCard : Behaviour
{
    /// <summary>Seconds the card stays if nobody puts it away.</summary>
    public const float ShowsFor = 12f;

    private double _shownAt;

    public GameObject? card;
    public Text? title;
    public Text? lines;

    /// <summary>The machine the card shows now, or null.</summary>
    public string? Showing { get; private set; }

    public override void Start() => Close();

    public override void Update()
    {
        if (Showing is not null)
        {
            if (Input.GetKeyDown(KeyCode.Return) || Time.time - _shownAt > ShowsFor)
                Close();
            return;
        }
        var run = GameController._instance;
        if (!GameController.timestart || GameController.comptri || Time.timeScale <= 0f || run?.Presentvahicle is not { activeInHierarchy: true } vehicle)
            return;
        if (vehicle.GetComponent<MachineHint>() is not { } hint || Prefs.GetInt(SettingKeys.HintSeen(hint.machine), 0) != 0)
            return;
        if (MachineHintCards.For(hint.machine) is not { } text)
            return;
        Open(hint.machine, text.Title, text.Lines);
    }

    public void Close()
    {
        Showing = null;
        card?.SetActive(false);
    }

    private void Open(string machine, string heading, string[] keys)
    {
        Showing = machine;
        _shownAt = Time.time;
        // seen once it shows: a retry of the level does not bring it back
        Prefs.SetInt(SettingKeys.HintSeen(machine), 1);
        if (title is not null)
            title.text = heading;
        if (lines is not null)
            lines.text = string.Join("\n", keys);
        card?.SetActive(true);
    }
}
