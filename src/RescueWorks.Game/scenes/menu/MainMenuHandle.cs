using RescueWorks.Engine.Core;
using RescueWorks.Engine.Ui;

namespace RescueWorks.Game.Scenes.Menu;

/// <summary>The main menu screen as built: its screen, the boxes that slide in and its buttons.</summary>
internal sealed record MainMenuHandle(
    GameObject Screen,
    Button Play,
    Button Settings,
    Button Share,
    Button Rate,
    Button MoreGames,
    Button Modes,
    Button FreeCoins,
    Button Exit);
