using RescueWorks.Engine.Audio;
using RescueWorks.Engine.Core;
using RescueWorks.Engine.Physics;
using RescueWorks.Engine.Render;

namespace RescueWorks.Game.Vehicles.Tractor;

/// <summary>The farm's working tractor: the tractor model made drivable, its loader, rear equipment, implements, cab and lamps.</summary>
/// <param name="Engine">The root's first audio source: the engine hum every control component on the root shares.</param>
/// <param name="FrontBucketSet">The front implements (this, <paramref name="FrontLiftSet"/>, <paramref name="Forks"/>): one shows at a time, the bucket first.</param>
/// <param name="RearBucket">The rear implements (this, <paramref name="Baffle"/>, <paramref name="RearBucketWide"/>, <paramref name="TicksSet"/>): one shows at a time, the bucket first.</param>
/// <param name="LampMaterial">This tractor's own headlamp material; its emission is on while the headlights are.</param>
public sealed record FarmTractorHandle(
    TractorHandle Tractor,
    Rigidbody Body,
    CarController Drive,
    AudioSource Engine,
    FrontArrow Loader,
    RearArron Rear,
    Cabin Cab,
    EqTractor Equipment,
    FrontBucket FrontBucket,
    FrontLift FrontLift,
    Ticks Ticks,
    GameObject FrontBucketSet,
    GameObject FrontLiftSet,
    GameObject Forks,
    GameObject RearBucket,
    GameObject Baffle,
    GameObject RearBucketWide,
    GameObject TicksSet,
    IReadOnlyList<Light> Headlights,
    IReadOnlyList<Light> Indicators,
    Material LampMaterial)
{
    public GameObject Root => Tractor.Root;
}
