/*
 * Polls the menu for the shown truck and the chosen item, and TruckUpgrades for steps and prices,
 * then writes the results straight to the UI. It keeps no copy of them, so a purchase or a change
 * of truck shows at the next update without any notification. It only displays and enables; no
 * step is bought here.
 */
using System.Globalization;
using RescueWorks.Engine.Core;
using RescueWorks.Engine.Ui;
using RescueWorks.Game.Vehicles.FireTruck;

namespace RescueWorks.Game.Menu;

/// <summary>
/// The upgrade view's figures for the truck shown: three bars per item, lit for the steps bought,
/// the next step's price, what the chosen item does, and the buy button's caption.
/// </summary>
public sealed class UpgradeShop : Behaviour
{
    /// <summary>
    /// The 3 is literal text, so a change to TruckUpgrades.MaxSteps does not reach this caption.
    /// </summary>
    public const string MaxedText = "ALL 3 BOUGHT";
    public const string NotOwnedText = "BUY THE TRUCK FIRST";

    public MenuManager? menu;

    /// <summary>Per item, its three bars.</summary>
    public Image?[][] bars = [];

    /// <summary>Per item, the next step's price.</summary>
    public Text?[] prices = [];

    public Text? detail;
    public Text? buyCaption;
    public Button? buy;
    public Color lit = new(0.35f, 0.85f, 0.4f);
    public Color unlit = new(0.25f, 0.27f, 0.32f);

    public override void Update()
    {
        if (menu is null)
            return;
        int vehicle = menu.ShownVehicle;
        for (int i = 0; i < TruckUpgrades.Items.Count; i++)
        {
            var item = TruckUpgrades.Items[i];
            // With 2 steps bought, bars 0 and 1 are lit and bar 2 is not.
            int steps = TruckUpgrades.Steps(Prefs, vehicle, item);
            if (i < bars.Length)
                for (int b = 0; b < bars[i].Length; b++)
                    if (bars[i][b] is { } bar)
                        bar.color = b < steps ? lit : unlit;
            if (i < prices.Length && prices[i] is { } price)
                price.text = TruckUpgrades.NextPrice(Prefs, vehicle, item) is { } p ? Plain(p) + " SCORE" : "MAX";
        }

        // An out-of-range choice falls to the nearest item; Items must not be empty, or the clamp
        // throws.
        var chosen = TruckUpgrades.Items[Math.Clamp(menu.ChosenUpgrade, 0, TruckUpgrades.Items.Count - 1)];
        int bought = TruckUpgrades.Steps(Prefs, vehicle, chosen);
        int per = TruckUpgrades.PercentPerStep(chosen);
        if (detail is not null)
            detail.text = $"{chosen.ToString().ToUpperInvariant()}: +{Plain(per)} % {Figure(chosen)} a step\nnow +{Plain(per * bought)} % ({Plain(bought)} of {Plain(TruckUpgrades.MaxSteps)})";
        var next = TruckUpgrades.NextPrice(Prefs, vehicle, chosen);
        bool owned = menu.Owns(vehicle);
        // Ownership is tested first, so a truck not owned never shows a price here.
        if (buyCaption is not null)
            buyCaption.text = !owned ? NotOwnedText : next is { } cost ? "BUY  " + Plain(cost) : MaxedText;
        if (buy is not null)
            buy.interactable = owned && next is not null;
    }

    /// <summary>
    /// The last arm takes every other item, so a new UpgradeItem needs its own arm.
    /// </summary>
    public static string Figure(UpgradeItem item) => item switch
    {
        UpgradeItem.Speed => "top speed",
        UpgradeItem.Brakes => "braking force",
        UpgradeItem.Engine => "acceleration",
        _ => "steering lock at low speed",
    };

    private static string Plain(int n) => n.ToString(CultureInfo.InvariantCulture);
}
