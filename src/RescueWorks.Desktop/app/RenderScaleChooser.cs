namespace RescueWorks.Desktop.App;

/// <summary>
/// Picks the 3D view's render scale from how long frames take: a software renderer's frame follows
/// the pixel count, so when frames run over the budget the view is drawn at fewer pixels and
/// scaled up, and when there is room again it goes back up a step. A fixed scale never changes.
/// </summary>
public sealed class RenderScaleChooser
{
    /// <summary>The scales it moves between, sharpest first.</summary>
    public static readonly float[] Steps = [1f, 0.85f, 0.7f, 0.6f, 0.5f];

    /// <summary>Frames measured before each decision (and ignored after a change, while things settle).</summary>
    public const int Window = 30;

    // Going up is predicted from the pixel count and must fit well inside the budget, so the
    // scale does not swing back and forth across the line.
    private const float DownAbove = 1.15f;
    private const float UpBelow = 0.75f;

    private readonly double[] _samples = new double[Window];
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
        if (median > _budgetMs * DownAbove && _step < Steps.Length - 1)
            Change(_step + 1);
        else if (_step > 0)
        {
            var ratio = Steps[_step - 1] / Steps[_step];
            if (median * ratio * ratio < _budgetMs * UpBelow)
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
