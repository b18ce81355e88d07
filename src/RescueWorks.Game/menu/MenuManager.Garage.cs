using System.Collections;
using RescueWorks.Engine.Core;
using RescueWorks.Engine.Ui;
using RescueWorks.Game.LevelRun;
using RescueWorks.Game.Vehicles.FireTruck;

namespace RescueWorks.Game.Menu;

// the garage: browse the trucks, buy with "Score", the upgrade view and the colour panel
public sealed partial class MenuManager
{
    /// <summary>Time the too-small-balance message stays up.</summary>
    public const float ErrorSeconds = 2f;

    /// <summary>The garage models, one per vehicle; the one shown is active.</summary>
    public GameObject?[] firetruck = new GameObject?[3];

    /// <summary>Prices in "Score".</summary>
    public int[] vehicleprice = new int[3];

    public Text? vehiclepricetxt;

    // 0 shown for an owned vehicle, 1 the buy button with the price
    public GameObject?[] Buybtn = new GameObject?[2];

    public GameObject? Errortext;
    public GameObject? updateitem;
    public Sprite?[] updateitemsimages = Array.Empty<Sprite?>();
    public GameObject? Upgradebuybtn;

    private int val;

    /// <summary>The upgrade item chosen in the upgrade view.</summary>
    internal int ChosenUpgrade => val;

    /// <summary>Shows the select button for an owned vehicle, else the buy button with its price.</summary>
    public void status()
    {
        if (Prefs.GetInt(PrefKeys.Vehicleunlocked(Vehicleindex), 0) == 1)
        {
            Buybtn[0]?.SetActive(true);
            Buybtn[1]?.SetActive(false);
        }
        else
        {
            Buybtn[0]?.SetActive(false);
            Buybtn[1]?.SetActive(true);
            if (vehiclepricetxt is not null)
                vehiclepricetxt.text = Decimal(vehicleprice[Vehicleindex]);
        }
    }

    public void NextVehicle()
    {
        firetruck[Vehicleindex]?.SetActive(false);
        if (Vehicleindex <= 1)
            Vehicleindex++;
        else if (Vehicleindex == 2)
            Vehicleindex = 0;
        firetruck[Vehicleindex]?.SetActive(true);
        status();
    }

    public void PreviousVehicle()
    {
        firetruck[Vehicleindex]?.SetActive(false);
        if (Vehicleindex > 0)
            Vehicleindex--;
        else if (Vehicleindex == 0)
            Vehicleindex = firetruck.Length - 1;
        firetruck[Vehicleindex]?.SetActive(true);
        status();
    }

    /// <summary>Buys the vehicle shown if "Score" covers its price; otherwise says the balance is too small.</summary>
    public void buyvhicle()
    {
        int score = SavedValues.Balance(Prefs, PrefKeys.Score);
        int price = vehicleprice[Vehicleindex];
        if (score < price)
        {
            Errortext?.SetActive(true);
            Invoke(errordelay, ErrorSeconds);
        }
        else
        {
            Prefs.SetInt(PrefKeys.Score, score - price);
            Prefs.SetInt(PrefKeys.Vehicleunlocked(Vehicleindex), 1);
            status();
        }
        ShowScore();
    }

    public void errordelay() => Errortext?.SetActive(false);

    public void charactererrorclose() => Errortext?.SetActive(false);

    public void Upgrade()
    {
        Click();
        val = 0;
        updateitem?.SetActive(false);
        Panels[MenuPanelSlot.VehicleView]?.SetActive(false);
        Panels[MenuPanelSlot.UpgradeView]?.SetActive(true);
    }

    public void updatemenu(int value)
    {
        Click();
        val = value;
        updateitem?.SetActive(true);
        Upgradebuybtn?.SetActive(true);
        if (updateitem?.GetComponent<Image>() is { } picture)
            picture.overrideSprite = updateitemsimages[val];
    }

    public void upgradeback()
    {
        Click();
        val = 0;
        Upgradebuybtn?.SetActive(false);
        updateitem?.SetActive(false);
        Panels[MenuPanelSlot.UpgradeView]?.SetActive(false);
        Panels[MenuPanelSlot.VehicleView]?.SetActive(true);
    }

    /// <summary>
    /// The upgrade view's buy button: the next step of the chosen item for the truck shown, paid from
    /// "Score" as a truck is, with the same message when the balance is short. A truck must be owned
    /// to be upgraded, and an item has three steps.
    /// </summary>
    public void buyupgrade()
    {
        if (val < 0 || val >= TruckUpgrades.Items.Count || !Owns(Vehicleindex))
            return;
        var item = TruckUpgrades.Items[val];
        if (TruckUpgrades.NextPrice(Prefs, Vehicleindex, item) is not { } price)
            return;
        int score = SavedValues.Balance(Prefs, PrefKeys.Score);
        if (score < price)
        {
            Errortext?.SetActive(true);
            Invoke(errordelay, ErrorSeconds);
        }
        else
        {
            Prefs.SetInt(PrefKeys.Score, score - price);
            Prefs.SetInt(PrefKeys.GarageUpgrade(Vehicleindex, TruckUpgrades.KeyName(item)), TruckUpgrades.Steps(Prefs, Vehicleindex, item) + 1);
        }
        ShowScore();
    }

    internal bool Owns(int vehicle) => Prefs.GetInt(PrefKeys.Vehicleunlocked(vehicle), 0) == 1;

    // these buttons only choose the item (updatemenu); buying is the buy button's
    public void Speedup() { }

    public void Brakesup() { }

    public void engineup() { }

    public void steerup() { }

    /// <summary>A swatch of the colour panel: paints the truck shown at once and keeps the choice for that truck. Free.</summary>
    public void PaintTruck(int paint)
    {
        Click();
        if (paint < 0 || paint >= TruckPaints.Colours.Count || Vehicleindex < 0 || Vehicleindex >= firetruck.Length)
            return;
        TruckPaints.Write(Prefs, Vehicleindex, paint);
        firetruck[Vehicleindex]?.GetComponent<TruckPaint>()?.Apply(paint);
    }

    public void Colorup() => PanelsDown[1]?.SetActive(true);

    public void SaveColor() => PanelsDown[1]?.SetActive(false);

    /// <summary>Closes the colour panel a moment later.</summary>
    public IEnumerator Delay()
    {
        yield return new WaitForSeconds(0.01f);
        PanelsDown[1]?.SetActive(false);
    }
}
