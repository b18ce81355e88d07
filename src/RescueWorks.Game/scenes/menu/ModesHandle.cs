using RescueWorks.Engine.Core;
using RescueWorks.Engine.Ui;

namespace RescueWorks.Game.Scenes.Menu;

/// <summary>The mode screen as built.</summary>
internal sealed record ModesHandle(GameObject Screen, Button Arcade, Button Levels, Button Back);
