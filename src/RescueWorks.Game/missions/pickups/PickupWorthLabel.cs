using System.Globalization;
using RescueWorks.Engine.Core;
using RescueWorks.Engine.Ui;

namespace RescueWorks.Game.Missions.Pickups;

/// <summary>The result panel's line saying what this level's pickups added to the reward; empty when nothing was picked up.</summary>
public sealed class PickupWorthLabel : Behaviour
{
    public Text? label;

    public override void Update()
    {
        if (label is null)
            return;
        var tally = Coinsanimation._inst;
        if (tally is null || tally.LevelWorth == 0)
        {
            label.text = "";
            return;
        }
        label.text = string.Create(CultureInfo.InvariantCulture,
            $"Pickups: {tally.LevelCoins} coins, {tally.LevelDiamonds} gems  (+{tally.LevelWorth} in the reward)");
    }
}
