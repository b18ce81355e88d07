/*
 * Gathers references to the built menu's components and controls in one flat record, so a driver
 * can press a button by role instead of searching the scene by name. It holds no logic. Each
 * property is required and init-only, so an object initializer that omits one does not compile,
 * and adding a property means updating the code that creates the record. The references are fixed,
 * but the objects and array entries behind them can still change.
 */
using RescueWorks.Engine.Core;
using RescueWorks.Engine.Ui;
using RescueWorks.Game.Menu;

namespace RescueWorks.Game.Scenes.Menu;

/// <summary>What the menu scene was built with, by role, for whoever drives it as a player would.</summary>
internal sealed record MenuSceneObjects
{
    public required MenuManager Menu { get; init; }
    public required Allanimations Animations { get; init; }
    public required LoadingScreen Loading { get; init; }
    public required Toast Toast { get; init; }
    public required MapPicture MapPicture { get; init; }
    public required GarageSet Garage { get; init; }

    // main menu
    public required Button Play { get; init; }
    public required Button Settings { get; init; }
    public required Button Share { get; init; }
    public required Button Rate { get; init; }
    public required Button MoreGames { get; init; }
    public required Button Modes { get; init; }
    public required Button FreeCoins { get; init; }
    public required Button Exit { get; init; }

    // garage
    public required Button GarageBack { get; init; }
    public required Button NextTruck { get; init; }
    public required Button PreviousTruck { get; init; }
    public required Button Buy { get; init; }
    public required Button SelectTruck { get; init; }
    public required Button Upgrade { get; init; }
    public required Button Paint { get; init; }
    public required Button ErrorClose { get; init; }
    public required Button[] UpgradeItems { get; init; }
    public required Button UpgradeBack { get; init; }
    public required Button UpgradeBuy { get; init; }
    public required UpgradeShop UpgradeShop { get; init; }
    public required Button[] Paints { get; init; }
    public required Button PaintDone { get; init; }
    public required Text TruckName { get; init; }

    // level map and modes
    public required Button[] Levels { get; init; }
    /// <summary>
    /// LevelMapScreen builds these in level order: entry 0 is the level labelled 1, and its Button
    /// is the same object as entry 0 of that screen's level buttons.
    /// </summary>
    public required MapLevelSlot[] LevelSlots { get; init; }
    public required Button MapNext { get; init; }
    public required Button MapPrevious { get; init; }
    public required Button LevelsBack { get; init; }
    /// <summary>
    /// LevelMapScreen wires this to GamePlay and puts it on the bar that starts below the screen.
    /// </summary>
    public required Button PlayLast { get; init; }
    public required Button Arcade { get; init; }
    public required Button LevelsMode { get; init; }
    public required Button ModesBack { get; init; }

    // settings and exit
    public required Button SoundSwitch { get; init; }
    public required Button MusicSwitch { get; init; }
    public required Button SettingsClose { get; init; }
    public required Button Yes { get; init; }
    public required Button No { get; init; }
}
