using RescueWorks.Engine.Core;
using RescueWorks.Engine.Input;
using RescueWorks.Engine.Ui;
using RescueWorks.Game.LevelRun;
using RescueWorks.Game.Missions;

namespace RescueWorks.Game.Autoplay;

/// <summary>
/// Plays one level of the gameplay scene the way a player would: it looks at what the screen
/// shows and answers with keys, clicks and joystick drags, nothing else.
/// </summary>
internal sealed class LevelPilot
{
    private readonly Runtime _runtime;
    private readonly PointerScript _pointer;
    private readonly HumanTouch? _human;
    private IMissionPilot? _mission;
    private double _startedAt = -1;

    /// <param name="pointer">The driver's one finger, shared so a drag is lifted before the next click.</param>
    /// <param name="human">Drives like a person, or null for the exact driver.</param>
    public LevelPilot(Runtime runtime, PointerScript pointer, HumanTouch? human = null)
    {
        _runtime = runtime;
        _pointer = pointer;
        _human = human;
    }

    public string Status { get; private set; } = "intro";

    /// <summary>Seconds of level time the run took, from the start button to the result.</summary>
    public float Elapsed => LiveControllers.Run(_runtime.Scene) is { } gc && PrefKeys.IsLevel(gc.LevelNo)
        ? gc.Leveltime[gc.LevelNo] - gc.timecounter
        : 0f;

    public void Fill(InputState input)
    {
        var gc = LiveControllers.Run(_runtime.Scene);
        if (gc is null || _pointer.Busy)
        {
            _pointer.Apply(input);
            return;
        }

        if (gc.Skipbtn is { activeInHierarchy: true } skip && skip.GetComponent<Button>() is { } skipButton)
            Click(skipButton, "skip intro");
        else if (gc.Panels[PanelSlot.Objective] is { activeInHierarchy: true } objective && FindButton(objective, "StartButton") is { } start)
        {
            Click(start, "start");
            _startedAt = _runtime.Time.time;
        }
        else if (gc.Panels[PanelSlot.Hud] is { activeInHierarchy: true })
            Play(gc, input);
        _pointer.Apply(input);
    }

    private void Play(GameController gc, InputState input)
    {
        _mission ??= MissionPilots.For(_runtime, _pointer, gc, _human);
        if (_mission is null)
            return;
        _mission.Play(gc, input);
        Status = _mission.Status;
    }

    private void Click(Selectable control, string what)
    {
        Status = what;
        _pointer.Press(_runtime.Scene.Ui, control);
    }

    private static Button? FindButton(GameObject root, string name) =>
        root.GetComponentsInChildren<Button>().FirstOrDefault(b => b.gameObject.name == name);
}
