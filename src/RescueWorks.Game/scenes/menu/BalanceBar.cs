/*
 * Builds the coin pill at the top left and the score pill at the top right under one TopBar
 * screen, then stores their number labels on the MenuManager. Build returns nothing and fills in
 * only the starting texts, "$ 0" and "0", so the real balances have to be written later through
 * those stored labels.
 */
using System.Numerics;
using RescueWorks.Engine.Core;
using RescueWorks.Engine.Ui;
using RescueWorks.Game.Menu;
using static RescueWorks.Game.Scenes.Menu.MenuStyle;
using static RescueWorks.Game.Scenes.UiKit;

namespace RescueWorks.Game.Scenes.Menu;

/// <summary>The coin and score balances at the top, over every screen.</summary>
internal static class BalanceBar
{
    public static void Build(GameObject canvas, MenuManager menu)
    {
        var topBar = Screen(canvas, "TopBar");
        var coinPill = Image(topBar, "Coins", TopLeft, new Vector2(20f, -20f), new Vector2(220f, 60f), Sheet, Rounded).gameObject;
        Image(coinPill, "Icon", MiddleLeft, new Vector2(12f, 0f), new Vector2(40f, 40f), Gold, CoinIcon).raycastTarget = false;
        var coinLabel = Label(coinPill, "Value", "$ 0", MiddleRight, new Vector2(-16f, 0f), new Vector2(150f, 50f), 32, Gold, TextAnchor.MiddleRight, bold: true);
        var scorePill = Image(topBar, "Score", TopRight, new Vector2(-20f, -20f), new Vector2(240f, 60f), Sheet, Rounded).gameObject;
        Image(scorePill, "Icon", MiddleLeft, new Vector2(10f, 0f), new Vector2(36f, 36f), Gold, StarIcon).raycastTarget = false;
        Label(scorePill, "Caption", "SCORE", MiddleLeft, new Vector2(50f, 0f), new Vector2(80f, 40f), 20, Gold, TextAnchor.MiddleLeft, bold: true);
        var scoreLabel = Label(scorePill, "Value", "0", MiddleRight, new Vector2(-16f, 0f), new Vector2(130f, 50f), 32, Color.white, TextAnchor.MiddleRight, bold: true);
        // Fills slot 0 of a collection the manager already holds, so coins must exist with at
        // least one slot before Build runs, or this assignment throws.
        menu.coins[0] = coinLabel;
        menu.ScoreText = scoreLabel;
    }
}
