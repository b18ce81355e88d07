/*
 * Carries one level's outcome and formats it as a one-line report, with a decimal point whatever
 * the system's culture.
 */
using System.Globalization;

namespace RescueWorks.Game.Autoplay;

/// <summary>How one level went for the driver.</summary>
public sealed record LevelResult(int Level, bool Completed, int Reward, float Seconds, string? Why, int Stars = 0)
{
    /// <summary>
    /// 83.26 seconds prints as 83.3 s; a failure shows only Why.
    /// </summary>
    public override string ToString() => Completed
        ? string.Format(CultureInfo.InvariantCulture, "level {0}: complete (reward {1}, {2:0.0} s, {3} {4})",
            Level, Reward, Seconds, Stars, Stars == 1 ? "star" : "stars")
        : string.Format(CultureInfo.InvariantCulture, "level {0}: failed ({1})", Level, Why);
}
