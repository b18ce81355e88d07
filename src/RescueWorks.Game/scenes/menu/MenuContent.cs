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

    /// <summary>Name and ground colour of map pages 0 to 4.</summary>
    public static readonly (string Name, Color Ground)[] MapPages =
    {
        ("City", new Color(0.56f, 0.76f, 0.45f)),
        ("Highway", new Color(0.86f, 0.78f, 0.55f)),
        ("Snow Valley", new Color(0.9f, 0.94f, 0.99f)),
        ("Lumber Yard", new Color(0.42f, 0.62f, 0.36f)),
        ("Farm", new Color(0.82f, 0.72f, 0.38f)),
    };

    /// <summary>Where level button i sits on the map, from 0 to 1 across and up: a road winding up the map.</summary>
    public static (float X, float Y) LevelSpot(int level)
    {
        int row = level / 5;
        int column = level % 5;
        if (row % 2 == 1)
            column = 4 - column;
        return (0.14f + column * 0.18f, 0.2f + row * 0.3f);
    }

    public const string LoadingTip = "Tip: park close to the fire, then keep the water on it until it is out.";
}
