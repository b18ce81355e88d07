using RescueWorks.Engine.Core;

namespace RescueWorks.Game.Vehicles.Tractor;

/// <summary>The two ends of a hydraulic ram; each end's barrel runs along its local +Z, so turning each end to face the other keeps the ram whole.</summary>
public sealed record HydraulicCylinder(Transform End1, Transform End2);
