using System.Globalization;
using System.Numerics;
using RescueWorks.Engine.Core;
using RescueWorks.Engine.Ui;

namespace RescueWorks.Game.Vehicles.Tractor;

/// <summary>
/// A small speed dial: a needle of dots swept over a half circle from the lowest to the highest
/// reading, and the speed in km/h beneath. A drive controller feeds it through <see cref="ShowSpeed"/>.
/// </summary>
public sealed class SpeedDial : Behaviour
{
    public RectTransform?[] needle = [];
    public Text? readout;

    /// <summary>Needle length in canvas units, from the hub to the last dot.</summary>
    public float length = 54f;

    public float Angle { get; private set; } = 180f;

    /// <param name="speed">Metres per second.</param>
    /// <param name="min">The reading at the needle's left end, km/h.</param>
    /// <param name="max">The reading at its right end, km/h.</param>
    public void ShowSpeed(float speed, float min, float max)
    {
        float kmh = speed * 3.6f;
        float share = max > min ? Math.Clamp((kmh - min) / (max - min), 0f, 1f) : 0f;
        Angle = 180f - 180f * share;
        float rad = Angle * MathF.PI / 180f;
        var direction = new Vector2(MathF.Cos(rad), MathF.Sin(rad));
        for (int i = 0; i < needle.Length; i++)
            if (needle[i] is { } dot)
                dot.anchoredPosition = direction * (length * (i + 1) / needle.Length);
        if (readout is not null)
            readout.text = ((int)MathF.Round(kmh, MidpointRounding.AwayFromZero)).ToString(CultureInfo.InvariantCulture) + " km/h";
    }
}
