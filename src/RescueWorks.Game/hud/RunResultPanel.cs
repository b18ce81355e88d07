/*
 * Copies the finished run's record from GameController.LastRun into the stars and texts on each
 * update, and does nothing while that is null, as it is until Complete has recorded a run.
 */
using System.Globalization;
using RescueWorks.Engine.Core;
using RescueWorks.Engine.Ui;
using RescueWorks.Game.LevelRun;

namespace RescueWorks.Game.Hud;

/// <summary>The result panel's stars, the run's time, the level's best time and the note when the run set it.</summary>
public sealed class RunResultPanel : Behaviour
{
    public const string NewBestText = "New best!";

    public GameController? run;
    public Image?[] stars = new Image?[RunStars.Most];
    public Color lit = new(1f, 0.8f, 0.15f);
    public Color unlit = new(0.3f, 0.32f, 0.38f);
    public Text? time;
    public Text? best;
    public GameObject? newBest;

    public override void Update()
    {
        if (run?.LastRun is not { } record)
            return;
        // Stars fill from index 0: a record of 2 lights indices 0 and 1 and leaves later ones
        // unlit; empty slots are skipped.
        for (int i = 0; i < stars.Length; i++)
            if (stars[i] is { } star)
                star.color = i < record.Stars ? lit : unlit;
        if (time is not null)
            time.text = "Time " + Seconds(record.Seconds);
        if (best is not null)
            best.text = "Best " + Seconds(record.Best);
        newBest?.SetActive(record.NewBest);
    }

    /// <summary>
    /// The invariant culture keeps the decimal point a dot on every system: 83.46 gives "83.5 s".
    /// </summary>
    public static string Seconds(float seconds) => seconds.ToString("0.0", CultureInfo.InvariantCulture) + " s";
}
