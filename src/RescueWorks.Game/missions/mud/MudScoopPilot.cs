/*
 * Plays the mud mission by itself, one decision per call of Play. No step number is kept: each
 * call reads the scene again (route guide shown, arm controls shown, bucket full, truck loaded),
 * does the one action that fits through ArmHands or RouteDriver, and returns. The order of the
 * tests is therefore the order of the job, latest stage first, and moving one changes the
 * behaviour. Status names the action last chosen.
 */
using RescueWorks.Engine.Core;
using RescueWorks.Engine.Input;
using RescueWorks.Engine.Physics;
using RescueWorks.Game.Autoplay;
using RescueWorks.Game.LevelRun;
using RescueWorks.Game.Vehicles.Excavator;

namespace RescueWorks.Game.Missions.Mud;

/// <summary>
/// Mud into the truck: switch to the arm, swing the bucket over the pile and lower it until it
/// comes up full, lift it and swing over the truck, switch back and open the bucket there, swing
/// the cab straight, then drive the route to the marked spot.
/// </summary>
internal sealed class MudScoopPilot(Runtime runtime, PointerScript pointer, AutoplayRoute route, GameObject root) : IMissionPilot
{
    private readonly RouteDriver _driver = new(route.waypoints);
    private readonly ArmHands _hands = new(runtime, pointer);

    public string Status { get; private set; } = "switching to the arm";

    public void Play(GameController gc, InputState input)
    {
        var bucket = root.GetComponentInChildren<BucketRotation>();
        var cab = root.GetComponentInChildren<CabRotation>();
        var boom = root.GetComponentInChildren<BoomRotation>();
        var mouth = bucket?.GetComponent<BoxCollider>();
        // Until the bucket, cab, boom and an active machine are all found, the call gives no input
        // and leaves Status as it was.
        if (bucket is null || cab is null || boom is null || mouth is null || gc.Presentvahicle is not { activeInHierarchy: true } machine)
            return;
        bool arm = ArmHands.ArmShowing(gc);

        // the route guide shows once the truck is loaded, and stays
        if (bucket.Path is { activeSelf: true })
        {
            // A point 10 units in front of the chassis; slewing the bucket towards it lines the
            // cab up before the controls are switched.
            var ahead = machine.transform.position + machine.transform.forward * 10f;
            if (arm && !ArmHands.Slew(input, cab.transform, mouth.bounds.center, ahead))
            {
                Status = "swinging the cab straight";
                return;
            }
            if (arm || !ArmHands.DrivingShowing(gc))
            {
                Status = "switching to driving";
                _hands.PressSwitch(gc);
                return;
            }
            // Exareached on the live mission controller tells the driver to hold at the spot.
            bool hold = LiveControllers.Mission(runtime.Scene) is { Exareached: true };
            _driver.Drive(machine, input, hold);
            Status = hold ? "holding" : "driving";
            return;
        }

        if (!arm)
        {
            Status = "switching to the arm";
            _hands.PressSwitch(gc);
            return;
        }
        bool loaded = bucket.MudImage is { activeSelf: true };
        // Tested before the lifting steps, because the bucket can still show its load after the
        // truck does, and it would otherwise go on lifting and swinging.
        if (loaded && bucket.MudOnTruck is { activeSelf: true })
        {
            Status = "emptying the bucket";
            ArmHands.OpenBucket(input);
            return;
        }
        if (!loaded)
        {
            var piece = ArmHands.Nearest(root, MudCollider.PileTag, mouth.bounds.center);
            if (piece is null)
            {
                Status = "no mud left";
                return;
            }
            // The bucket is lowered only once it is over the piece. Lowering repeats on each call
            // until MudImage shows, which makes loaded true and skips this block.
            if (!ArmHands.Slew(input, cab.transform, mouth.bounds.center, piece.transform.position))
            {
                Status = "swinging to the pile";
                return;
            }
            Status = "scooping";
            ArmHands.Lower(input);
            return;
        }
        var zone = ArmHands.Nearest(root, BucketRotation.DetectionTag, mouth.bounds.center)?.GetComponent<Collider>();
        if (zone is null)
            return;
        // Height comes before the swing: with the zone's top at 3, the bucket mouth is raised
        // towards 2.75 before the cab turns.
        if (!_hands.Boom(input, boom.transform, mouth.bounds.center.Y, zone.bounds.max.Y - 0.25f))
        {
            Status = "lifting the load";
            return;
        }
        Status = "swinging over the truck";
        // The result isn't needed: the swing repeats on each call until the truck's load or the
        // route guide shows and an earlier branch takes over.
        ArmHands.Slew(input, cab.transform, mouth.bounds.center, zone.bounds.center);
    }
}
