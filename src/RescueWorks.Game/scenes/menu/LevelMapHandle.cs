using RescueWorks.Engine.Core;
using RescueWorks.Engine.Ui;
using RescueWorks.Game.Menu;

namespace RescueWorks.Game.Scenes.Menu;

/// <summary>The level map screen as built: the map picture, the level buttons and the page controls.</summary>
internal sealed record LevelMapHandle(
    GameObject Screen,
    MapPicture MapPicture,
    Button[] Levels,
    MapLevelSlot[] Slots,
    Button MapNext,
    Button MapPrevious,
    Button Back,
    Button PlayLast);
