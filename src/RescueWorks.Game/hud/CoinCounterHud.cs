using System.Numerics;
using RescueWorks.Engine.Audio;
using RescueWorks.Engine.Core;
using RescueWorks.Engine.Ui;
using RescueWorks.Game.Ambient;
using RescueWorks.Game.Missions.Pickups;
using RescueWorks.Game.Scenes;
using static RescueWorks.Game.Hud.HudStyle;
using static RescueWorks.Game.Scenes.UiKit;

namespace RescueWorks.Game.Hud;

/// <summary>
/// The level's coin counter under the crash counter: a glinting coin icon, the count beside it, and the
/// coin that flies up to the icon from the middle of the screen whenever one is picked up.
/// </summary>
internal static class CoinCounterHud
{
    public static readonly Color Gold = Color.FromHex("#F5C430");

    /// <summary>The icon glints through these tints, a frame at a time.</summary>
    private static readonly Sprite[] Glint =
    [
        new("coin-glint-0", SpriteShape.Circle, Color.white),
        new("coin-glint-1", SpriteShape.Circle, new Color(1f, 0.93f, 0.7f)),
        new("coin-glint-2", SpriteShape.Circle, new Color(1f, 1f, 0.92f)),
        new("coin-glint-3", SpriteShape.Circle, new Color(1f, 0.93f, 0.7f)),
        new("coin-glint-4", SpriteShape.Circle, Color.white),
        new("coin-glint-5", SpriteShape.Circle, Color.white),
    ];

    public static CoinCounterHandle Build(GameObject canvas, GameObject hudPanel)
    {
        var box = Image(hudPanel, "Coins", TopLeft, new Vector2(16, -80), new Vector2(220, 56), PanelColour, Rounded).gameObject;
        var icon = Image(box, "CoinIcon", MiddleLeft, new Vector2(12, 0), new Vector2(38, 38), Gold, Glint[0]);
        icon.preserveAspect = true;
        icon.gameObject.AddComponent(new gifplayer { frames = [.. Glint] });
        var count = Label(box, "CoinCount", "0", MiddleLeft, new Vector2(60, 0), new Vector2(156, 56), 28, Gold,
            TextAnchor.MiddleLeft, bold: true);
        count.gameObject.AddComponent(new LevelCoinsLabel { label = count });

        var flying = Image(hudPanel, "FlyingCoin", Centre, new Vector2(0, 40), new Vector2(54, 54), Gold, Circle);
        flying.preserveAspect = true;
        flying.raycastTarget = false;

        // the tally lives outside the HUD panel: the pause hides that panel, and a hidden tally would drop coins
        var tallyObject = new GameObject(canvas.Scene, "CoinTally", canvas.transform);
        var chime = tallyObject.AddComponent<AudioSource>();
        chime.clip = ProceduralClips.Get(ProceduralSound.CoinChime);
        chime.playOnAwake = false;
        chime.volume = 0.6f;
        var tally = tallyObject.AddComponent(new Coinsanimation
        {
            animobject = flying.gameObject,
            coinsicon = icon.gameObject,
            coinssounds = chime,
        });
        return new CoinCounterHandle(tally, icon.gameObject, flying.gameObject, count);
    }
}
