using RescueWorks.Engine.Core;
using RescueWorks.Engine.Ui;

namespace RescueWorks.Game.Scenes.Menu;

/// <summary>The exit dialog as built.</summary>
internal sealed record ExitDialogHandle(GameObject Screen, Button Yes, Button No);
