using RescueWorks.Engine.Core;
using RescueWorks.Engine.Ui;

namespace RescueWorks.Game.Scenes.Menu;

/// <summary>One level on its map page: the button, and the empty strip under it where a caption goes.</summary>
internal sealed record MapLevelSlot(int Level, Button Button, GameObject Caption);
