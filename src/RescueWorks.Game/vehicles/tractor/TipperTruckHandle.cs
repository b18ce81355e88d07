using RescueWorks.Engine.Audio;
using RescueWorks.Engine.Core;
using RescueWorks.Engine.Physics;
using RescueWorks.Engine.Render;
using RescueWorks.Game.Art;

namespace RescueWorks.Game.Vehicles.Tractor;

/// <summary>The farm's tipper truck: drivable by its own controller, its body tipping and its tailgate cover swinging.</summary>
/// <param name="Engine">The root's first audio source: the engine hum.</param>
/// <param name="TipBody">The tipping body, hinged at its rear edge; its positive x-angle lifts the front.</param>
/// <param name="Cover">The cover over the body's open end, hinged at its top edge.</param>
/// <param name="LampMaterial">This truck's own headlamp material; its emission is on while the headlights are.</param>
public sealed record TipperTruckHandle(
    MachineHandle Machine,
    Rigidbody Body,
    CarController Drive,
    AudioSource Engine,
    Truck Tipper,
    Transform TipBody,
    Transform Cover,
    IReadOnlyList<Light> Headlights,
    IReadOnlyList<Light> Indicators,
    Material LampMaterial)
{
    public GameObject Root => Machine.Root;
}
