using RescueWorks.Engine.Ui;

namespace RescueWorks.Game.Settings;

/// <summary>One line of the controls page: the action and the captions of its key and pad cells.</summary>
public sealed record ControlsRow(string Action, Text Key, Text Pad);
