using RescueWorks.Engine.Core;
using RescueWorks.Engine.Ui;
using RescueWorks.Game.Missions.Pickups;

namespace RescueWorks.Game.Hud;

/// <summary>The HUD's coin counter as built: the tally, the icon coins fly to, the flying coin and the count.</summary>
public sealed record CoinCounterHandle(Coinsanimation Tally, GameObject Icon, GameObject FlyingCoin, Text Count);
