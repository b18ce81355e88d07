using System.Globalization;
using RescueWorks.Engine.Core;
using RescueWorks.Engine.Physics;
using RescueWorks.Game.LevelRun;

namespace RescueWorks.Game.Missions.SnowMountain;

/// <summary>
/// The snow mountain: the cutter grinding inside it shows sparks and sound and moves the
/// progress bar; the level is won a fixed time after the first touch, however long it lasts.
/// </summary>
public sealed class snoww : Behaviour
{
    public const float Step = 0.00001f;
    public const float CompleteDelay = 18f;
    public const float SparkDelay = 17.5f;
    public const float StormDelay = 15.5f;

    public GameObject? MountainCollideSound;
    public GameObject? spark;

    private float v;

    /// <summary>What the progress bar shows: 1 after about a thousand physics steps of grinding.</summary>
    public float Progress => v / 0.01f;

    public override void Start() => v = Step;

    public override void OnTriggerStay(Collider other)
    {
        if (other.gameObject.tag != "Snowparticle1")
            return;
        Log.Info("abc");
        // every step books its own set; the earliest complete decides
        Invoke(storm, StormDelay);
        Invoke(levelSnowdelay, SparkDelay);
        Invoke(complete, CompleteDelay);
        if (MountainCollideSound is null || spark is null)
            return;
        MountainCollideSound.SetActive(true);
        spark.SetActive(true);
        FindObjectOfType<LevelManager1>()?.bladeRunFalse();
        v += Step;
        Log.Info(v.ToString(CultureInfo.InvariantCulture));
        if (GameController._instance?.Progressbar is { } bar)
            bar.value = Progress;
    }

    public override void OnTriggerExit(Collider other)
    {
        if (other.gameObject.tag != "Snowparticle1")
            return;
        Log.Info("xyz");
        spark?.SetActive(false);
        Invoke(storm1, 1f);
        MountainCollideSound?.SetActive(false);
        FindObjectOfType<LevelManager1>()?.bladeRunTrue();
    }

    public void levelSnowdelay() => spark?.SetActive(false);

    public void complete()
    {
        GameController.comptri = true;
        MountainCollideSound?.SetActive(false);
    }

    /// <summary>Cue points a scene may hang weather on; the mountain itself needs nothing here.</summary>
    public void storm() { }

    public void storm1() { }
}
