using RescueWorks.Engine.Core;
using RescueWorks.Engine.Ui;
using RescueWorks.Game.Menu;

namespace RescueWorks.Game.Scenes.Menu;

/// <summary>The garage screen as built: the truck view, the upgrade and paint panels, and their buttons.</summary>
internal sealed record GarageHandle(
    GameObject Screen,
    GameObject VehicleView,
    GameObject UpgradeView,
    GameObject ColourPanel,
    Text TruckName,
    Button Back,
    Button NextTruck,
    Button PreviousTruck,
    Button Buy,
    Button SelectTruck,
    Button Upgrade,
    Button Paint,
    Button ErrorClose,
    Button[] UpgradeItems,
    Button UpgradeBack,
    Button UpgradeBuy,
    UpgradeShop UpgradeShop,
    Button[] Paints,
    Button PaintDone);
