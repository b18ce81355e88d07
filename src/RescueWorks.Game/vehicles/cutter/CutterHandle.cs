using RescueWorks.Engine.Core;
using RescueWorks.Game.Art;

namespace RescueWorks.Game.Vehicles.Cutter;

/// <summary>A snow cutter: a cutting drum on a front arm.</summary>
/// <param name="Arm">Pitches about local X at the cab front: positive lowers the drum.</param>
/// <param name="Drum">Turns about its own axle (local Y) while its <see cref="Spin"/> is enabled; built still.</param>
/// <param name="DrumZone">A trigger around the drum tagged "Snowparticle1": what the snow mountain feels grinding.</param>
public sealed record CutterHandle(MachineHandle Machine, Transform Arm, Transform Drum, Spin DrumSpin, GameObject DrumZone)
{
    public GameObject Root => Machine.Root;
}
