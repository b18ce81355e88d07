using RescueWorks.Engine.Core;
using RescueWorks.Engine.Ui;
using RescueWorks.Game.Vehicles.FireTruck;

namespace RescueWorks.Game.Scenes.Menu;

/// <summary>The menu's tunable content in one place: garage prices, upgrade items, paints, map pages.</summary>
internal static class MenuContent
{
    /// <summary>Price of each garage truck in "Score"; the classic engine is the one every player owns.</summary>
    public static readonly int[] TruckPrices = { 0, 3000, 8000 };

    public static readonly string[] UpgradeItems = { "SPEED", "BRAKES", "ENGINE", "STEERING" };

    public static readonly Color[] UpgradeColours =
    {
        new(0.95f, 0.35f, 0.2f), new(0.3f, 0.6f, 0.95f), new(0.95f, 0.75f, 0.15f), new(0.35f, 0.8f, 0.4f),
    };

    /// <summary>The swatches of the colour panel: the trucks' own paints.</summary>
    public static readonly Color[] Paints = [.. TruckPaints.Colours.Select(c => new Color(c.r, c.g, c.b))];

    /// <summary>Ground colour of map pages 0 to 4.</summary>
    public static readonly Color[] MapGrounds =
    {
        new(0.56f, 0.76f, 0.45f), new(0.86f, 0.78f, 0.55f), new(0.9f, 0.94f, 0.99f), new(0.42f, 0.62f, 0.36f), new(0.82f, 0.72f, 0.38f),
    };

    /// <summary>Where the k-th of a page's n levels sits, from 0 to 1 across and up: along a road winding up the map.</summary>
    public static (float X, float Y) LevelSpot(int k, int n)
    {
        if (n <= 1)
            return (0.5f, 0.45f);
        float x = 0.12f + 0.76f * k / (n - 1);
        return (x, k % 2 == 0 ? 0.3f : 0.62f);
    }

    public const string LoadingTip = "Tip: park close to the fire, then keep the water on it until it is out.";
}
