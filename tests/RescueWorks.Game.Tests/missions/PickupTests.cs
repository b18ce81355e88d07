/*
 * Checks what happens when a vehicle takes a coin, a diamond or the reach-top marker: the stored
 * tallies, the coin image's flight across the HUD, its sound and the level's payout. Most tests
 * build the nested Fixture, place pickups, put the vehicle on them with DriveTo and then run time
 * on with RunFor. The flight is timed in game seconds, so checks depend on how many 0.02 s frames
 * have run since the pickup. Tests that need an exact order of entries call OnTriggerEnter
 * themselves instead of driving.
 */
using System.Numerics;
using RescueWorks.Engine.Audio;
using RescueWorks.Engine.Core;
using RescueWorks.Engine.Input;
using RescueWorks.Engine.Physics;
using RescueWorks.Engine.Prefs;
using RescueWorks.Engine.Ui;
using RescueWorks.Game.LevelRun;
using RescueWorks.Game.Missions.Pickups;
using RescueWorks.Game.Scenes;
using RescueWorks.Game.Tests.LevelRun;

namespace RescueWorks.Game.Tests.Missions;

public sealed class PickupTests
{
    /// <summary>
    /// Short enough to stop inside either part of the flight: the 0.2 s to the icon take ten
    /// frames, and the whole 0.3 s fifteen.
    /// </summary>
    private const float Frame = 0.02f;
    /// <summary>
    /// Home and Icon lie 900 units apart on X, so a test can tell from X alone that the coin has
    /// left.
    /// </summary>
    private static readonly Vector2 Home = new(-400f, 200f);
    private static readonly Vector2 Icon = new(500f, 300f);

    /// <summary>The HUD's coin counter and a two-box vehicle that is put where a test wants it.</summary>
    private sealed class Fixture
    {
        public Fixture(Action<IPreferenceStore>? prefs = null)
        {
            Prefs = new MemoryPreferenceStore();
            // Tallies are stored before the scene loads, so the counter starts with them already
            // in place.
            prefs?.Invoke(Prefs);
            Runtime = new Runtime(Prefs);
            Runtime.Scenes.Register(0, s =>
            {
                var canvas = UiKit.Canvas(s, "hud");
                var icon = UiKit.Image(canvas, "coinsicon", UiKit.Centre, Icon, new Vector2(60, 60), Color.white, UiKit.Circle);
                Coin = UiKit.Image(canvas, "animcoin", UiKit.Centre, Home, new Vector2(50, 50), Color.white, UiKit.Circle);
                Sound = canvas.AddComponent<AudioSource>();
                // Without this the clip could play when the scene starts, and playVersion would no
                // longer count just the sounds of coins taken.
                Sound.playOnAwake = false;
                Sound.clip = ProceduralClips.Get(ProceduralSound.CoinChime);
                Counter = canvas.AddComponent(new Coinsanimation { animobject = Coin.gameObject, coinsicon = icon.gameObject, coinssounds = Sound });

                Vehicle = new GameObject(s, "vehicle");
                Vehicle.transform.position = new Vector3(0f, 0f, -50f);
                // Being kinematic, the vehicle is not moved by gravity or contacts and stays where
                // DriveTo puts it.
                Vehicle.AddComponent<Rigidbody>().isKinematic = true;
                Vehicle.AddComponent<BoxCollider>().size = new Vector3(2f, 1f, 2f);
                // The second box overlaps the first, so one arrival can touch a pickup twice.
                // Tests that expect a single count rely on this.
                Vehicle.AddComponent<BoxCollider>().center = new Vector3(0f, 0.6f, 0f); // the cab
            });
            Runtime.Load(0);
            Step();
        }

        public MemoryPreferenceStore Prefs { get; }
        public Runtime Runtime { get; }
        public Image Coin { get; private set; } = null!;
        public AudioSource Sound { get; private set; } = null!;
        public Coinsanimation Counter { get; private set; } = null!;
        public GameObject Vehicle { get; private set; } = null!;
        public Vector2 CoinAt => Coin.rectTransform.anchoredPosition;
        public int Coins => Prefs.GetInt(PrefKeys.Lvlcoins);
        public int Diamonds => Prefs.GetInt(PrefKeys.Lvldiamonds);
        /// <summary>
        /// Counts the "done" lines in the log, one for each flight that ran to its end; a cancelled
        /// or unfinished flight adds none.
        /// </summary>
        public int Done => Runtime.Log.Entries.Count(e => e.Message == "done");

        public void Step() => Runtime.Step(new InputState(), Frame);

        public void RunFor(float seconds)
        {
            // Rounding matters because 0.14f / 0.02f need not come out as exactly 7, and cutting
            // the fraction off could lose a frame. The count uses real frames, so it goes on while
            // timeScale is 0.
            for (int i = 0, n = (int)MathF.Round(seconds / Frame); i < n; i++)
                Step();
            Assert.Empty(Runtime.Log.Exceptions);
        }

        public coinstrigger Pickup(string tag, Vector3 at)
        {
            var go = new GameObject(Runtime.Scene, tag) { tag = tag };
            go.transform.position = at;
            go.AddComponent<BoxCollider>().isTrigger = true;
            return go.AddComponent<coinstrigger>();
        }

        /// <summary>Puts the vehicle at <paramref name="at"/> and runs one frame.</summary>
        public void DriveTo(Vector3 at)
        {
            Vehicle.transform.position = at;
            Step();
        }
    }

    [Fact]
    public void TwoCoinsTakenInOneFrame_FlyOnce_AndAddOne()
    {
        // The coins sit at x 0 and 0.5, both inside the 2-wide box of a vehicle at the origin, so
        // they are entered in the same frame. Both are used up, yet the tally goes from 41 to 42
        // and the sound plays once.
        var f = new Fixture(p => p.SetInt(PrefKeys.Lvlcoins, 41));
        Assert.False(f.Coin.gameObject.activeSelf);
        Assert.Equal(Home, new Vector2(f.Counter.orignalpos.X, f.Counter.orignalpos.Y));
        var a = f.Pickup("coin", new Vector3(0f, 0f, 0f));
        var b = f.Pickup("coin", new Vector3(0.5f, 0f, 0f));

        f.DriveTo(Vector3.Zero);
        f.Step();
        Assert.Equal(42, f.Coins);
        Assert.Equal(1, f.Sound.playVersion);
        Assert.True(f.Coin.gameObject.activeSelf);
        Assert.True(a.gameObject.IsDestroyed && b.gameObject.IsDestroyed);
        f.RunFor(1f);
        Assert.Equal(1, f.Done);
        Assert.Equal(42, f.Coins);
    }

    [Fact]
    public void TheFlight_GoesToTheIcon_ThenHomeHidden_AndEndsAfterPointThreeSeconds()
    {
        var f = new Fixture();
        f.Pickup("coin", Vector3.Zero);
        f.DriveTo(Vector3.Zero);
        f.RunFor(0.1f);
        // A tenth of a second is half of the outward leg, so the coin must be well clear of Home,
        // and still drawn.
        Assert.True(f.CoinAt.X > Home.X + 100f, $"on its way at {f.CoinAt}");
        Assert.True(f.Coin.enabled);

        f.RunFor(0.14f); // past 0.2 s: heading home, not drawn
        Assert.True(f.Coin.gameObject.activeSelf);
        Assert.False(f.Coin.enabled);

        // That makes 18 frames, or 0.36 s, since the vehicle arrived, which is past the 0.3 s end.
        // The image is drawable again but its object is inactive, ready for the next flight.
        f.RunFor(0.12f);
        Assert.False(f.Coin.gameObject.activeSelf);
        Assert.True(f.Coin.enabled);
        Assert.True(Vector2.Distance(Home, f.CoinAt) < 1f, $"home at {f.CoinAt}");
        Assert.Equal(1, f.Done);
    }

    [Fact]
    public void ASecondCoinMidFlight_FliesOnFromWhereTheFirstIs_AndTheFirstReturnStillHidesIt()
    {
        var f = new Fixture();
        f.Pickup("coin", Vector3.Zero);
        // At z 20 this coin is out of reach of a vehicle at the origin, so it waits for the second
        // DriveTo.
        f.Pickup("coin", new Vector3(0f, 0f, 20f));
        f.DriveTo(Vector3.Zero);
        f.RunFor(0.1f);
        var midway = f.CoinAt;

        f.DriveTo(new Vector3(0f, 0f, 20f));
        f.Step();
        Assert.Equal(2, f.Coins);
        Assert.Equal(2, f.Sound.playVersion);
        // The new flight must start from the coin's present place. A jump back to Home would make
        // this distance smaller than it was at midway; the 0.01 allows for rounding.
        Assert.True(Vector2.Distance(f.CoinAt, Home) >= Vector2.Distance(midway, Home) - 0.01f, $"restarted from {f.CoinAt}, was at {midway}");

        f.RunFor(0.22f); // 0.34 s after the first coin: its return hid the image
        Assert.False(f.Coin.gameObject.activeSelf);
        Assert.Equal(1, f.Done);
        // The second coin was taken six frames, or 0.12 s, after the first, so its own flight is
        // still open at the check above and ends only within this last 0.1 s.
        f.RunFor(0.1f);
        Assert.Equal(2, f.Done);
    }

    [Fact]
    public void AFlight_StandsStillWhileTheGameIsPaused_AndFinishesAfter()
    {
        var f = new Fixture();
        f.Pickup("coin", Vector3.Zero);
        f.DriveTo(Vector3.Zero);
        f.RunFor(0.1f);
        var paused = f.CoinAt;
        f.Runtime.Time.timeScale = 0f;
        // These 150 frames pass with no game time, so the coin must not move by even a rounding
        // error and no flight may end.
        f.RunFor(3f);
        Assert.True(f.Coin.gameObject.activeSelf);
        Assert.Equal(paused, f.CoinAt);
        Assert.Equal(0, f.Done);

        f.Runtime.Time.timeScale = 1f;
        // With the 0.1 s before the pause this gives 0.36 s of game time, enough to finish the
        // flight.
        f.RunFor(0.26f);
        Assert.False(f.Coin.gameObject.activeSelf);
        Assert.Equal(1, f.Done);
    }

    [Fact]
    public void HidingTheCounterMidFlight_SendsTheCoinHome_AndTheNextCoinFliesAsUsual()
    {
        var f = new Fixture();
        f.Pickup("coin", Vector3.Zero);
        f.Pickup("coin", new Vector3(0f, 0f, 20f));
        f.DriveTo(Vector3.Zero);
        f.RunFor(0.24f); // heading home, not drawn
        // No frame runs between this and the checks, so the reset has to happen as the counter is
        // switched off. If the image stayed undrawn, the next coin would fly unseen.
        f.Counter.gameObject.SetActive(false); // the pause hides the HUD
        Assert.False(f.Coin.gameObject.activeSelf);
        Assert.True(f.Coin.enabled);
        Assert.Equal(Home, f.CoinAt);

        f.Counter.gameObject.SetActive(true);
        f.DriveTo(new Vector3(0f, 0f, 20f));
        f.Step();
        Assert.True(f.Coin.gameObject.activeSelf);
        // The second flight has to end by itself, which shows that nothing left from the
        // interrupted one keeps it going or hides it early.
        f.RunFor(0.4f);
        Assert.False(f.Coin.gameObject.activeSelf);
        Assert.Equal(2, f.Coins);
    }

    [Fact]
    public void ADiamond_IsTalliedOnceWithoutAFlight()
    {
        // Diamonds have their own tally, so 4 becomes 5 while the coins stay at 0 and neither the
        // image nor the sound is used.
        var f = new Fixture(p => p.SetInt(PrefKeys.Lvldiamonds, 4));
        var diamond = f.Pickup("diamond", Vector3.Zero);
        f.DriveTo(Vector3.Zero);
        f.RunFor(0.5f);
        Assert.Equal(5, f.Diamonds);
        Assert.Equal(0, f.Coins);
        Assert.True(diamond.gameObject.IsDestroyed);
        Assert.False(f.Coin.gameObject.activeSelf);
        Assert.Equal(0, f.Sound.playVersion);
    }

    [Fact]
    public void TheReachTopMarker_StaysAndAddsACoinOnEveryEntry_WithoutAFlight()
    {
        var f = new Fixture(p => p.SetInt(PrefKeys.Lvlcoins, 9));
        var marker = f.Pickup("reachtop", Vector3.Zero);
        for (int i = 0; i < 3; i++)
        {
            f.DriveTo(Vector3.Zero);
            f.RunFor(0.2f);
            // Driving away ends the contact, so the next pass counts as a new entry. Three passes
            // take the tally from 9 to 12, and the log shows each value after its addition.
            f.DriveTo(new Vector3(0f, 0f, -50f));
            f.RunFor(0.2f);
        }
        Assert.Equal(12, f.Coins); // once per entry, though the vehicle has two boxes
        Assert.True(marker.gameObject.activeSelf && !marker.gameObject.IsDestroyed);
        Assert.Equal(new[] { "coin value:   10", "coin value:   11", "coin value:   12" },
            f.Runtime.Log.Entries.Select(e => e.Message).Where(m => m.StartsWith("coin value")));
        Assert.False(f.Coin.gameObject.activeSelf);
    }

    [Fact]
    public void ACoinThenTheMarkerInOneFrame_CancelsTheCoinsFlight_AndTheMarkerAddsOne()
    {
        var f = new Fixture();
        var coin = f.Pickup("coin", new Vector3(0f, 0f, 10f));
        var marker = f.Pickup("reachtop", new Vector3(0f, 0f, 20f));
        var passer = f.Vehicle.GetComponent<BoxCollider>()!;
        // Calling the handlers directly fixes the order and leaves no frame between them, while
        // the vehicle itself stays at z -50. The total of 1 comes from the marker, since the
        // cancelled flight adds nothing and plays no sound, though the coin is still used up.
        coin.OnTriggerEnter(passer);
        marker.OnTriggerEnter(passer);
        f.RunFor(0.5f);
        Assert.Equal(1, f.Coins);
        Assert.Equal(0, f.Sound.playVersion);
        Assert.True(coin.gameObject.IsDestroyed);
    }

    [Fact]
    public void WhatALevelsPickupsAreWorth_IsPaidWithItsReward()
    {
        var f = new LevelFixture(level: 2, prefs: p =>
        {
            p.SetInt(PrefKeys.Lvlcoins, 30);
            p.SetInt(PrefKeys.Lvldiamonds, 3);
            p.SetInt(PrefKeys.Coins, 1000);
        });
        var counter = new GameObject(f.Scene, "hud").AddComponent<Coinsanimation>();
        var passer = f.Other("Player");
        f.StartPlaying();
        foreach (var tag in new[] { "coin", "coin", "diamond" })
        {
            var pickup = new GameObject(f.Scene, tag) { tag = tag }.AddComponent<coinstrigger>();
            pickup.OnTriggerEnter(passer);
            // Coins taken in the same frame count as one, so a frame has to pass between the two
            // for both to be tallied.
            f.Step();
        }
        // The 30 coins and 3 diamonds stored beforehand are not part of the level's worth; just
        // the two coins and one diamond taken here are.
        Assert.Equal(2 * counter.coinWorth + counter.diamondWorth, counter.LevelWorth);

        f.Gc.Complete();
        // What remains after the pickups is the level's own reward. It must be a multiple of three
        // whose third lies between 100 and 299, so between 300 and 897.
        int paid = f.Gc.LastReward - counter.LevelWorth;
        Assert.Equal(0, paid % 3);
        Assert.InRange(paid / 3, 100, 299);
        Assert.Equal(1000 + f.Gc.LastReward, f.Prefs.GetInt(PrefKeys.Coins));
        Assert.Equal(f.Gc.LastReward.ToString(System.Globalization.CultureInfo.InvariantCulture), f.Gc.Cashtext[0]!.text);
        Assert.Equal((32, 4), (f.Prefs.GetInt(PrefKeys.Lvlcoins), f.Prefs.GetInt(PrefKeys.Lvldiamonds))); // the tallies stay
    }

    [Fact]
    public void APickup_SpinsSevenDegreesAFrame_AboutItsOwnUpAxis()
    {
        var f = new Fixture();
        var coin = new GameObject(f.Runtime.Scene, "coin");
        // The tilt points the coin's up axis away from the world's, so a spin about the world's up
        // axis would move it and fail the check on up.
        coin.transform.rotation = EulerMath.FromEuler(new Vector3(90f, 0f, 0f));
        var up = coin.transform.up;
        var forward = coin.transform.forward;
        coin.AddComponent<coinrotation>();
        f.Step();
        f.Step();
        Assert.True(Vector3.Distance(up, coin.transform.up) < 1e-4f);
        // Rounding can push the dot product slightly above 1, where Acos gives NaN, hence the
        // clamp. Forward is at right angles to the spin axis, so its angle equals the full turn:
        // two frames of 7 degrees make 14.
        float turned = MathF.Acos(Math.Clamp(Vector3.Dot(forward, coin.transform.forward), -1f, 1f)) * 180f / MathF.PI;
        Assert.Equal(14f, turned, 2);
    }
}
