using RescueWorks.Engine.Core;
using RescueWorks.Engine.Input;

namespace RescueWorks.Game.Vehicles.Tractor;

/// <summary>
/// The pad has too few buttons for every part's hold key: its next-part button picks a part, and the
/// work buttons then hold that part's key along with the direction, as a keyboard player holds both.
/// </summary>
public sealed class PadPartSelector : Behaviour
{
    /// <summary>The hold actions in the order the pad steps through them.</summary>
    public static readonly string[] Parts =
    [
        MachineActions.HoldRearLift, MachineActions.HoldBucket, MachineActions.HoldForks,
        MachineActions.HoldSlide, MachineActions.HoldTipper, MachineActions.HoldBlade,
    ];

    private KeyCode _holding;

    public int selected { get; private set; }

    public string SelectedAction => Parts[selected];

    public override void Update()
    {
        var table = Input.Bindings;
        if (Input.GetKeyDown(table.Get(MachineActions.NextPart).GameKey))
        {
            Let();
            selected = (selected + 1) % Parts.Length;
        }
        bool working = PadHeld(table, MachineActions.WorkForward) || PadHeld(table, MachineActions.WorkBack);
        var key = table.Get(SelectedAction).GameKey;
        if (working && _holding != key)
        {
            Let();
            _holding = key;
            Input.SetVirtualKey(key, true);
        }
        else if (!working)
        {
            Let();
        }
    }

    public override void OnDisable() => Let();

    private bool PadHeld(InputBindings table, string action) =>
        table.Get(action).PadButton is var b && b != KeyCode.None && Input.GetKey(b);

    private void Let()
    {
        if (_holding != KeyCode.None)
            Input.SetVirtualKey(_holding, false);
        _holding = KeyCode.None;
    }
}
