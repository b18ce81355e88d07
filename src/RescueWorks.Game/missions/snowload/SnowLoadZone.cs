using System.Globalization;
using RescueWorks.Engine.Core;
using RescueWorks.Engine.Physics;
using RescueWorks.Game.LevelRun;

namespace RescueWorks.Game.Missions.SnowLoad;

/// <summary>
/// The bucket's snow rules: scoop a pile's front piece, drop the load into a truck bed's next
/// fill step (the third completes the level). What the excavator's goal contact means is the level's.
/// </summary>
public abstract class SnowLoadZone : Behaviour
{
    /// <summary>How long the spray of a drop shows.</summary>
    public const float SprayTime = 2f;

    public GameObject? Snowmesh;
    public GameObject? Snowtrans;
    public GameObject? Snowfountain;
    public GameObject? snowstorm;

    private float v;

    public override void OnTriggerEnter(Collider other)
    {
        bool snowInBucket = FindWithTag("Snowinexa") is not null;
        var entering = other.gameObject;
        if (entering.tag == "Snowparticles" && Snowmesh is { activeSelf: false })
            Scoop(entering);
        else if (entering.tag == "snowthrow" && snowInBucket)
            Drop();
        else if (entering.tag == "Exavator")
            GoalReached();
    }

    /// <summary>Ends the spray of a drop (and any fountain the scene shows).</summary>
    public void Snoweffect()
    {
        Snowfountain?.SetActive(false);
        snowstorm?.SetActive(false);
    }

    protected abstract void GoalReached();

    private void Scoop(GameObject piece)
    {
        Snowmesh!.SetActive(true);
        var pile = piece.transform.parent;
        // the piece goes at the frame's end: until then it is still the pile's first child
        Destroy(piece);
        if (pile is not null && pile.childCount >= 2)
            pile.GetChild(1).gameObject.SetActive(true);
    }

    private void Drop()
    {
        if (Snowmesh is null || Snowtrans is null)
            return;
        Snowmesh.SetActive(false);
        var steps = Snowtrans.transform;
        for (int i = 0; i < steps.childCount; i++)
        {
            if (steps.GetChild(i).gameObject.activeSelf)
                continue;
            if (i > 0)
                steps.GetChild(i - 1).gameObject.SetActive(true);
            steps.GetChild(i).gameObject.SetActive(true);
            Invoke(Snoweffect, SprayTime);
            if (i == 2)
                GameController.comptri = true;
            v += 1f;
            Log.Info(v.ToString(CultureInfo.InvariantCulture));
            if (GameController._instance?.Progressbar is { } bar)
                bar.value = v / 3f;
            break;
        }
        snowstorm?.SetActive(true);
    }
}
