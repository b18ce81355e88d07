using System.Collections;
using System.Numerics;
using RescueWorks.Engine.Audio;
using RescueWorks.Engine.Core;
using RescueWorks.Engine.Ui;
using RescueWorks.Game.LevelRun;

namespace RescueWorks.Game.Missions.Pickups;

/// <summary>
/// The HUD's coin counter: a picked-up coin flies from its home to the coin icon with a chime, is tallied
/// in "lvlcoins", and comes back hidden. It also knows what this level's pickups are worth, which the run
/// controller pays with the level reward.
/// </summary>
/// <remarks>
/// A HUD image moves by its anchored position, so for one <see cref="orignalpos"/> holds that position
/// (x, y, 0); any other object moves and is kept home in world space.
/// </remarks>
public sealed class Coinsanimation : Behaviour
{
    public const float FlightSeconds = 0.6f;
    public const float ReturnAfterSeconds = 0.2f;
    public const float ReturnSeconds = 0.1f;
    public const float HiddenSeconds = 0.1f;

    /// <summary>A coin waits to be tallied; raised by a pickup, taken by the next frame.</summary>
    public static bool coinscollection;

    /// <summary>The live counter of the gameplay scene; the run controller reads the level's pickups here.</summary>
    public static Coinsanimation? _inst;

    public GameObject? animobject;
    public GameObject? coinsicon;
    public Vector3 orignalpos;
    public AudioSource? coinssounds;

    /// <summary>Coins paid per coin and per diamond picked up in this level.</summary>
    public int coinWorth = 10;
    public int diamondWorth = 50;

    private int _coinsAtStart;
    private int _diamondsAtStart;

    /// <summary>Coins tallied since this level started (markers included).</summary>
    public int LevelCoins => Math.Max(0, Prefs.GetInt(PrefKeys.Lvlcoins) - _coinsAtStart);

    public int LevelDiamonds => Math.Max(0, Prefs.GetInt(PrefKeys.Lvldiamonds) - _diamondsAtStart);

    /// <summary>What this level's pickups pay on completion.</summary>
    public int LevelWorth => LevelCoins * coinWorth + LevelDiamonds * diamondWorth;

    public override void Start()
    {
        _inst = this;
        // a coin picked up as the last scene ended belongs to that level
        coinscollection = false;
        _coinsAtStart = Prefs.GetInt(PrefKeys.Lvlcoins);
        _diamondsAtStart = Prefs.GetInt(PrefKeys.Lvldiamonds);
        if (animobject is null)
            return;
        orignalpos = animobject.GetComponent<RectTransform>() is { } rect ? new Vector3(rect.anchoredPosition, 0f) : animobject.transform.position;
        animobject.SetActive(false);
    }

    /// <summary>Hidden mid-flight its return sequence stops, so the coin goes home now instead of staying on screen.</summary>
    public override void OnDisable()
    {
        if (animobject is null || !animobject.activeSelf)
            return;
        animobject.Scene.Tweens.StopAll(animobject);
        if (animobject.GetComponent<RectTransform>() is { } rect)
            rect.anchoredPosition = new Vector2(orignalpos.X, orignalpos.Y);
        else
            animobject.transform.position = orignalpos;
        if (animobject.GetComponent<Image>() is { } image)
            image.enabled = true;
        animobject.SetActive(false);
    }

    public override void OnDestroy()
    {
        if (_inst == this)
            _inst = null;
    }

    public override void Update()
    {
        if (!coinscollection)
            return;
        coinscollection = false;
        Prefs.SetInt(PrefKeys.Lvlcoins, Prefs.GetInt(PrefKeys.Lvlcoins) + 1);
        coinssounds?.Play();
        if (animobject is null)
            return;
        animobject.SetActive(true);
        if (coinsicon is not null)
            MoveTo(animobject, coinsicon, FlightSeconds);
        StartSequence("Return", Return(animobject));
    }

    private IEnumerator Return(GameObject coin)
    {
        yield return new WaitForSeconds(ReturnAfterSeconds);
        MoveHome(coin, ReturnSeconds);
        var image = coin.GetComponent<Image>();
        if (image is not null)
            image.enabled = false;
        yield return new WaitForSeconds(HiddenSeconds);
        if (image is not null)
            image.enabled = true;
        coin.SetActive(false);
        Log.Info("done");
    }

    private static void MoveTo(GameObject coin, GameObject icon, float seconds)
    {
        var tweens = coin.Scene.Tweens;
        if (coin.GetComponent<RectTransform>() is { } rect && icon.GetComponent<RectTransform>() is { } iconRect)
            tweens.MoveAnchoredTo(rect, iconRect, seconds);
        else
            tweens.MoveTo(coin, icon.transform.position, seconds);
    }

    private void MoveHome(GameObject coin, float seconds)
    {
        var tweens = coin.Scene.Tweens;
        if (coin.GetComponent<RectTransform>() is { } rect)
            tweens.MoveAnchoredTo(rect, new Vector2(orignalpos.X, orignalpos.Y), seconds);
        else
            tweens.MoveTo(coin, orignalpos, seconds);
    }
}
