using System.Numerics;

namespace RescueWorks.Engine.Input;

/// <summary>
/// Every key and pad mapping the game uses, as data: action → keys and pad axes, plus the pad
/// buttons that stand in for keyboard keys. The defaults live here and nowhere else; a
/// rebinding page replaces entries with <see cref="Set"/>.
/// </summary>
public sealed class InputBindings
{
    private readonly Dictionary<string, ActionBinding> _actions = new(StringComparer.Ordinal);
    private readonly List<PadButtonAlias> _padAliases = new();

    public IReadOnlyDictionary<string, ActionBinding> Actions => _actions;

    public IReadOnlyList<PadButtonAlias> PadAliases => _padAliases;

    public static InputBindings CreateDefault()
    {
        var b = new InputBindings();
        b.Set(InputActions.DriveRight, ActionBinding.Of(KeyCode.D, KeyCode.RightArrow).With(PadAxis.LeftStickRight));
        b.Set(InputActions.DriveLeft, ActionBinding.Of(KeyCode.A, KeyCode.LeftArrow).With(PadAxis.LeftStickLeft));
        b.Set(InputActions.DriveForward, ActionBinding.Of(KeyCode.W, KeyCode.UpArrow).With(PadAxis.LeftStickUp, PadAxis.RightTrigger));
        b.Set(InputActions.DriveBack, ActionBinding.Of(KeyCode.S, KeyCode.DownArrow).With(PadAxis.LeftStickDown, PadAxis.LeftTrigger));

        // the truck is parked while the cannon aims, so the driving keys and stick aim too
        b.Set(InputActions.AimRight, ActionBinding.Of(KeyCode.L, KeyCode.RightArrow).With(PadAxis.LeftStickRight));
        b.Set(InputActions.AimLeft, ActionBinding.Of(KeyCode.J, KeyCode.LeftArrow).With(PadAxis.LeftStickLeft));
        b.Set(InputActions.AimUp, ActionBinding.Of(KeyCode.I, KeyCode.UpArrow).With(PadAxis.LeftStickUp));
        b.Set(InputActions.AimDown, ActionBinding.Of(KeyCode.K, KeyCode.DownArrow).With(PadAxis.LeftStickDown));

        b.Set(InputActions.Stick1Right, ActionBinding.Of(KeyCode.L).With(PadAxis.LeftStickRight));
        b.Set(InputActions.Stick1Left, ActionBinding.Of(KeyCode.J).With(PadAxis.LeftStickLeft));
        b.Set(InputActions.Stick1Up, ActionBinding.Of(KeyCode.I).With(PadAxis.LeftStickUp));
        b.Set(InputActions.Stick1Down, ActionBinding.Of(KeyCode.K).With(PadAxis.LeftStickDown));

        b.Set(InputActions.Stick2Right, ActionBinding.Of(KeyCode.RightArrow, KeyCode.Keypad6).With(PadAxis.RightStickRight));
        b.Set(InputActions.Stick2Left, ActionBinding.Of(KeyCode.LeftArrow, KeyCode.Keypad4).With(PadAxis.RightStickLeft));
        b.Set(InputActions.Stick2Up, ActionBinding.Of(KeyCode.UpArrow, KeyCode.Keypad8).With(PadAxis.RightStickUp));
        b.Set(InputActions.Stick2Down, ActionBinding.Of(KeyCode.DownArrow, KeyCode.Keypad5).With(PadAxis.RightStickDown));

        // usual pad order: A B X Y, bumpers, Back, Start, stick clicks, then the d-pad
        b._padAliases.AddRange(
        [
            new(KeyCode.JoystickButton1, KeyCode.Space),
            new(KeyCode.JoystickButton2, KeyCode.E),
            new(KeyCode.JoystickButton7, KeyCode.Escape),
            new(KeyCode.JoystickButton10, KeyCode.UpArrow),
            new(KeyCode.JoystickButton11, KeyCode.DownArrow),
            new(KeyCode.JoystickButton12, KeyCode.LeftArrow),
            new(KeyCode.JoystickButton13, KeyCode.RightArrow),
        ]);
        return b;
    }

    public void Set(string action, ActionBinding binding)
    {
        ArgumentException.ThrowIfNullOrEmpty(action);
        ArgumentNullException.ThrowIfNull(binding);
        _actions[action] = binding;
    }

    public ActionBinding Get(string action) =>
        _actions.TryGetValue(action, out var b)
            ? b
            : throw new KeyNotFoundException($"No input binding for action \"{action}\".");

    /// <summary>The keyboard key a pad button also holds, if any.</summary>
    public KeyCode? AliasOf(KeyCode padButton)
    {
        foreach (var a in _padAliases)
            if (a.Button == padButton)
                return a.Key;
        return null;
    }

    /// <summary>1 while any of the action's keys is held, else 0.</summary>
    public float KeyAmount(InputRig rig, string action)
    {
        foreach (var k in Get(action).Keys)
            if (rig.GetKey(k))
                return 1f;
        return 0f;
    }

    /// <summary>The action's pad axes summed, each 0..1.</summary>
    public float PadAmount(InputRig rig, string action)
    {
        float sum = 0f;
        foreach (var axis in Get(action).PadAxes)
            sum += Read(rig, axis);
        return sum;
    }

    /// <summary>Keys and pad together for a four-way stick, each component clamped to ±1; y up.</summary>
    public Vector2 Deflection(InputRig rig, string right, string left, string up, string down)
    {
        var keys = new Vector2(KeyAmount(rig, right) - KeyAmount(rig, left), KeyAmount(rig, up) - KeyAmount(rig, down));
        var pad = new Vector2(PadAmount(rig, right) - PadAmount(rig, left), PadAmount(rig, up) - PadAmount(rig, down));
        return Vector2.Clamp(keys + pad, -Vector2.One, Vector2.One);
    }

    private static float Read(InputRig rig, PadAxis axis) => axis switch
    {
        PadAxis.LeftStickRight => MathF.Max(0f, rig.leftStick.X),
        PadAxis.LeftStickLeft => MathF.Max(0f, -rig.leftStick.X),
        PadAxis.LeftStickUp => MathF.Max(0f, rig.leftStick.Y),
        PadAxis.LeftStickDown => MathF.Max(0f, -rig.leftStick.Y),
        PadAxis.RightStickRight => MathF.Max(0f, rig.rightStick.X),
        PadAxis.RightStickLeft => MathF.Max(0f, -rig.rightStick.X),
        PadAxis.RightStickUp => MathF.Max(0f, rig.rightStick.Y),
        PadAxis.RightStickDown => MathF.Max(0f, -rig.rightStick.Y),
        PadAxis.LeftTrigger => rig.leftTrigger,
        PadAxis.RightTrigger => rig.rightTrigger,
        _ => 0f,
    };
}
