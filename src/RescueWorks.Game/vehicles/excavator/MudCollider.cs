using System.Collections;
using RescueWorks.Engine.Core;
using RescueWorks.Engine.Physics;
using RescueWorks.Game.LevelRun;

namespace RescueWorks.Game.Vehicles.Excavator;

/// <summary>The bucket's mouth: touching the mud pile loads the bucket, every contact again.</summary>
public sealed class MudCollider : Behaviour
{
    public const string PileTag = "MudLarge";
    public const string DelaySequence = "Delay";
    public const float DustSeconds = 4f;

    public GameObject? DustParticles;
    public GameObject? MudImage;
    public GameObject? SnowFountain;

    /// <summary>The piece of the pile hidden by a scoop; left empty, each scoop takes the piece it touched.</summary>
    public GameObject? Snow;

    public override void Start() => Prefs.SetInt(PrefKeys.MudActive, 0);

    public override void OnTriggerEnter(Collider other)
    {
        if (other.gameObject.tag != PileTag)
            return;
        Log.Info("Bucket");
        DustParticles?.SetActive(true);
        MudImage?.SetActive(true);
        (Snow ?? other.gameObject).SetActive(false);
        Prefs.SetInt(PrefKeys.MudActive, 1);
        StartSequence(DelaySequence, Delay());
    }

    private IEnumerator Delay()
    {
        yield return new WaitForSeconds(DustSeconds);
        DustParticles?.SetActive(false);
        SnowFountain?.SetActive(false);
        StopSequence(DelaySequence);
    }
}
