using RescueWorks.Engine.Core;
using RescueWorks.Engine.Physics;
using RescueWorks.Game.Art;

namespace RescueWorks.Game.Vehicles.Excavator;

/// <summary>A tracked excavator and its arm's joints. Every joint rests at local Euler (0, 0, 0).</summary>
/// <param name="Root">The machine, tagged "Exavator", with its body's collider on it.</param>
/// <param name="Wheels">The wheel colliders hidden under the tracks (no visible wheels); null colliders on a static model.</param>
/// <param name="Cab">The upper house, slewing about local Y.</param>
/// <param name="Boom">Pitches about local X on the cab: positive lowers the arm.</param>
/// <param name="Dipper">Pitches about local X at the boom's tip.</param>
/// <param name="Bucket">Pitches about local X at the dipper's tip.</param>
/// <param name="BucketTrigger">A trigger box filling the bucket, for scooping.</param>
/// <param name="BucketLoad">What the bucket holds when loaded, built hidden.</param>
/// <param name="ArmCameraSpot">Behind and above the cab, looking along the arm: where a working camera goes.</param>
public sealed record ExcavatorHandle(
    GameObject Root,
    IReadOnlyList<WheelPair> Wheels,
    Rigidbody? Body,
    VehicleDrive? Drive,
    Transform Cab,
    Transform Boom,
    Transform Dipper,
    Transform Bucket,
    GameObject BucketTrigger,
    GameObject BucketLoad,
    Transform CameraAnchor,
    Transform ArmCameraSpot)
{
    /// <summary>A trigger on the bucket joint at the bucket's mouth: the arm's scooping and truck zone contacts land on <see cref="Bucket"/>.</summary>
    public BoxCollider? BucketMouth { get; init; }

    /// <summary>Dust at the bucket's mouth, built hidden: the scoop's and the emptying's dust.</summary>
    public GameObject? BucketDust { get; init; }
}
