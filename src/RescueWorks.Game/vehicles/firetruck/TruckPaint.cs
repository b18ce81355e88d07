using RescueWorks.Engine.Core;
using RescueWorks.Engine.Render;

namespace RescueWorks.Game.Vehicles.FireTruck;

/// <summary>
/// The paint on one fire truck's body panels: a material of its own, so painting one truck leaves
/// the others, and every other thing drawn in the same red, as they are.
/// </summary>
public sealed class TruckPaint : Behaviour
{
    public Material? body;

    /// <summary>The colour the truck comes in.</summary>
    public Color factory;

    /// <summary>The garage's paint on the body, or null for the truck's own colour.</summary>
    public int? paint { get; private set; }

    public Color colour => body?.color ?? factory;

    public void Apply(int? chosen)
    {
        paint = chosen is { } p && p >= 0 && p < TruckPaints.Colours.Count ? p : null;
        if (body is not null)
            body.color = paint is { } k ? TruckPaints.Colours[k] : factory;
    }

    /// <summary>Gives a truck built around <paramref name="bodyPaint"/> its paint component, painted as the garage keeps it.</summary>
    public static TruckPaint Fit(GameObject root, int vehicle, Material bodyPaint)
    {
        var truck = root.AddComponent(new TruckPaint { body = bodyPaint, factory = bodyPaint.color });
        truck.Apply(TruckPaints.Read(root.Scene.Runtime.Prefs, vehicle));
        return truck;
    }
}
