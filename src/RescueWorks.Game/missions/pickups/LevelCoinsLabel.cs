using System.Globalization;
using RescueWorks.Engine.Core;
using RescueWorks.Engine.Ui;

namespace RescueWorks.Game.Missions.Pickups;

/// <summary>The HUD's count of what this level's pickups brought so far, read from the scene's coin counter.</summary>
public sealed class LevelCoinsLabel : Behaviour
{
    public Text? label;

    public override void Update()
    {
        if (label is null)
            return;
        int coins = Coinsanimation._inst?.LevelCoins ?? 0;
        int diamonds = Coinsanimation._inst?.LevelDiamonds ?? 0;
        label.text = diamonds > 0
            ? string.Create(CultureInfo.InvariantCulture, $"{coins}   gems {diamonds}")
            : coins.ToString(CultureInfo.InvariantCulture);
    }
}
