using RescueWorks.Engine.Core;
using RescueWorks.Engine.Ui;

namespace RescueWorks.Game.Scenes.Menu;

/// <summary>The settings box as built: its holder and its switches.</summary>
internal sealed record SettingsHandle(GameObject Holder, Button SoundSwitch, Button MusicSwitch, Button Close);
