using RescueWorks.Engine.Ui;

namespace RescueWorks.Game.Missions;

/// <summary>The hold indicator the arrival controllers share.</summary>
internal static class CompletionBar
{
    /// <summary>Fill per second of game time: a hold from empty takes 4.5 s.</summary>
    public const float Rate = 0.2f;

    public const double Full = 0.9;

    /// <summary>Shows the bar and adds one frame's fill; true once it is full.</summary>
    public static bool Fill(Image bar, float scaledDelta)
    {
        if (!bar.gameObject.activeSelf)
            bar.gameObject.SetActive(true);
        bar.fillAmount += Rate * scaledDelta;
        // the float sum is widened before the compare: 0.88 + 0.02 lands just below 0.9
        return (double)bar.fillAmount >= Full;
    }
}
