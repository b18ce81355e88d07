/*
 * Plays the log loading level by looking up the zones and the nearest log afresh on each call and
 * passing them to one ArmLoadCycle, kept between calls, that works the arm.
 */
using RescueWorks.Engine.Core;
using RescueWorks.Engine.Input;
using RescueWorks.Engine.Physics;
using RescueWorks.Game.Autoplay;
using RescueWorks.Game.LevelRun;

namespace RescueWorks.Game.Missions.Wood;

/// <summary>Logs onto the truck: with the arm's joysticks lower the bucket onto a log, lift it, swing it into the truck's bed.</summary>
internal sealed class LogLoadPilot(Runtime runtime, PointerScript pointer, GameObject root) : IMissionPilot
{
    private readonly ArmHands _hands = new(runtime, pointer);
    private ArmLoadCycle? _cycle;

    public string Status { get; private set; } = "starting";

    public void Play(GameController gc, InputState input)
    {
        if (!ArmHands.ArmShowing(gc))
            return;
        // A null result is not kept: the check below ends this call and the next one tries again.
        _cycle ??= ArmLoadCycle.For(_hands, root);
        var zones = root.GetComponentsInChildren<TriggerScript5>();
        var pickZone = zones.FirstOrDefault(z => z.gameObject.tag == "pickwood");
        var bed = zones.FirstOrDefault(z => z.gameObject.tag != "pickwood")?.GetComponent<Collider>();
        var carried = pickZone?.woodonroad;
        var picker = pickZone?.GetComponent<Collider>();
        if (_cycle is null || carried is null || picker is null || bed is null)
            return;
        bool loaded = carried.activeSelf;
        // The carried log shares this tag, so without the filter the bucket could be sent after
        // its own load.
        var log = ArmHands.Nearest(root, "woodpieces", picker.bounds.center, go => go != carried);
        // Once loaded, the carried log is what must meet the bed's zone, so its collider is
        // tracked instead of the pick-up zone's.
        var lifted = loaded ? carried.GetComponent<Collider>() ?? picker : picker;
        _cycle.Step(input, log, loaded, lifted, bed);
        Status = _cycle.Status;
    }
}
