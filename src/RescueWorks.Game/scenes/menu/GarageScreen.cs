/*
 * Builds the garage screen under the menu canvas and connects it to the objects that run it. Build
 * lays out the truck view, the upgrade panel, the paint panel and the error box, then gives
 * MenuManager, Allanimations, UpgradeShop and PaintSwatches references to the widgets they work
 * on, and last attaches the click handlers. Truck, upgrade and paint data are matched by array
 * index throughout, so the order of those arrays matters more than any object name. The returned
 * handle exposes the finished widgets to the caller.
 */
using System.Numerics;
using RescueWorks.Engine.Core;
using RescueWorks.Engine.Ui;
using RescueWorks.Game.Menu;
using RescueWorks.Game.Vehicles.FireTruck;
using static RescueWorks.Game.Scenes.Menu.MenuStyle;
using static RescueWorks.Game.Scenes.UiKit;

namespace RescueWorks.Game.Scenes.Menu;

/// <summary>The garage: the truck on show with its name, price and buttons, the upgrades and the paints.</summary>
internal static class GarageScreen
{
    /// <summary>
    /// The garage screen and its two panels start inactive, as do the buy buttons and the error
    /// box. Handlers are added on each call, so call it once per canvas.
    /// </summary>
    public static GarageHandle Build(GameObject canvas, GarageSet set, MenuManager menu, Allanimations animations)
    {
        var garage = Screen(canvas, "Garage", active: false);
        Label(garage, "Heading", "GARAGE", TopCentre, new Vector2(0f, -20f), new Vector2(400f, 60f), 44, Color.white, bold: true);
        var back = Button(garage, "Back", "< BACK", TopLeft, new Vector2(260f, -20f), new Vector2(150f, 60f), Grey, 24);

        var vehicleView = Screen(garage, "VehicleView");
        var namePlate = Image(vehicleView, "TruckNamePlate", TopCentre, new Vector2(0f, -92f), new Vector2(420f, 56f), Sheet, Rounded).gameObject;
        var truckName = Label(namePlate, "TruckName", "", Centre, Vector2.Zero, new Vector2(400f, 50f), 32, Gold, bold: true);
        // The label pairs models with names by index, so GarageTruckModels.Names has to keep the
        // order in which the set builds its trucks.
        var nameLabel = truckName.gameObject.AddComponent<VehicleNameLabel>();
        nameLabel.Label = truckName;
        nameLabel.Models = set.Trucks;
        nameLabel.Names = GarageTruckModels.Names.ToArray();
        var previousTruck = Button(vehicleView, "PreviousTruck", "", MiddleLeft, new Vector2(40f, 40f), new Vector2(90f, 130f), Orange, sprite: ArrowLeft);
        var nextTruck = Button(vehicleView, "NextTruck", "", MiddleRight, new Vector2(-40f, 40f), new Vector2(90f, 130f), Orange, sprite: ArrowRight);

        // The panel starts 240 units below bottomLoc, an empty placeholder of the same size. Both
        // go to the animations object further down, so moving one changes the distance between
        // them.
        var bottom = Place(vehicleView, "Bottompanel", BottomCentre, new Vector2(0f, -220f), new Vector2(1000f, 120f));
        var bottomLoc = Place(vehicleView, "Bottompanelloc", BottomCentre, new Vector2(0f, 20f), new Vector2(1000f, 120f));
        Image(bottom.gameObject, "Plate", Centre, Vector2.Zero, new Vector2(1000f, 120f), Sheet, Rounded);
        var paint = Button(bottom.gameObject, "Paint", "PAINT", MiddleLeft, new Vector2(24f, 0f), new Vector2(200f, 80f), Blue);
        var upgrade = Button(bottom.gameObject, "Upgrade", "UPGRADE", MiddleLeft, new Vector2(244f, 0f), new Vector2(220f, 80f), Blue);
        // This button and the buy button share one position and size, so only one should show at a
        // time; the buy button is hidden once its labels are made.
        var owned = Button(bottom.gameObject, "Owned", "SELECT", MiddleRight, new Vector2(-24f, 0f), new Vector2(320f, 88f), Green, 34);
        var buy = Button(bottom.gameObject, "Buy", "", MiddleRight, new Vector2(-24f, 0f), new Vector2(320f, 88f), Orange);
        Label(buy.gameObject, "Caption", "BUY", MiddleLeft, new Vector2(24f, 0f), new Vector2(100f, 60f), 34, Color.white, TextAnchor.MiddleLeft, bold: true);
        Label(buy.gameObject, "ScoreMark", "SCORE", MiddleRight, new Vector2(-24f, 14f), new Vector2(160f, 26f), 18, Gold, TextAnchor.MiddleRight, bold: true);
        // Left empty because the text depends on the truck on show; MenuManager receives this
        // label as vehiclepricetxt.
        var price = Label(buy.gameObject, "Price", "", MiddleRight, new Vector2(-24f, -12f), new Vector2(170f, 40f), 32, Color.white, TextAnchor.MiddleRight, bold: true);
        buy.gameObject.SetActive(false);

        var upgradeView = Screen(garage, "UpgradeView", active: false);
        var upgradeBox = Image(upgradeView, "Box", Centre, new Vector2(0f, -10f), new Vector2(840f, 440f), Sheet, Rounded).gameObject;
        Label(upgradeBox, "Heading", "UPGRADES", TopCentre, new Vector2(0f, -18f), new Vector2(500f, 56f), 40, Color.white, bold: true);
        var itemSprites = new Sprite?[MenuContent.UpgradeItems.Length];
        var items = new Button[MenuContent.UpgradeItems.Length];
        // The shop's outer arrays are sized from the item count here, and the loop below fills a
        // row of bars and a price label for each item.
        var shop = upgradeBox.AddComponent(new UpgradeShop { menu = menu });
        shop.bars = new Image?[items.Length][];
        shop.prices = new Text?[items.Length];
        for (int i = 0; i < items.Length; i++)
        {
            // Columns are 200 apart from -300, so four items sit at -300, -100, 100 and 300,
            // centred in the box.
            float x = -300f + i * 200f;
            itemSprites[i] = new Sprite("upgrade-" + MenuContent.UpgradeItems[i].ToLowerInvariant(), SpriteShape.Circle, MenuContent.UpgradeColours[i]);
            items[i] = Button(upgradeBox, "Item" + Number(i), MenuContent.UpgradeItems[i], TopCentre, new Vector2(x, -90f), new Vector2(180f, 64f), Blue, 24);
            shop.bars[i] = new Image?[TruckUpgrades.MaxSteps];
            for (int b = 0; b < TruckUpgrades.MaxSteps; b++)
            {
                // The offsets from the column are -56, 0, 56 and so on, which centres the row
                // under its button when there are three steps.
                var bar = Image(upgradeBox, "Bar" + Number(i) + Number(b), TopCentre, new Vector2(x - 56f + b * 56f, -166f), new Vector2(48f, 16f), shop.unlit, Rounded);
                // Keeps the bar from catching pointer input, since it is only an indicator.
                bar.raycastTarget = false;
                shop.bars[i][b] = bar;
            }
            shop.prices[i] = Label(upgradeBox, "Price" + Number(i), "", TopCentre, new Vector2(x, -190f), new Vector2(180f, 30f), 20, Gold, bold: true);
        }
        // Needs the loop above to have filled itemSprites. The detail text is a child of this
        // picture, so hiding the picture hides the text too.
        var itemPicture = Image(upgradeBox, "Item", Centre, new Vector2(-300f, -60f), new Vector2(100f, 100f), Color.white, itemSprites[0]);
        itemPicture.gameObject.SetActive(false);
        shop.detail = Label(itemPicture.gameObject, "Detail", "", MiddleLeft, new Vector2(130f, 0f), new Vector2(560f, 80f), 24, Color.white, TextAnchor.MiddleLeft);
        var upgradeBuy = Button(upgradeBox, "UpgradeBuy", "BUY", BottomCentre, new Vector2(0f, 26f), new Vector2(340f, 70f), Orange, 26);
        shop.buy = upgradeBuy;
        // Takes the caption from the button's own children, so the shop can change the text
        // without replacing the button.
        shop.buyCaption = upgradeBuy.gameObject.GetComponentInChildren<Text>(includeInactive: true);
        upgradeBuy.gameObject.SetActive(false);
        var upgradeBack = Button(upgradeBox, "Close", "X", TopRight, new Vector2(-16f, -16f), new Vector2(60f, 60f), Red, 30);

        var colourPanel = Screen(garage, "ColourPanel", active: false);
        var colourBox = Image(colourPanel, "Box", BottomCentre, new Vector2(0f, 160f), new Vector2(760f, 140f), Sheet, Rounded).gameObject;
        var paints = new Button[MenuContent.Paints.Length];
        // The rings array is as long as the paint list, and the loop stores each swatch's ring at
        // the swatch's own index.
        var swatches = colourBox.AddComponent(new PaintSwatches { menu = menu, rings = new GameObject?[paints.Length] });
        for (int i = 0; i < paints.Length; i++)
        {
            paints[i] = Button(colourBox, "Paint" + Number(i), "", MiddleLeft, new Vector2(24f + i * 96f, 0f), new Vector2(80f, 80f), MenuContent.Paints[i], sprite: Circle);
            var ring = Image(paints[i].gameObject, "Worn", Centre, Vector2.Zero, new Vector2(96f, 96f), Color.white, Ring);
            ring.raycastTarget = false;
            ring.gameObject.SetActive(false);
            swatches.rings[i] = ring.gameObject;
        }
        var paintDone = Button(colourBox, "Done", "DONE", MiddleRight, new Vector2(-24f, 0f), new Vector2(140f, 70f), Green, 26);

        var error = Image(garage, "Errortext", Centre, new Vector2(0f, 30f), new Vector2(600f, 230f), new Color(0.55f, 0.08f, 0.06f, 0.96f), Rounded).gameObject;
        Label(error, "Heading", "NOT ENOUGH SCORE", TopCentre, new Vector2(0f, -20f), new Vector2(560f, 56f), 38, Color.white, bold: true);
        Label(error, "Hint", "Finish levels to earn Score, then come back.", Centre, new Vector2(0f, 0f), new Vector2(560f, 40f), 24, Color.white);
        var errorClose = Button(error, "Close", "OK", BottomCentre, new Vector2(0f, 20f), new Vector2(160f, 60f), Orange, 28);
        error.SetActive(false);

        menu.firetruck = set.Trucks;
        // A copy, so writing to the menu's prices leaves the shared MenuContent table alone.
        menu.vehicleprice = (int[])MenuContent.TruckPrices.Clone();
        menu.vehiclepricetxt = price;
        // The order is fixed: index 0 is the button for an owned truck, index 1 the buy button.
        menu.Buybtn[0] = owned.gameObject;
        menu.Buybtn[1] = buy.gameObject;
        menu.Errortext = error;
        menu.updateitem = itemPicture.gameObject;
        menu.updateitemsimages = itemSprites;
        menu.Upgradebuybtn = upgradeBuy.gameObject;
        menu.carindex = 0;
        animations.Bottompanel = bottom.gameObject;
        animations.Bottompanelloc = bottomLoc.gameObject;

        // Registers two buttons per view. The panels and the error box have a single way out, so
        // they pass the same button twice.
        FocusOn(garage, owned, back);
        FocusOn(upgradeView, upgradeBack, upgradeBack);
        FocusOn(colourPanel, paintDone, paintDone);
        FocusOn(error, errorClose, errorClose);
        back.OnClick += menu.Levelsback;
        nextTruck.OnClick += menu.NextVehicle;
        previousTruck.OnClick += menu.PreviousVehicle;
        buy.OnClick += menu.buyvhicle;
        // Two handlers on one button run in the order they are added, Play1 before select.
        owned.OnClick += menu.Play1;
        owned.OnClick += menu.select;
        upgrade.OnClick += menu.Upgrade;
        paint.OnClick += menu.Colorup;
        errorClose.OnClick += menu.charactererrorclose;
        // Lines up with MenuContent.UpgradeItems by index. A fifth item would run past the end of
        // this array, so extend both together.
        Action[] upgradeOps = { menu.Speedup, menu.Brakesup, menu.engineup, menu.steerup };
        for (int i = 0; i < items.Length; i++)
        {
            // A for loop has one shared variable, so the lambda needs its own copy; otherwise
            // every button would pass the final value of i.
            int item = i;
            // updatemenu is told the item first, then the item's own upgrade method runs.
            items[i].OnClick += () => menu.updatemenu(item);
            items[i].OnClick += upgradeOps[i];
        }
        upgradeBack.OnClick += menu.upgradeback;
        upgradeBuy.OnClick += menu.buyupgrade;
        // the panel stays open while the player tries colours on the truck; DONE closes it
        for (int i = 0; i < paints.Length; i++)
        {
            int swatch = i;
            paints[i].OnClick += () => menu.PaintTruck(swatch);
        }
        paintDone.OnClick += menu.SaveColor;

        // Many neighbouring parameters are Buttons, so a swapped pair would still compile. Check
        // the order against GarageHandle; owned goes in as SelectTruck.
        return new GarageHandle(garage, vehicleView, upgradeView, colourPanel, truckName, back, nextTruck, previousTruck, buy, owned,
            upgrade, paint, errorClose, items, upgradeBack, upgradeBuy, shop, paints, paintDone);
    }
}
