/*
 * Checks a speed dial by building one in a bare scene, feeding it a speed in metres per second and
 * comparing the needle's angle, the readout text and the positions of the needle's dots.
 */
using RescueWorks.Engine.Core;
using RescueWorks.Engine.Prefs;
using RescueWorks.Engine.Ui;
using RescueWorks.Game.Vehicles.Tractor;

namespace RescueWorks.Game.Tests.Levels;

public sealed class SpeedDialTests
{
    /// <summary>
    /// The angle falls from 180 to 0 degrees as speed rises: 10 km/h gives 180 - 180 * 10 / 29,
    /// about 117.9. At 40 m/s the needle rests at 0 while the readout still goes on to 144.
    /// </summary>
    [Theory]
    [InlineData(0f, 180f, "0 km/h")]
    [InlineData(29f / 3.6f, 0f, "29 km/h")]
    [InlineData(10f / 3.6f, 180f - 180f * 10f / 29f, "10 km/h")]
    [InlineData(40f, 0f, "144 km/h")]
    public void TheNeedle_SweepsTheHalfCircleFromLowestToHighest_AndTheReadoutSaysKmh(float metresPerSecond, float angle, string reading)
    {
        var runtime = new Runtime(new MemoryPreferenceStore());
        SpeedDial dial = null!;
        runtime.Scenes.Register(0, s =>
        {
            var face = new GameObject(s, "Dial");
            face.AddComponent<RectTransform>();
            var dots = new RectTransform?[3];
            for (int i = 0; i < dots.Length; i++)
                dots[i] = new GameObject(s, $"Dot{i}", face.transform).AddComponent<RectTransform>();
            dial = face.AddComponent(new SpeedDial { needle = dots, readout = face.AddComponent<Text>(), length = 30f });
        });
        runtime.Load(0);

        dial.ShowSpeed(metresPerSecond, CarController.SpeedDialMin, CarController.SpeedDialMax);

        Assert.Equal(angle, dial.Angle, 3);
        Assert.Equal(reading, dial.readout!.text);
        var tip = dial.needle[^1]!.anchoredPosition;
        Assert.Equal(MathF.Cos(angle * MathF.PI / 180f) * 30f, tip.X, 2);
        Assert.Equal(MathF.Sin(angle * MathF.PI / 180f) * 30f, tip.Y, 2);
        // Three dots on a length of 30 put the first one a third of the way out, at 10.
        Assert.Equal(10f, dial.needle[0]!.anchoredPosition.Length(), 2);
    }
}
