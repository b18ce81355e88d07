using RescueWorks.Engine.Core;
using RescueWorks.Engine.Input;

namespace RescueWorks.Game.Vehicles.Excavator;

/// <summary>
/// While the arm's joysticks show, the arrows and the pad's left stick work the arm only: they
/// are taken off the driving actions and given back when the joysticks go away; so are the pad's
/// triggers, which turn the work camera meanwhile. W A S D still drive.
/// </summary>
public sealed class ArmDriveKeys : Behaviour
{
    private static readonly string[] DriveActions =
        [InputActions.DriveRight, InputActions.DriveLeft, InputActions.DriveForward, InputActions.DriveBack];

    private static readonly KeyCode[] ArmKeysOnly = [KeyCode.UpArrow, KeyCode.DownArrow, KeyCode.LeftArrow, KeyCode.RightArrow];

    private static readonly PadAxis[] ArmAxesOnly =
        [PadAxis.LeftStickUp, PadAxis.LeftStickDown, PadAxis.LeftStickLeft, PadAxis.LeftStickRight, PadAxis.LeftTrigger, PadAxis.RightTrigger];

    private readonly Dictionary<string, ActionBinding> _saved = new(StringComparer.Ordinal);
    private InputBindings? _bindings;

    public override void OnEnable()
    {
        Restore();
        _bindings = Input.Bindings;
        foreach (var action in DriveActions)
        {
            if (!_bindings.Actions.TryGetValue(action, out var binding))
                continue;
            _saved[action] = binding;
            _bindings.Set(action, new ActionBinding(
                binding.Keys.Where(k => !ArmKeysOnly.Contains(k)).ToArray(),
                binding.PadAxes.Where(a => !ArmAxesOnly.Contains(a)).ToArray()));
        }
    }

    public override void OnDisable() => Restore();

    public override void OnDestroy() => Restore();

    private void Restore()
    {
        if (_bindings is not null)
            foreach (var (action, binding) in _saved)
                _bindings.Set(action, binding);
        _saved.Clear();
        _bindings = null;
    }
}
