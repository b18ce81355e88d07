using RescueWorks.Engine.Core;
using RescueWorks.Engine.Prefs;
using RescueWorks.Engine.Render;
using RescueWorks.Game.LevelRun;

namespace RescueWorks.Game.Vehicles.FireTruck;

/// <summary>The body colours the garage offers, and each truck's choice of them (free, kept per truck).</summary>
public static class TruckPaints
{
    public static readonly IReadOnlyList<Color> Colours =
    [
        new(0.86f, 0.1f, 0.08f), new(0.98f, 0.78f, 0.1f), new(0.72f, 0.9f, 0.12f),
        new(0.95f, 0.95f, 0.95f), new(0.15f, 0.35f, 0.75f), new(0.1f, 0.1f, 0.12f),
    ];

    /// <summary>The paint chosen for <paramref name="vehicle"/>, or null for its own colour (never chosen, or not a paint we have).</summary>
    public static int? Read(IPreferenceStore prefs, int vehicle) =>
        prefs.HasKey(PrefKeys.GaragePaint(vehicle)) && prefs.GetInt(PrefKeys.GaragePaint(vehicle), -1) is var paint && paint >= 0 && paint < Colours.Count
            ? paint
            : null;

    /// <exception cref="ArgumentOutOfRangeException">Not one of <see cref="Colours"/>.</exception>
    public static void Write(IPreferenceStore prefs, int vehicle, int paint)
    {
        if (paint < 0 || paint >= Colours.Count)
            throw new ArgumentOutOfRangeException(nameof(paint), paint, "Not one of the garage's paints.");
        prefs.SetInt(PrefKeys.GaragePaint(vehicle), paint);
    }
}
