using RescueWorks.Engine.Core;
using RescueWorks.Engine.Input;
using RescueWorks.Engine.Physics;
using RescueWorks.Game.Vehicles.Excavator;

namespace RescueWorks.Game.Missions;

/// <summary>
/// One load at a time: swing the bucket over what is to be picked and lower it until the load
/// shows in the bucket, lift it to the height of the truck's zone, swing into the zone.
/// </summary>
internal sealed class ArmLoadCycle(ArmHands hands, Transform cab, Transform boom, Collider bucket)
{
    public string Status { get; private set; } = "starting";

    /// <param name="pick">The next thing to pick up, or null when nothing is left.</param>
    /// <param name="loaded">Whether the bucket shows a load.</param>
    /// <param name="carried">What has to reach the truck's zone: the bucket's mouth or the load in it.</param>
    /// <param name="zone">The truck's zone.</param>
    public void Step(InputState input, GameObject? pick, bool loaded, Collider carried, Collider zone)
    {
        var mouth = bucket.bounds.center;
        if (!loaded)
        {
            if (pick is null)
            {
                Status = "nothing left to load";
                return;
            }
            if (!ArmHands.Slew(input, cab, mouth, pick.transform.position))
            {
                Status = "swinging to the pile";
                return;
            }
            Status = "scooping";
            ArmHands.Lower(input);
            return;
        }
        if (!hands.Boom(input, boom, carried.bounds.center.Y, zone.bounds.max.Y - 0.25f))
        {
            Status = "lifting the load";
            return;
        }
        Status = "swinging over the truck";
        ArmHands.Slew(input, cab, mouth, zone.bounds.center);
    }

    public static ArmLoadCycle? For(ArmHands hands, GameObject root)
    {
        var cab = root.GetComponentInChildren<CabRotation>();
        var boom = root.GetComponentInChildren<BoomRotation>();
        var mouth = root.GetComponentInChildren<BucketRotation>()?.GetComponent<BoxCollider>();
        return cab is null || boom is null || mouth is null ? null : new ArmLoadCycle(hands, cab.transform, boom.transform, mouth);
    }
}
