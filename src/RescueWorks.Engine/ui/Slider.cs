/*
 * Keeps a number inside a range and mirrors it in the anchors of two optional rects. Writes to the
 * value, either bound or the rounding switch all end in Set, which clamps, rounds, stores, redraws
 * and then notifies. A press or drag accepted by Selectable goes through FollowPointer, which
 * turns the canvas point into a fraction and assigns normalizedValue, so pointer input obeys the
 * same rules as code.
 */
using System.Numerics;

namespace RescueWorks.Engine.Ui;

/// <summary>
/// A value between <see cref="minValue"/> and <see cref="maxValue"/>, shown by stretching
/// <see cref="fillRect"/> and placing <see cref="handleRect"/>; while interactable the player
/// sets it by pressing or dragging along the slider's rect. <see cref="OnValueChanged"/> runs
/// whenever the value actually changes, whoever changed it.
/// </summary>
public sealed class Slider : Selectable
{
    private readonly List<Action<float>> _onValueChanged = new();
    private float _min;
    private float _max = 1f;
    private float _value;
    private bool _wholeNumbers;
    private RectTransform? _fillRect;
    private RectTransform? _handleRect;

    /// <summary>
    /// Handlers sit in a list so that Listeners can run each one separately; removing takes out the
    /// last matching entry, and null is ignored both ways.
    /// </summary>
    public event Action<float> OnValueChanged
    {
        add { if (value is not null) _onValueChanged.Add(value); }
        remove => Listeners.Remove(_onValueChanged, value);
    }

    public float minValue
    {
        get => _min;
        // A NaN or infinite bound keeps the old one. The current value is re-clamped at once, so
        // the order of writes shows: from 0 in 0..1, setting min to 5 gives 1, then setting max to
        // 10 gives 5, with a notification for each.
        set { _min = Finite(value, _min); Set(_value, notify: true); }
    }

    public float maxValue
    {
        get => _max;
        set { _max = Finite(value, _max); Set(_value, notify: true); }
    }

    /// <summary>Round the value to integers.</summary>
    public bool wholeNumbers
    {
        get => _wholeNumbers;
        set { _wholeNumbers = value; Set(_value, notify: true); }
    }

    /// <summary>Clamped to the range (NaN is ignored).</summary>
    public float value
    {
        get => _value;
        set => Set(value, notify: true);
    }

    /// <summary>The value as 0..1 along the range (0 when the range is empty).</summary>
    public float normalizedValue
    {
        // Also holds for a reversed range: min 10, max 0 and value 2.5 give -7.5 / -10 = 0.75.
        get => _max == _min ? 0f : Math.Clamp((_value - _min) / (_max - _min), 0f, 1f);
        set => this.value = _min + (_max - _min) * Math.Clamp(value, 0f, 1f);
    }

    public SliderDirection direction { get; set; } = SliderDirection.LeftToRight;

    /// <summary>Stretched from the start of the slider up to the value.</summary>
    public RectTransform? fillRect
    {
        get => _fillRect;
        set { _fillRect = value; UpdateVisuals(); }
    }

    /// <summary>Anchored at the value along the slider.</summary>
    public RectTransform? handleRect
    {
        get => _handleRect;
        set { _handleRect = value; UpdateVisuals(); }
    }

    public void SetValueWithoutNotify(float newValue) => Set(newValue, notify: false);

    private protected override void Pressed(PointerEvent e) => FollowPointer(e.position);

    private protected override void Dragged(PointerEvent e) => FollowPointer(e.position);

    private void FollowPointer(Vector2 canvasPoint)
    {
        var r = rectTransform.GetCanvasRect();
        // With x 100 and width 200, a point at 150 gives 0.25 left to right and 0.75 right to
        // left. A drag beyond the ends leaves 0..1 and is clamped by normalizedValue.
        float t = direction switch
        {
            SliderDirection.LeftToRight => r.width > 0f ? (canvasPoint.X - r.x) / r.width : 0f,
            SliderDirection.RightToLeft => r.width > 0f ? (r.xMax - canvasPoint.X) / r.width : 0f,
            // canvas y grows downwards
            SliderDirection.BottomToTop => r.height > 0f ? (r.yMax - canvasPoint.Y) / r.height : 0f,
            _ => r.height > 0f ? (canvasPoint.Y - r.y) / r.height : 0f,
        };
        normalizedValue = t;
    }

    private void Set(float requested, bool notify)
    {
        if (float.IsNaN(requested))
            requested = _value;
        // Sorted because Math.Clamp throws when its minimum exceeds its maximum.
        float lo = Math.Min(_min, _max), hi = Math.Max(_min, _max);
        float v = Math.Clamp(requested, lo, hi);
        // Clamped again since rounding can leave the range: 2.6 in 0..2.6 rounds to 3 and returns
        // to 2.6.
        if (_wholeNumbers)
            v = Math.Clamp(MathF.Round(v, MidpointRounding.AwayFromZero), lo, hi);
        if (v == _value)
            return;
        // Stored before listeners run, so they read the new value, and one that writes it back
        // stops at the equality check.
        _value = v;
        UpdateVisuals();
        if (notify && gameObject is not null)
            Listeners.Invoke(_onValueChanged, v, Log, $"Slider.OnValueChanged on '{name}'");
    }

    private void UpdateVisuals()
    {
        // Anchors measure y up, so bottom to top uses n directly, unlike the pointer maths.
        float n = normalizedValue;
        if (_fillRect is not null)
        {
            (_fillRect.anchorMin, _fillRect.anchorMax) = direction switch
            {
                SliderDirection.LeftToRight => (Vector2.Zero, new Vector2(n, 1f)),
                SliderDirection.RightToLeft => (new Vector2(1f - n, 0f), Vector2.One),
                SliderDirection.BottomToTop => (Vector2.Zero, new Vector2(1f, n)),
                _ => (new Vector2(0f, 1f - n), Vector2.One),
            };
        }
        // Both anchors meet at the value along the slider, leaving the handle's length there to
        // its sizeDelta, and span the full rect across it.
        if (_handleRect is not null)
        {
            (_handleRect.anchorMin, _handleRect.anchorMax) = direction switch
            {
                SliderDirection.LeftToRight => (new Vector2(n, 0f), new Vector2(n, 1f)),
                SliderDirection.RightToLeft => (new Vector2(1f - n, 0f), new Vector2(1f - n, 1f)),
                SliderDirection.BottomToTop => (new Vector2(0f, n), new Vector2(1f, n)),
                _ => (new Vector2(0f, 1f - n), new Vector2(1f, 1f - n)),
            };
        }
    }

    private static float Finite(float v, float fallback) => float.IsFinite(v) ? v : fallback;
}
