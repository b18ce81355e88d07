using RescueWorks.Engine.Core;
using RescueWorks.Game.Art;

namespace RescueWorks.Game.Vehicles.Tractor;

/// <summary>A farm tractor with a front loader and a rear three-point hitch.</summary>
/// <param name="LoaderArm">The loader's lifting arms, pitching about local X (positive lowers).</param>
/// <param name="LoaderPlate">The tool plate with the bucket at the arms' end, pitching about local X.</param>
/// <param name="LoaderLink">The linked bar that follows the arms.</param>
/// <param name="LoaderCylinders">The loader's two lift rams, body end first.</param>
/// <param name="RearLiftLeft">The left lower link: slides between <paramref name="RearLiftUpLeft"/> and <paramref name="RearLiftDownLeft"/>.</param>
/// <param name="RearLiftRight">The right lower link: slides between <paramref name="RearLiftUpRight"/> and <paramref name="RearLiftDownRight"/>.</param>
/// <param name="RearTopLink">The top link, pitching about local X.</param>
/// <param name="Hitch">Where an implement hangs from the three-point hitch.</param>
/// <param name="Exhaust">The exhaust pipe's mouth, for a smoke effect.</param>
public sealed record TractorHandle(
    MachineHandle Machine,
    Transform LoaderArm,
    Transform LoaderPlate,
    Transform LoaderLink,
    IReadOnlyList<HydraulicCylinder> LoaderCylinders,
    Transform RearLiftLeft,
    Transform RearLiftRight,
    Transform RearLiftUpLeft,
    Transform RearLiftDownLeft,
    Transform RearLiftUpRight,
    Transform RearLiftDownRight,
    Transform RearTopLink,
    Transform Hitch,
    Transform Exhaust)
{
    public GameObject Root => Machine.Root;
}
