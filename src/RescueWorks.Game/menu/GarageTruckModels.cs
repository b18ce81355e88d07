using RescueWorks.Engine.Core;
using RescueWorks.Game.Vehicles.FireTruck;

namespace RescueWorks.Game.Menu;

/// <summary>The three fire trucks of the garage: the same models the levels drive, for show.</summary>
public static class GarageTruckModels
{
    public const int Count = 3;

    /// <summary>The name each truck goes by in the garage.</summary>
    public static readonly IReadOnlyList<string> Names = new[] { "Classic Engine", "Crash Tender", "Rescue Truck" };

    /// <summary>Garage truck <paramref name="index"/>: the fire truck of that variant, as the levels drive it.</summary>
    public static GameObject Build(Scene scene, Transform parent, int index) =>
        index is >= 0 and < Count
            ? FireTruckModel.Display(scene, parent, index)
            : throw new ArgumentOutOfRangeException(nameof(index), index, "The garage has trucks 0 to 2.");
}
