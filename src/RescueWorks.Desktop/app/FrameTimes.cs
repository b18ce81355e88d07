namespace RescueWorks.Desktop.App;

/// <summary>How long each frame took, for the figure printed when a run has a frame budget.</summary>
public sealed class FrameTimes
{
    private readonly List<double> _milliseconds = new();

    public int Count => _milliseconds.Count;

    public void Add(double milliseconds) => _milliseconds.Add(milliseconds);

    /// <summary>The middle value (the mean of the two middle ones for an even count); 0 with no frames.</summary>
    public double Median()
    {
        if (_milliseconds.Count == 0)
            return 0;
        var sorted = _milliseconds.Order().ToArray();
        var mid = sorted.Length / 2;
        return sorted.Length % 2 == 1 ? sorted[mid] : (sorted[mid - 1] + sorted[mid]) / 2;
    }

    public string Summary()
    {
        var median = Median();
        // Headless frames take well under a millisecond; one decimal would print them as 0.
        var text = median.ToString(median < 1 ? "0.000" : "0.0", System.Globalization.CultureInfo.InvariantCulture);
        return $"median frame {text} ms over {Count} frames";
    }
}
