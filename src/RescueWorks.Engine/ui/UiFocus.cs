using System.Numerics;
using RescueWorks.Engine.Core;
using RescueWorks.Engine.Input;

namespace RescueWorks.Engine.Ui;

/// <summary>
/// The focus ring: which control the keys and the pad act on. Arrows, the d-pad and the left stick
/// move it to the nearest control that way, Tab and Shift+Tab through reading order; Enter and
/// the pad's A press it the way a tap would, through <see cref="UiSystem.Click"/>. Left and right
/// move a focused slider instead; the back keys press the scope's back button. Only controls a
/// tap could reach are focused, and a scope counts only while it has one.
/// </summary>
public sealed class UiFocus
{
    /// <summary>Stick travel that counts as a step, and how far back it must come before the next.</summary>
    public const float StickStep = 0.6f;
    public const float StickRest = 0.3f;

    /// <summary>Seconds a stick is held before the ring repeats, and between repeats.</summary>
    public const float RepeatDelay = 0.45f;
    public const float RepeatEvery = 0.15f;

    /// <summary>Steps a slider takes from end to end.</summary>
    public const int SliderSteps = 20;

    private readonly UiSystem _ui;
    private readonly List<FocusScope> _scopes = new();
    private readonly List<Selectable> _candidates = new();
    private readonly List<FocusScope> _shown = new();
    private FocusScope? _scope;
    private NavDirection? _stickHeld;
    // until the player moves the ring, it waits for the scope's first control to come into reach
    private bool _chosen;
    private double _nextRepeat;

    internal UiFocus(UiSystem ui) => _ui = ui;

    /// <summary>The focused control, if a scope shows.</summary>
    public Selectable? Current { get; private set; }

    /// <summary>The scope the ring is in: the one showing that was drawn last.</summary>
    public FocusScope? Scope => _scope;

    /// <summary>While true the keys are left alone (a controls page is waiting for a key).</summary>
    public bool Suspended { get; set; }

    /// <summary>True for the frame a back key pressed a scope's back button, so nothing else answers it.</summary>
    public bool WentBack { get; private set; }

    /// <summary>The controls the ring can reach now, in reading order.</summary>
    public IReadOnlyList<Selectable> Candidates
    {
        get
        {
            Collect();
            return _candidates;
        }
    }

    /// <summary>Puts the ring on a control, if it can be reached.</summary>
    public bool Focus(Selectable control)
    {
        Collect();
        if (!_candidates.Contains(control))
            return false;
        Current = control;
        _chosen = true;
        return true;
    }

    /// <summary>Moves the ring one step; false when nothing lies that way.</summary>
    public bool Move(NavDirection direction)
    {
        Collect();
        if (Current is null)
            return false;
        var next = direction switch
        {
            NavDirection.Next => Step(+1),
            NavDirection.Previous => Step(-1),
            _ => Nearest(direction),
        };
        if (next is null)
            return false;
        Current = next;
        _chosen = true;
        return true;
    }

    /// <summary>
    /// Presses the focused control as a tap would. A slider is not pressed: a tap lands on its
    /// middle and would set it to half, and its value moves only on its own keys.
    /// </summary>
    public bool Press() => Current is { } c and not Slider && _ui.Click(c);

    internal void Add(FocusScope scope)
    {
        if (!_scopes.Contains(scope))
            _scopes.Add(scope);
    }

    internal void Remove(FocusScope scope) => _scopes.Remove(scope);

    internal void Navigate(InputRig input, double realTime)
    {
        WentBack = false;
        Collect();
        if (_scope is null || Current is null)
            return;
        var before = Current;
        FollowMouse(input);
        if (Suspended)
            return;

        if (input.GetKeyDown(KeyCode.Return) || input.GetKeyDown(KeyCode.KeypadEnter))
        {
            Press();
            return;
        }
        if (input.GetKeyDown(KeyCode.Escape) || input.GetKeyDown(KeyCode.Backspace))
        {
            if (_scope.backButton is { } back && _ui.Click(back))
                WentBack = true;
            return;
        }
        // the shift keys themselves, whatever a machine has bound them to
        bool shift = input.GetRawKey(KeyCode.LeftShift) || input.GetRawKey(KeyCode.RightShift)
            || input.GetKey(KeyCode.LeftShift) || input.GetKey(KeyCode.RightShift);
        // a slider the ring only just reached (under the moving mouse) takes no key this frame
        bool owned = Current == before;
        if (input.GetKeyDown(KeyCode.Tab))
            Move(shift ? NavDirection.Previous : NavDirection.Next);
        else if (input.GetKeyDown(KeyCode.UpArrow))
            Step(NavDirection.Up, owned);
        else if (input.GetKeyDown(KeyCode.DownArrow))
            Step(NavDirection.Down, owned);
        else if (input.GetKeyDown(KeyCode.LeftArrow))
            Step(NavDirection.Left, owned);
        else if (input.GetKeyDown(KeyCode.RightArrow))
            Step(NavDirection.Right, owned);
        else if (Stick(input.leftStick, realTime) is { } d)
            Step(d, owned);
    }

    /// <summary>
    /// A focused slider takes left and right as its own; every other step moves the ring, and
    /// the step that lands on a slider leaves its value alone.
    /// </summary>
    private void Step(NavDirection direction, bool owned)
    {
        if (owned && Current is Slider s && direction is NavDirection.Left or NavDirection.Right)
        {
            float step = s.wholeNumbers ? 1f : (s.maxValue - s.minValue) / SliderSteps;
            s.value += direction == NavDirection.Right ? step : -step;
            return;
        }
        Move(direction);
    }

    private NavDirection? Stick(Vector2 stick, double now)
    {
        NavDirection? dir = null;
        if (MathF.Max(MathF.Abs(stick.X), MathF.Abs(stick.Y)) >= StickStep)
            dir = MathF.Abs(stick.X) > MathF.Abs(stick.Y)
                ? stick.X > 0 ? NavDirection.Right : NavDirection.Left
                : stick.Y > 0 ? NavDirection.Up : NavDirection.Down;
        else if (stick.Length() > StickRest && _stickHeld is not null)
            return null;
        if (dir is null || dir != _stickHeld)
        {
            _stickHeld = dir;
            _nextRepeat = now + RepeatDelay;
            return dir;
        }
        if (now < _nextRepeat)
            return null;
        _nextRepeat = now + RepeatEvery;
        return dir;
    }

    private void FollowMouse(InputRig input)
    {
        if (input.mouseDelta == Vector2.Zero)
            return;
        foreach (var c in _candidates)
            if (c.IsHovered)
            {
                Current = c;
                _chosen = true;
                return;
            }
    }

    private Selectable? Step(int by)
    {
        int i = Current is null ? -1 : _candidates.IndexOf(Current);
        if (_candidates.Count == 0)
            return null;
        return _candidates[(i + by + _candidates.Count) % _candidates.Count];
    }

    private Selectable? Nearest(NavDirection direction)
    {
        var d = direction switch
        {
            NavDirection.Up => new Vector2(0, -1),
            NavDirection.Down => new Vector2(0, 1),
            NavDirection.Left => new Vector2(-1, 0),
            _ => new Vector2(1, 0),
        };
        var from = Centre(Current!);
        // what lies within 45 degrees of the way pressed comes first; only with nothing there
        // does a control further to the side count
        return Nearest(from, d, cone: true) ?? Nearest(from, d, cone: false);
    }

    private Selectable? Nearest(Vector2 from, Vector2 d, bool cone)
    {
        Selectable? best = null;
        float bestScore = float.MaxValue;
        foreach (var c in _candidates)
        {
            if (c == Current)
                continue;
            var v = Centre(c) - from;
            float along = Vector2.Dot(v, d);
            if (along <= 1f)
                continue;
            float across = MathF.Abs(v.X * d.Y - v.Y * d.X);
            if (cone && across > along)
                continue;
            // a control straight on beats a nearer one far to the side
            float score = along + 4f * across;
            if (score < bestScore)
            {
                bestScore = score;
                best = c;
            }
        }
        return best;
    }

    private Vector2 Centre(Selectable c) => _ui.ScreenPointOf(c);

    /// <summary>The scope on top and the controls in it a tap could reach; keeps the ring on one of them.</summary>
    private void Collect()
    {
        _candidates.Clear();
        _shown.Clear();
        foreach (var s in _scopes)
            if (s is { isActiveAndEnabled: true, IsDestroyed: false })
                _shown.Add(s);
        _shown.Sort((a, b) => Above(a, b) ? -1 : Above(b, a) ? 1 : 0);
        FocusScope? top = null;
        foreach (var s in _shown)
        {
            Gather(s);
            if (_candidates.Count > 0)
            {
                top = s;
                break;
            }
        }
        if (top != _scope)
        {
            _scope = top;
            Current = null;
            _stickHeld = null;
            _chosen = false;
        }
        if (top is null)
        {
            Current = null;
            return;
        }
        _candidates.Sort((a, b) =>
        {
            var pa = Centre(a);
            var pb = Centre(b);
            // one row is anything within a few pixels of height
            int row = MathF.Round(pa.Y / 24f).CompareTo(MathF.Round(pb.Y / 24f));
            return row != 0 ? row : pa.X.CompareTo(pb.X);
        });
        if (!_chosen && top.firstSelected is { } wanted && _candidates.Contains(wanted))
            Current = wanted;
        if (Current is not null && _candidates.Contains(Current))
            return;
        Current = top.firstSelected is { } first && _candidates.Contains(first) ? first
            : _candidates.Count > 0 ? _candidates[0] : null;
    }

    private void Gather(FocusScope scope)
    {
        _candidates.Clear();
        foreach (var c in scope.gameObject.GetComponentsInChildren<Selectable>())
            if (c is { isActiveAndEnabled: true, interactable: true } && _ui.Reaches(c))
                _candidates.Add(c);
    }

    private static bool Above(FocusScope a, FocusScope b)
    {
        int ca = a.gameObject.GetComponentInParent<Canvas>()?.sortingOrder ?? 0;
        int cb = b.gameObject.GetComponentInParent<Canvas>()?.sortingOrder ?? 0;
        return ca != cb ? ca > cb : a.gameObject.Order > b.gameObject.Order;
    }
}
