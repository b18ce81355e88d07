using System.Numerics;

namespace RescueWorks.Engine.Input;

/// <summary>
/// Every key and pad mapping the game uses, as data: action → keys and pad axes, plus the pad
/// buttons that stand in for keyboard keys. The defaults live here and nowhere else; the controls
/// page rebinds through <see cref="TryBindKey"/> and <see cref="TryBindPad"/>.
/// </summary>
public sealed class InputBindings
{
    /// <summary>Keys the window itself answers (paths, fullscreen, screenshot) or the page cancels with.</summary>
    public static readonly IReadOnlySet<KeyCode> Reserved = new HashSet<KeyCode>
    {
        KeyCode.Escape, KeyCode.F3, KeyCode.F11, KeyCode.F12, KeyCode.Return, KeyCode.Tab, KeyCode.Backspace,
    };

    private readonly Dictionary<string, ActionBinding> _actions = new(StringComparer.Ordinal);
    private readonly List<string> _order = new();
    private readonly List<PadButtonAlias> _padAliases = new();
    private readonly HashSet<int> _owned = new();
    // the button actions in order, for the per-frame translation; rebuilt when the table changes
    private ActionBinding[] _buttons = [];
    private int _buttonsVersion = -1;

    public IReadOnlyDictionary<string, ActionBinding> Actions => _actions;

    /// <summary>The actions in the order they were first set (the controls page's order).</summary>
    public IReadOnlyList<string> Order => _order;

    public IReadOnlyList<PadButtonAlias> PadAliases => _padAliases;

    /// <summary>Counts every change, so a reader can tell the table moved on.</summary>
    public int Version { get; private set; }

    public static InputBindings CreateDefault()
    {
        var b = new InputBindings();
        const InputContext drive = InputContext.Driving;
        b.Set(InputActions.DriveForward, ActionBinding.Of(KeyCode.W, KeyCode.UpArrow).With(PadAxis.LeftStickUp, PadAxis.RightTrigger).In(drive));
        b.Set(InputActions.DriveBack, ActionBinding.Of(KeyCode.S, KeyCode.DownArrow).With(PadAxis.LeftStickDown, PadAxis.LeftTrigger).In(drive));
        b.Set(InputActions.DriveLeft, ActionBinding.Of(KeyCode.A, KeyCode.LeftArrow).With(PadAxis.LeftStickLeft).In(drive));
        b.Set(InputActions.DriveRight, ActionBinding.Of(KeyCode.D, KeyCode.RightArrow).With(PadAxis.LeftStickRight).In(drive));
        b.Set(InputActions.Brake, ActionBinding.Of(KeyCode.Space, KeyCode.JoystickButton1).Holding(KeyCode.Space).In(drive));
        b.Set(InputActions.Recover, Button(KeyCode.Delete, KeyCode.JoystickButton4).In(drive));

        // the truck is parked while the cannon aims, so the driving keys and stick aim too
        const InputContext aim = InputContext.Aiming;
        b.Set(InputActions.AimUp, ActionBinding.Of(KeyCode.I, KeyCode.UpArrow).With(PadAxis.LeftStickUp).In(aim));
        b.Set(InputActions.AimDown, ActionBinding.Of(KeyCode.K, KeyCode.DownArrow).With(PadAxis.LeftStickDown).In(aim));
        b.Set(InputActions.AimLeft, ActionBinding.Of(KeyCode.J, KeyCode.LeftArrow).With(PadAxis.LeftStickLeft).In(aim));
        b.Set(InputActions.AimRight, ActionBinding.Of(KeyCode.L, KeyCode.RightArrow).With(PadAxis.LeftStickRight).In(aim));
        b.Set(InputActions.Water, ActionBinding.Of(KeyCode.E, KeyCode.JoystickButton2).Holding(KeyCode.E).In(InputContext.Fire | aim));

        const InputContext arm = InputContext.Arm;
        b.Set(InputActions.Stick1Up, ActionBinding.Of(KeyCode.I).With(PadAxis.LeftStickUp).In(arm));
        b.Set(InputActions.Stick1Down, ActionBinding.Of(KeyCode.K).With(PadAxis.LeftStickDown).In(arm));
        b.Set(InputActions.Stick1Left, ActionBinding.Of(KeyCode.J).With(PadAxis.LeftStickLeft).In(arm));
        b.Set(InputActions.Stick1Right, ActionBinding.Of(KeyCode.L).With(PadAxis.LeftStickRight).In(arm));
        b.Set(InputActions.Stick2Up, ActionBinding.Of(KeyCode.UpArrow, KeyCode.Keypad8).With(PadAxis.RightStickUp).In(arm));
        b.Set(InputActions.Stick2Down, ActionBinding.Of(KeyCode.DownArrow, KeyCode.Keypad5).With(PadAxis.RightStickDown).In(arm));
        b.Set(InputActions.Stick2Left, ActionBinding.Of(KeyCode.LeftArrow, KeyCode.Keypad4).With(PadAxis.RightStickLeft).In(arm));
        b.Set(InputActions.Stick2Right, ActionBinding.Of(KeyCode.RightArrow, KeyCode.Keypad6).With(PadAxis.RightStickRight).In(arm));

        // the sticks work the arm, so the work camera turns on the triggers (and numpad 1 / 3)
        b.Set(InputActions.OrbitLeft, ActionBinding.Of(KeyCode.Keypad1).With(PadAxis.LeftTrigger).In(arm));
        b.Set(InputActions.OrbitRight, ActionBinding.Of(KeyCode.Keypad3).With(PadAxis.RightTrigger).In(arm));

        b.Set(InputActions.Camera, ActionBinding.Of(KeyCode.P, KeyCode.JoystickButton3).Holding(KeyCode.P).In(InputContext.Level));
        b.Set(InputActions.Help, ActionBinding.Of(KeyCode.F10, KeyCode.JoystickButton6).Holding(KeyCode.F10).In(InputContext.Level));
        b.Set(InputActions.Siren, ActionBinding.Of(KeyCode.RightControl, KeyCode.JoystickButton5).Holding(KeyCode.RightControl).In(InputContext.Level));
        b.Set(InputActions.Pause, ActionBinding.Of(KeyCode.Escape, KeyCode.JoystickButton7).Holding(KeyCode.Escape).In(InputContext.All));
        b.Set(InputActions.MenuPress, ActionBinding.Of(KeyCode.Return, KeyCode.JoystickButton0).Holding(KeyCode.Return).In(InputContext.Menu));
        b.Set(InputActions.MenuBack, ActionBinding.Of(KeyCode.Backspace, KeyCode.JoystickButton1).Holding(KeyCode.Backspace).In(InputContext.Menu));

        b.Set(InputActions.FlyCamera, Button(KeyCode.F2).In(InputContext.Level));
        b.Set(InputActions.ArmSwitch, Button(KeyCode.Tab).In(arm | drive));
        MachineDefaults.Add(b);

        // usual pad order: A B X Y, bumpers, Back, Start, stick clicks, then the d-pad
        b._padAliases.AddRange(
        [
            new(KeyCode.JoystickButton10, KeyCode.UpArrow),
            new(KeyCode.JoystickButton11, KeyCode.DownArrow),
            new(KeyCode.JoystickButton12, KeyCode.LeftArrow),
            new(KeyCode.JoystickButton13, KeyCode.RightArrow),
        ]);
        return b;
    }

    /// <summary>A button action read through its own key.</summary>
    public static ActionBinding Button(KeyCode key, KeyCode padButton = KeyCode.None) =>
        (padButton == KeyCode.None ? ActionBinding.Of(key) : ActionBinding.Of(key, padButton)).Holding(key);

    public void Set(string action, ActionBinding binding)
    {
        ArgumentException.ThrowIfNullOrEmpty(action);
        ArgumentNullException.ThrowIfNull(binding);
        if (!_actions.ContainsKey(action))
            _order.Add(action);
        _actions[action] = binding;
        Version++;
    }

    public ActionBinding Get(string action) =>
        _actions.TryGetValue(action, out var b)
            ? b
            : throw new KeyNotFoundException($"No input binding for action \"{action}\".");

    /// <summary>The keyboard key a pad button holds: the d-pad's arrows, or a button action's game key.</summary>
    public KeyCode? AliasOf(KeyCode padButton)
    {
        foreach (var a in _padAliases)
            if (a.Button == padButton)
                return a.Key;
        foreach (var name in _order)
        {
            var b = _actions[name];
            if (b.GameKey != KeyCode.None && b.Keys.Contains(padButton))
                return b.GameKey;
        }
        return null;
    }

    /// <summary>Makes <paramref name="key"/> the action's keyboard key, unless another action in use at the same time has it.</summary>
    public RebindResult TryBindKey(string action, KeyCode key)
    {
        var b = Get(action);
        if (key == KeyCode.None || ActionBinding.IsPadButton(key) || ActionBinding.IsMouseButton(key))
            return RebindResult.Refused("Press a keyboard key.");
        if (key == b.PrimaryKey)
            return RebindResult.Ok;
        // the menus need their keys whatever else changes
        if (Reserved.Contains(b.PrimaryKey))
            return RebindResult.Refused($"{b.PrimaryKey} stays: the menus need it.");
        if (Reserved.Contains(key))
            return RebindResult.Refused($"{key} is kept for the menus and the window.");
        if (ConflictOf(action, b, key) is { } other)
            return RebindResult.Refused($"{key} is already {other}.", other);
        var keys = b.Keys.ToList();
        int at = keys.IndexOf(b.PrimaryKey);
        if (at >= 0)
            keys[at] = key;
        else
            keys.Insert(0, key);
        // a key the action already had as its second one stays only once
        keys = keys.Distinct().ToList();
        Set(action, b with { Keys = keys });
        return RebindResult.Ok;
    }

    /// <summary>
    /// Gives <paramref name="key"/> to the action and the action's own key to the one that held
    /// it, when a clash stands in the way of <see cref="TryBindKey"/>. Refused, changing nothing,
    /// when nothing holds the key or the holder could not take the key given back.
    /// </summary>
    public RebindResult SwapKey(string action, KeyCode key)
    {
        var b = Get(action);
        if (ConflictOf(action, b, key) is not { } holder)
            return TryBindKey(action, key);
        var h = Get(holder);
        var given = b.PrimaryKey;
        if (given == KeyCode.None || Reserved.Contains(given) || Reserved.Contains(key))
            return RebindResult.Refused($"{key} cannot be swapped.", holder);
        // the holder must not clash with a third action on the key it gets back
        var without = h with { Keys = h.Keys.Where(k => k != key).ToList() };
        Set(holder, without);
        if (ConflictOf(holder, without, given) is { } third && third != action)
        {
            Set(holder, h);
            return RebindResult.Refused($"{given} is also {third}: no swap.", holder);
        }
        Set(action, b with { Keys = b.Keys.Select(k => k == given ? key : k).Distinct().ToList() });
        var back = h.Keys.Select(k => k == key ? given : k).Distinct().ToList();
        Set(holder, h with { Keys = back });
        return RebindResult.Ok;
    }

    /// <summary>Makes a pad button the action's, for actions the pad presses rather than steers.</summary>
    public RebindResult TryBindPad(string action, KeyCode button)
    {
        var b = Get(action);
        if (b.GameKey == KeyCode.None)
            return RebindResult.Refused("This one follows the stick.");
        if (!ActionBinding.IsPadButton(button))
            return RebindResult.Refused("Press a pad button.");
        if (button == b.PadButton)
            return RebindResult.Ok;
        foreach (var a in _padAliases)
            if (a.Button == button)
                return RebindResult.Refused("The d-pad moves through the menus.");
        if (ConflictOf(action, b, button) is { } other)
            return RebindResult.Refused($"That button is already {other}.", other);
        var keys = b.Keys.Where(k => !ActionBinding.IsPadButton(k)).Append(button).ToList();
        Set(action, b with { Keys = keys });
        return RebindResult.Ok;
    }

    /// <summary>Every action back to its default keys and buttons.</summary>
    public void ResetToDefaults()
    {
        var d = CreateDefault();
        foreach (var name in d._order)
            Set(name, d._actions[name]);
    }

    private string? ConflictOf(string action, ActionBinding binding, KeyCode key)
    {
        foreach (var name in _order)
        {
            if (name == action)
                continue;
            var other = _actions[name];
            if (InputContexts.LiveTogether(other.Contexts, binding.Contexts) && other.Keys.Contains(key))
                return name;
        }
        return null;
    }

    /// <summary>1 while any of the action's keys is held, else 0.</summary>
    public float KeyAmount(InputRig rig, string action)
    {
        var b = Get(action);
        if (!rig.IsLive(b.Contexts))
            return 0f;
        // the player's own keys count even where a switched-off action lets the same key go
        foreach (var k in b.Keys)
            if (rig.GetKey(k) || rig.GetRawKey(k))
                return 1f;
        return 0f;
    }

    /// <summary>The action's pad axes summed, each 0..1.</summary>
    public float PadAmount(InputRig rig, string action)
    {
        var b = Get(action);
        if (!rig.IsLive(b.Contexts))
            return 0f;
        float sum = 0f;
        foreach (var axis in b.PadAxes)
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

    /// <summary>
    /// What the game sees held given what the player holds: pad d-pad buttons hold their arrows, and
    /// a button action's game key is held exactly while one of its bound keys is, if the action is
    /// live. Actions out of use leave their key alone, unless they are switched off for now
    /// (<paramref name="off"/>), which lets it go.
    /// </summary>
    internal void Translate(bool[] raw, bool[] held, InputContext live, InputContext off)
    {
        Array.Copy(raw, held, raw.Length);
        foreach (var a in _padAliases)
            if (raw[(int)a.Button])
                held[(int)a.Key] = true;
        InputContext now = live & ~off;
        _owned.Clear();
        foreach (var b in Buttons())
        {
            int g = (int)b.GameKey;
            if ((b.Contexts & now) != 0)
            {
                // the first live owner decides; a second live one may only add to it
                if (_owned.Add(g))
                    held[g] = false;
                var keys = b.Keys;
                for (int i = 0; i < keys.Count; i++)
                    if (raw[(int)keys[i]])
                        held[g] = true;
            }
        }
        foreach (var b in Buttons())
        {
            if (!_owned.Contains((int)b.GameKey) && (b.Contexts & live & off) != 0)
                held[(int)b.GameKey] = false;
        }
    }

    private ActionBinding[] Buttons()
    {
        if (_buttonsVersion != Version)
        {
            _buttons = _order.Select(n => _actions[n]).Where(b => b.GameKey != KeyCode.None).ToArray();
            _buttonsVersion = Version;
        }
        return _buttons;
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
