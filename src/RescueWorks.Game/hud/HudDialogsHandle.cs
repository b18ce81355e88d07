using RescueWorks.Engine.Core;
using RescueWorks.Engine.Ui;

namespace RescueWorks.Game.Hud;

/// <summary>The HUD's dialogs as built: objective, help, pause, complete, failed, skip and the all-done note.</summary>
internal sealed record HudDialogsHandle(
    GameObject Objective,
    Text ObjectiveText,
    Button Start,
    GameObject Help,
    Text HelpText,
    Button Continue,
    GameObject Pause,
    Button Resume,
    GameObject Complete,
    Text Reward,
    Text Balance,
    Button Next,
    GameObject Failed,
    Button[] Restart,
    Button[] Menu,
    Button Skip,
    GameObject AllLevelsDone);
