namespace RescueWorks.Desktop.App;

/// <summary>
/// Picks the 3D view's render scale from how long frames take: when frames run over the budget the
/// view is drawn at fewer pixels and scaled up, and when there is room again it goes back up a
/// step. Only part of a frame follows the pixel count, so each step down remembers what it saved:
/// going up is predicted from that saving, and a step that saved next to nothing is not taken
/// again. A fixed scale never changes.
/// </summary>
public sealed class RenderScaleChooser
{
    /// <summary>The scales it moves between, sharpest first.</summary>
    public static readonly float[] Steps = [1f, 0.85f, 0.7f, 0.6f, 0.5f];

    /// <summary>Frames measured before each decision (and ignored after a change, while things settle).</summary>
    public const int Window = 30;

    // Going up must fit well inside the budget, so the scale does not swing back and forth across the line.
    private const float DownAbove = 1.15f;
    private const float UpBelow = 0.75f;

    // A step down that saves less than this share of the frame only blurs the view.
    private const double WorthwhileSaving = 0.05;

    private readonly double[] _samples = new double[Window];
    // What each step saved against the one above it, as a share of the frame there, once measured.
    private readonly double?[] _saving = new double?[Steps.Length];
    private double? _leftAt;
    private int _decisions;

    // Decisions (of a window each) after which measured savings are forgotten.
    private const int ForgetEvery = 40;
    private readonly double _budgetMs;
    private int _count;
    private int _skip = Window;
    private int _step;

    /// <param name="fixedScale">A scale set by the player, or null to choose.</param>
    /// <param name="budgetMs">The frame time to keep within (the frame cap's period).</param>
    public RenderScaleChooser(float? fixedScale, double budgetMs)
    {
        _budgetMs = budgetMs;
        Fixed = fixedScale is not null;
        Scale = fixedScale ?? Steps[0];
    }

    public bool Fixed { get; }

    public float Scale { get; private set; }

    /// <summary>One frame in which the 3D view was drawn, and how long its work took.</summary>
    public void Add(double frameMs)
    {
        if (Fixed || !double.IsFinite(frameMs))
            return;
        if (_skip > 0)
        {
            _skip--;
            return;
        }
        _samples[_count++] = frameMs;
        if (_count < Window)
            return;
        _count = 0;
        Array.Sort(_samples);
        var median = _samples[Window / 2];
        if (_leftAt is { } before)
        {
            _saving[_step] = before > 0 ? (before - median) / before : 0;
            _leftAt = null;
        }
        // what was learnt goes stale as the scene changes: now and then each step is tried afresh
        if (++_decisions % ForgetEvery == 0)
            Array.Clear(_saving);
        var nextSaves = _step < Steps.Length - 1 && (_saving[_step + 1] is not { } s || s >= WorthwhileSaving);
        if (_step > 0 && _saving[_step] is { } little && little < WorthwhileSaving)
            Change(_step - 1);
        else if (median > _budgetMs * DownAbove && _step < Steps.Length - 1 && nextSaves)
        {
            _leftAt = median;
            Change(_step + 1);
        }
        else if (_step > 0)
        {
            // until a saving is measured, the frame is taken to follow the pixel count
            var ratio = Steps[_step - 1] / Steps[_step];
            var above = _saving[_step] is { } saved ? median / (1 - Math.Clamp(saved, 0, 0.9)) : median * ratio * ratio;
            if (above < _budgetMs * UpBelow)
                Change(_step - 1);
        }
    }

    private void Change(int step)
    {
        _step = step;
        Scale = Steps[step];
        _skip = Window;
    }
}
