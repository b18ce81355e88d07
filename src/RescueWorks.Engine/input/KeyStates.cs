namespace RescueWorks.Engine.Input;

/// <summary>
/// Every key slot's state for the frame: the raw keys and pad buttons, what the bindings made
/// of them, the on-screen buttons' holds, and the held/down/up that the game reads.
/// </summary>
internal sealed class KeyStates
{
    public const int Slots = 512;

    private readonly bool[] _raw = new bool[Slots];
    private readonly bool[] _rawBefore = new bool[Slots];
    private readonly bool[] _physical = new bool[Slots];
    private readonly bool[] _virtual = new bool[Slots];
    private readonly bool[] _held = new bool[Slots];
    private readonly bool[] _down = new bool[Slots];
    private readonly bool[] _up = new bool[Slots];

    public bool AnyDown { get; private set; }

    public bool AnyHeld
    {
        get
        {
            for (int i = 1; i < Slots; i++)
                if (_held[i])
                    return true;
            return false;
        }
    }

    public static bool InRange(KeyCode key) => key > KeyCode.None && (int)key < Slots;

    public bool Held(KeyCode key) => InRange(key) && _held[(int)key];

    public bool Raw(KeyCode key) => InRange(key) && _raw[(int)key];

    public bool Down(KeyCode key) => InRange(key) && _down[(int)key];

    public bool PhysicalDown(KeyCode key) => InRange(key) && _raw[(int)key] && !_rawBefore[(int)key];

    public bool Up(KeyCode key) => InRange(key) && _up[(int)key];

    /// <summary>An on-screen button's hold; it counts at once, in the frame it is made.</summary>
    public void SetVirtual(KeyCode key, bool held)
    {
        if (!InRange(key))
            throw new ArgumentOutOfRangeException(nameof(key), key, "Not a key the rig tracks.");
        int k = (int)key;
        _virtual[k] = held;
        if (held && !_held[k])
        {
            _held[k] = true;
            _down[k] = true;
            AnyDown = true;
        }
        else if (!held && _held[k] && !_physical[k])
        {
            _held[k] = false;
            _up[k] = true;
        }
    }

    public void ClearVirtual() => Array.Clear(_virtual);

    /// <summary>While true the keys and pad buttons reach only the physical reads: a page is taking one.</summary>
    public bool Captured { get; set; }

    public void Read(InputState state, InputBindings bindings, InputContext live, InputContext off)
    {
        Array.Copy(_raw, _rawBefore, Slots);
        Array.Clear(_raw);
        if (state.Focused)
        {
            foreach (var key in state.HeldKeys)
                if (InRange(key))
                    _raw[(int)key] = true;
            foreach (var key in state.PressedKeys)
                if (InRange(key))
                    _raw[(int)key] = true;
        }
        bindings.Translate(_raw, _physical, live, off);
        if (Captured)
            for (int k = 0; k < Slots; k++)
                if (!ActionBinding.IsMouseButton((KeyCode)k))
                    _physical[k] = false;

        bool anyDown = false;
        for (int k = 0; k < Slots; k++)
        {
            bool was = _held[k];
            bool now = _physical[k] || _virtual[k];
            _held[k] = now;
            _down[k] = now && !was;
            _up[k] = was && !now;
            anyDown |= _down[k];
        }
        AnyDown = anyDown;
    }
}
