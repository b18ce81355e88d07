using RescueWorks.Engine.Core;
using RescueWorks.Engine.Input;

namespace RescueWorks.Game.Vehicles;

/// <summary>
/// Switches a machine's keys on while its level plays, and the fire truck's cannon off, so a key the
/// two share answers only the machine that is there.
/// </summary>
public sealed class MachineInput : Behaviour
{
    public InputContext contexts;

    private InputContext? _saved;

    public override void OnEnable()
    {
        Restore();
        _saved = Input.LiveContexts;
        // the cannon's aiming keys go with the fire truck
        var others = (InputContext.Machines | InputContext.Aiming) & ~contexts;
        Input.LiveContexts = (Input.LiveContexts | contexts) & ~others;
    }

    public override void OnDisable() => Restore();

    public override void OnDestroy() => Restore();

    private void Restore()
    {
        if (_saved is { } live)
            Input.LiveContexts = live;
        _saved = null;
    }
}
