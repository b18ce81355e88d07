using RescueWorks.Engine.Core;
using RescueWorks.Game.Menu;

namespace RescueWorks.Game.Scenes.Menu;

/// <summary>The loading screen as built.</summary>
internal sealed record LoadingPanelHandle(GameObject Screen, LoadingScreen Loading);
