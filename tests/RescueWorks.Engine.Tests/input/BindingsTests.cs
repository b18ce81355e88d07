/*
 * Checks how the input rig turns physical keys, pad buttons and sticks into what the game reads.
 * Game code asks for an action's built-in key or axis, and the bindings decide which physical key
 * answers. Every action belongs to contexts, and two actions may share a key unless their contexts
 * can be live together. The tests change bindings or contexts first, then call BeginFrame with a
 * made-up input state, and only then read keys, axes or sticks.
 */
using System.Numerics;
using RescueWorks.Engine.Input;

namespace RescueWorks.Engine.Tests.Input;

public sealed class BindingsTests
{
    /// <summary>
    /// xUnit builds a new instance for every test case, so a rebinding made in one case can't leak
    /// into the next.
    /// </summary>
    private readonly InputRig _rig = new();

    [Fact]
    public void Rebinding_AnAction_MovesTheBuiltInAxisToTheNewKey()
    {
        // Set replaces the action's whole binding, which is why D stops driving in the first frame
        // below.
        _rig.Bindings.Set(InputActions.DriveRight, ActionBinding.Of(KeyCode.H));
        _rig.BeginFrame(new InputState().Hold(KeyCode.D));
        Assert.Equal(0f, _rig.GetAxisRaw(InputAxes.Horizontal));
        _rig.BeginFrame(new InputState().Hold(KeyCode.H));
        Assert.Equal(1f, _rig.GetAxisRaw(InputAxes.Horizontal));
    }

    [Fact]
    public void Deflection_SumsKeysAndPadAxes_ClampedPerComponent()
    {
        var b = _rig.Bindings;
        // The arrow key and the stick both push right, so the sum of X would pass 1 and has to be
        // clamped. Y comes from the stick alone and is given a range, as the dead zone reshapes
        // it.
        _rig.BeginFrame(new InputState().Hold(KeyCode.RightArrow).WithRightStick(1f, 0.5f));
        var d = b.Deflection(_rig, InputActions.Stick2Right, InputActions.Stick2Left, InputActions.Stick2Up, InputActions.Stick2Down);
        Assert.Equal(1f, d.X);
        Assert.InRange(d.Y, 0.3f, 0.6f);
        Assert.Throws<KeyNotFoundException>(() => b.Get("NoSuchAction"));
        Assert.Equal(KeyCode.Space, b.AliasOf(KeyCode.JoystickButton1));
        Assert.Equal(KeyCode.Return, b.AliasOf(KeyCode.JoystickButton0));
        Assert.Null(b.AliasOf(KeyCode.JoystickButton14));
    }
}

public sealed class RebindingTests
{
    private readonly InputRig _rig = new();

    /// <summary>
    /// A refusal comes in two kinds: a clash with an action that can be live at the same time,
    /// which is named, and a key that may not be used for this action at all, where the conflict is
    /// null. Null alone therefore doesn't mean success; Done has to be read.
    /// </summary>
    [Theory]
    [InlineData(InputActions.Brake, KeyCode.LeftControl, true, null)]
    [InlineData(InputActions.Brake, KeyCode.B, false, MachineActions.HoldBucket)]    // the tractor is driven too
    [InlineData(MachineActions.CutterDrum, KeyCode.Space, false, InputActions.Brake)]
    [InlineData(MachineActions.HoldRearLift, KeyCode.I, false, InputActions.Stick1Up)] // the loader's joystick works beside the tractor's keys
    [InlineData(MachineActions.CutterDrum, KeyCode.Q, true, null)]                    // the tipper's cover is never beside the cutter
    [InlineData(InputActions.Water, KeyCode.Y, true, null)]                           // nor is the tractor beside the fire truck
    [InlineData(InputActions.FlyUp, KeyCode.Space, true, null)]                       // the vehicle's keys are off while flying
    [InlineData(InputActions.FlyUp, KeyCode.P, false, InputActions.Camera)]
    [InlineData(InputActions.Brake, KeyCode.W, false, InputActions.DriveForward)]   // both drive
    [InlineData(InputActions.Water, KeyCode.I, false, InputActions.AimUp)]           // both aim
    [InlineData(InputActions.Stick1Up, KeyCode.W, true, null)]                       // the arm never drives at the same time
    [InlineData(InputActions.AimUp, KeyCode.P, false, InputActions.Camera)]          // the camera key works everywhere in a level
    [InlineData(InputActions.Brake, KeyCode.Escape, false, null)]                    // kept for the menus
    [InlineData(InputActions.Pause, KeyCode.P, false, null)]                         // the menus need Escape
    [InlineData(InputActions.Brake, KeyCode.JoystickButton0, false, null)]           // not a keyboard key
    public void TryBindKey_RefusesWhatWouldClash(string action, KeyCode key, bool done, string? conflict)
    {
        var b = _rig.Bindings;
        var before = b.Get(action);
        var result = b.TryBindKey(action, key);
        Assert.Equal(done, result.Done);
        Assert.Equal(conflict, result.ConflictsWith);
        if (done)
            Assert.Equal(key, b.Get(action).PrimaryKey);
        else
        {
            // A refused attempt must leave the old binding whole and give the player a reason.
            Assert.Equal(before, b.Get(action));
            Assert.NotEmpty(result.Message);
        }
    }

    /// <summary>
    /// Unlike TryBindKey above, this checks just the outcome, not which action is in the way.
    /// </summary>
    [Theory]
    [InlineData(InputActions.Water, KeyCode.JoystickButton9, true)]
    [InlineData(InputActions.Water, KeyCode.JoystickButton4, false)]   // LB recovers the truck
    [InlineData(InputActions.Water, KeyCode.JoystickButton5, false)]   // RB is the siren
    [InlineData(InputActions.Water, KeyCode.JoystickButton1, false)]   // B brakes
    [InlineData(InputActions.Water, KeyCode.JoystickButton10, false)]  // the d-pad steers the menus
    [InlineData(InputActions.DriveForward, KeyCode.JoystickButton5, false)]  // follows the stick
    [InlineData(InputActions.MenuBack, KeyCode.JoystickButton6, true)]
    public void TryBindPad_OnlyButtonActions_NoClash(string action, KeyCode button, bool done)
    {
        Assert.Equal(done, _rig.Bindings.TryBindPad(action, button).Done);
        // Holds in both directions: the button is taken on success and is not the action's button
        // after a refusal.
        Assert.Equal(done, _rig.Bindings.Get(action).PadButton == button);
    }

    [Fact]
    public void ARebinding_MovesTheGameKey_AndTheOldKeyNoLongerActs()
    {
        Assert.True(_rig.Bindings.TryBindKey(InputActions.Brake, KeyCode.LeftControl).Done);
        _rig.BeginFrame(new InputState().Hold(KeyCode.LeftControl));
        // The game still asks for Space, the brake's built-in key; holding the new key has to
        // answer for it.
        Assert.True(_rig.GetKeyDown(KeyCode.Space));
        _rig.BeginFrame(new InputState().Hold(KeyCode.Space));
        Assert.False(_rig.GetKey(KeyCode.Space));
        // the pad button of the action still brakes
        _rig.BeginFrame(new InputState().Hold(KeyCode.JoystickButton1));
        Assert.True(_rig.GetKey(KeyCode.Space));
        // a key another action takes over holds that action's key, not the old one
        Assert.True(_rig.Bindings.TryBindKey(InputActions.Water, KeyCode.Space).Done);
        _rig.BeginFrame(new InputState().Hold(KeyCode.Space));
        // Water's built-in key is E, so physical Space now reads as E and no longer as the brake.
        Assert.True(_rig.GetKey(KeyCode.E));
        Assert.False(_rig.GetKey(KeyCode.Space));
    }

    /// <summary>
    /// The cutter drum and the water share E as their built-in key. With the drum moved to Keypad7,
    /// that key reads as E where the cutter is live and as nothing on a fire level.
    /// </summary>
    [Theory]
    [InlineData(true, KeyCode.E, false)]   // the cutter's level: E is the cutter's alone, and it moved
    [InlineData(true, KeyCode.Keypad7, true)]
    [InlineData(false, KeyCode.E, true)]   // a fire level: E is still the water's
    [InlineData(false, KeyCode.Keypad7, false)]
    public void AKeyTwoMachinesShare_AnswersOnlyTheLiveOne(bool cutterLevel, KeyCode held, bool holdsE)
    {
        Assert.True(_rig.Bindings.TryBindKey(MachineActions.CutterDrum, KeyCode.Keypad7).Done);
        // Fire and Aiming have to go as well as Cutter come in; otherwise water would still be
        // live and answer to E.
        if (cutterLevel)
            _rig.LiveContexts = (_rig.LiveContexts | InputContext.Cutter) & ~(InputContext.Fire | InputContext.Aiming);
        _rig.BeginFrame(new InputState().Hold(held));
        Assert.Equal(holdsE, _rig.GetKey(KeyCode.E));
    }

    [Fact]
    public void SwitchedOffContexts_LetTheirKeysGo_WhileTheFlyKeysAct()
    {
        // ContextsOff masks contexts separately from LiveContexts, so flying can silence the
        // vehicle without forgetting which contexts the level has.
        _rig.ContextsOff = InputContexts.OffWhileFlying;
        _rig.LiveContexts |= InputContext.FreeFly;
        _rig.BeginFrame(new InputState().Hold(KeyCode.W, KeyCode.E, KeyCode.Space, KeyCode.P));
        Assert.Equal(0f, _rig.GetAxisRaw(InputAxes.Vertical));
        Assert.False(_rig.GetKey(KeyCode.E));
        Assert.False(_rig.GetKey(KeyCode.Space));
        Assert.True(_rig.GetKey(KeyCode.P)); // the camera key works while flying
        // The keys that read as released above now act through the fly actions, in the same frame.
        Assert.Equal(1f, _rig.Bindings.KeyAmount(_rig, InputActions.FlyUp));
        Assert.Equal(1f, _rig.Bindings.KeyAmount(_rig, InputActions.FlyForward));

        // Clearing the mask is enough to bring the vehicle's keys back, even though FreeFly is
        // still among the live contexts.
        _rig.ContextsOff = InputContext.None;
        _rig.BeginFrame(new InputState().Hold(KeyCode.W, KeyCode.E));
        Assert.Equal(1f, _rig.GetAxisRaw(InputAxes.Vertical));
        Assert.True(_rig.GetKey(KeyCode.E));
    }

    [Fact]
    public void ResetToDefaults_UndoesEveryChange()
    {
        var b = _rig.Bindings;
        b.TryBindKey(InputActions.Brake, KeyCode.LeftControl);
        b.TryBindPad(InputActions.Water, KeyCode.JoystickButton9);
        b.ResetToDefaults();
        var d = InputBindings.CreateDefault();
        // Keys lists pad buttons along with keyboard keys, so this one comparison covers both
        // changes made above.
        foreach (var action in d.Order)
            Assert.Equal(d.Get(action).Keys, b.Get(action).Keys);
    }

    [Fact]
    public void TheDefaults_HaveNoClash()
    {
        var b = InputBindings.CreateDefault();
        foreach (var action in b.Order)
        {
            var binding = b.Get(action);
            // Sharing a key is fine between actions that are never live together, so those pairs
            // are left out.
            foreach (var other in b.Order.Where(o => o != action && InputContexts.LiveTogether(b.Get(o).Contexts, binding.Contexts)))
                Assert.Empty(binding.Keys.Intersect(b.Get(other).Keys));
        }
    }

    /// <summary>
    /// Past the dead zone the travel is rescaled to start from zero, then multiplied and clamped:
    /// (0.55 - 0.1) / 0.9 = 0.5, and sensitivity 2 makes that 1. In the last row (1 - 0.5) / 0.5 *
    /// 2 = 2, clamped to 1.
    /// </summary>
    [Theory]
    [InlineData(0.1f, 1f, 0.05f, 0f)]
    [InlineData(0.1f, 1f, 0.55f, 0.5f)]
    [InlineData(0.3f, 1f, 0.25f, 0f)]
    [InlineData(0.1f, 2f, 0.55f, 1f)]
    [InlineData(0.1f, 0.5f, 1f, 0.5f)]
    [InlineData(9f, 9f, 1f, 1f)]   // out of range clamps to 0.5 and 2
    public void DeadZoneAndSensitivity_ShapeTheStick(float deadZone, float sensitivity, float raw, float expected)
    {
        _rig.deadZone = deadZone;
        _rig.stickSensitivity = sensitivity;
        _rig.BeginFrame(new InputState().WithLeftStick(0f, raw));
        Assert.Equal(expected, _rig.leftStick.Y, 3);
    }

    /// <summary>
    /// The ranges rely on the KeyCode values of A to Z and of Alpha0 to Alpha9 being consecutive.
    /// </summary>
    private static readonly KeyCode[] CommonKeys =
    [
        .. Enumerable.Range(0, 26).Select(i => KeyCode.A + i),
        .. Enumerable.Range(0, 10).Select(i => KeyCode.Alpha0 + i),
        KeyCode.Quote, KeyCode.Comma, KeyCode.Minus, KeyCode.Period, KeyCode.Slash, KeyCode.Semicolon, KeyCode.Equals,
        KeyCode.LeftBracket, KeyCode.Backslash, KeyCode.RightBracket, KeyCode.BackQuote,
        KeyCode.Insert, KeyCode.Home, KeyCode.End, KeyCode.PageUp, KeyCode.PageDown,
    ];

    /// <summary>The machines' many keys are theirs alone, so a driving action still finds free keys.</summary>
    [Theory]
    [InlineData(InputActions.DriveLeft)]
    [InlineData(InputActions.Brake)]
    [InlineData(InputActions.Camera)]
    public void ADrivingAction_HasAtLeastADozenCommonKeysFree(string action)
    {
        // Each key is tried on a fresh set of defaults, because a successful bind would change the
        // bindings that the next key is checked against.
        var free = CommonKeys.Where(k => InputBindings.CreateDefault().TryBindKey(action, k).Done).ToList();
        Assert.True(free.Count >= 12, $"free for {action}: {string.Join(" ", free)}");
    }

    [Fact]
    public void ASwap_TradesTheTwoKeys_AndRefusesWhatWouldClashElsewhere()
    {
        var b = InputBindings.CreateDefault();
        // A refused bind changes nothing, so the swap below still starts from the defaults.
        Assert.Equal(InputActions.DriveForward, b.TryBindKey(InputActions.Brake, KeyCode.W).ConflictsWith);
        Assert.True(b.SwapKey(InputActions.Brake, KeyCode.W).Done);
        Assert.Equal(KeyCode.W, b.Get(InputActions.Brake).PrimaryKey);
        // The brake's old key takes the place W had, at the front, and the second key UpArrow
        // stays. Pad buttons are filtered out since Keys holds them too.
        Assert.Equal([KeyCode.Space, KeyCode.UpArrow], b.Get(InputActions.DriveForward).Keys.Where(k => !ActionBinding.IsPadButton(k)));
        // a free key is simply bound
        Assert.True(b.SwapKey(InputActions.Brake, KeyCode.Home).Done);
        Assert.Equal(KeyCode.Home, b.Get(InputActions.Brake).PrimaryKey);
    }
}
