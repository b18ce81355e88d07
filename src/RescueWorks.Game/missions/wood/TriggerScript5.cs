using System.Globalization;
using RescueWorks.Engine.Core;
using RescueWorks.Engine.Physics;
using RescueWorks.Game.LevelRun;

namespace RescueWorks.Game.Missions.Wood;

/// <summary>
/// Log loading: a "pickwood" zone takes a log into the bucket, and the carried log ("Mylog")
/// reaching any zone is a delivery shown in the truck bed. The third delivery wins.
/// </summary>
public sealed class TriggerScript5 : Behaviour
{
    public int woodval;
    public GameObject?[] Woodintruck = new GameObject?[3];
    public GameObject? woodonroad;

    private float v;

    public override void Start() => woodval = 0;

    public override void OnTriggerEnter(Collider other)
    {
        var log = other.gameObject;
        if (log.tag != "woodpieces")
            return;
        if (log.name != "Mylog")
        {
            if (gameObject.tag == "pickwood")
                PickUp(log);
            return;
        }
        Deliver();
    }

    private void PickUp(GameObject log)
    {
        // one log in the bucket at a time
        if (woodonroad is null || woodonroad.activeSelf)
            return;
        PlayDrop();
        Destroy(log);
        woodonroad.SetActive(true);
    }

    private void Deliver()
    {
        PlayDrop();
        if (woodonroad is null)
            return;
        woodonroad.SetActive(false);
        // a full bed takes no more: the count stays where it is
        if (woodval >= Woodintruck.Length)
            return;
        Woodintruck[woodval]?.SetActive(true);
        woodval += 1;
        v += 1f;
        Log.Info(v.ToString(CultureInfo.InvariantCulture));
        if (GameController._instance?.Progressbar is { } bar)
            bar.value = v / 3f;
        if (woodval > 2)
            GameController.comptri = true;
    }

    // a level without its wood controller loads silently rather than losing the log
    private void PlayDrop() => Mission.Live(LevelManager5._inst, this)?.PlayDrop();
}
