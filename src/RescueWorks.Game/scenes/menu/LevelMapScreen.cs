/*
 * Builds the level map screen and wires it to the menu. Build makes the page sprites and one
 * holder per page, has LevelSlot fill each holder, then derives the button, star and object arrays
 * from the slots, so an index into any of them is a level number counted from 0. MapStars,
 * MapPicture, MenuManager and Allanimations receive those objects before the click handlers are
 * attached. The screen starts inactive with page 0 chosen, and the returned handle refers to the
 * same objects the menu holds.
 */
using System.Numerics;
using RescueWorks.Engine.Core;
using RescueWorks.Engine.Ui;
using RescueWorks.Game.LevelRun;
using RescueWorks.Game.Menu;
using static RescueWorks.Game.Scenes.Menu.MenuStyle;
using static RescueWorks.Game.Scenes.UiKit;

namespace RescueWorks.Game.Scenes.Menu;

/// <summary>The level map: a page of the map with its level buttons, the page arrows and the bar with Play.</summary>
internal static class LevelMapScreen
{
    public static LevelMapHandle Build(GameObject canvas, MenuManager menu, Allanimations animations)
    {
        var levels = Screen(canvas, "LevelSelection", active: false);
        Backdrop(levels, "Backdrop", Night);
        var mapSprites = new Sprite?[MenuManager.MapPages];
        // MapGrounds is read by page number and holds five colours, so raising MapPages above five
        // would throw here until a colour is added.
        for (int p = 0; p < mapSprites.Length; p++)
            mapSprites[p] = new Sprite("map" + Number(p), SpriteShape.Rectangle, MenuContent.MapGrounds[p]);
        var mapObject = Screen(levels, "Map");
        var mapRect = mapObject.GetComponent<RectTransform>()!;
        // Insets the map by 120 at each side, 130 at the bottom and 100 at the top. The bottom
        // inset leaves room for the level bar, which rests 12 up and is 110 high, reaching 122.
        mapRect.offsetMin = new Vector2(120f, 130f);
        mapRect.offsetMax = new Vector2(-120f, -100f);
        var mapImage = mapObject.AddComponent<Image>();
        mapImage.sprite = mapSprites[0];
        var mapArt = Screen(mapObject, "MapArt");
        var levelLayer = Screen(mapObject, "LevelButtons");
        var levelSprites = new Sprite?[PrefKeys.LevelCount];
        var lockSprite = new Sprite("level-locked", SpriteShape.Circle, new Color(0.42f, 0.44f, 0.48f));
        var pageHolders = new GameObject?[MenuManager.MapPages];
        var slots = new MapLevelSlot[PrefKeys.LevelCount];
        for (int p = 0; p < pageHolders.Length; p++)
        {
            // Names count pages from 1, the index from 0. Page 0 alone starts active, which must
            // agree with the sprite given to mapImage above and with menu.mapindex below.
            var holder = Screen(levelLayer, "Page" + Number(p + 1), active: p == 0);
            pageHolders[p] = holder;
            var onPage = MapPages.LevelsOn(p);
            for (int k = 0; k < onPage.Count; k++)
            {
                // k is the place on this page, level the number across the whole map. Storing by
                // level keeps the arrays in level order however the pages divide them. LevelsOn
                // has to cover every level, since a slot left null would make the Select on slots
                // throw.
                int level = onPage[k];
                levelSprites[level] = new Sprite("level" + Number(level + 1), SpriteShape.Circle, Orange);
                // With five levels on a page, k = 1 lands at x = 0.12 + 0.76 * 1 / 4 = 0.31 and,
                // being odd, on the upper row at y = 0.62.
                slots[level] = LevelSlot(holder, level, MenuContent.LevelSpot(k, onPage.Count), levelSprites[level]!);
            }
        }
        var levelButtons = slots.Select(s => s.Button).ToArray();
        var record = mapObject.AddComponent(new MapStars { menu = menu });
        // Needs the component first, because the stars are painted with its unlit colour.
        record.stars = slots.Select(s => SlotStars(s.Caption, record.unlit)).ToArray();
        var tallyPlate = Image(mapObject, "StarTally", BottomRight, new Vector2(-14f, 12f), new Vector2(190f, 52f), Sheet, Rounded);
        tallyPlate.rectTransform.pivot = BottomRight;
        tallyPlate.raycastTarget = false;
        Image(tallyPlate.gameObject, "Star", MiddleLeft, new Vector2(12f, 0f), new Vector2(38f, 38f), Gold, StarIcon).raycastTarget = false;
        record.tally = Label(tallyPlate.gameObject, "Won", "", MiddleRight, new Vector2(-14f, 0f), new Vector2(130f, 44f), 28, Color.white,
            TextAnchor.MiddleRight, bold: true);
        var levelObjects = levelButtons.Select(b => (GameObject?)b.gameObject).ToArray();
        var complete = Label(mapObject, "GameComplete", "EVERY LEVEL DONE - THE GAME IS COMPLETE! PLAY ANY LEVEL AGAIN.",
            TopCentre, new Vector2(0f, -8f), new Vector2(980f, 44f), 26, Gold, bold: true).gameObject;
        complete.SetActive(false);
        Label(levels, "Heading", "SELECT A LEVEL", TopCentre, new Vector2(0f, -20f), new Vector2(440f, 60f), 40, Color.white, bold: true);
        var back = Button(levels, "Back", "< BACK", TopLeft, new Vector2(260f, -20f), new Vector2(150f, 60f), Grey, 24);
        // The arrows start 520 below the centre, and arrowsloc marks a second spot 15 above it
        // with the same size. Allanimations gets both, so the pair must stay matched.
        var arrows = Place(levels, "arrows", Centre, new Vector2(0f, -520f), new Vector2(1280f, 140f));
        var arrowsLoc = Place(levels, "arrowsloc", Centre, new Vector2(0f, 15f), new Vector2(1280f, 140f));
        var mapPrevious = Button(arrows.gameObject, "PreviousMap", "", MiddleLeft, new Vector2(16f, 0f), new Vector2(90f, 130f), Orange, sprite: ArrowLeft);
        var mapNext = Button(arrows.gameObject, "NextMap", "", MiddleRight, new Vector2(-16f, 0f), new Vector2(90f, 130f), Orange, sprite: ArrowRight);
        // Starts wholly below the screen's bottom edge: 110 high at an offset of -220. Its marker,
        // 12 above the edge, is the on-screen spot.
        var levelBar = Place(levels, "Bottompanellevel", BottomCentre, new Vector2(0f, -220f), new Vector2(780f, 110f));
        var levelBarLoc = Place(levels, "Bottompanellevelloc", BottomCentre, new Vector2(0f, 12f), new Vector2(780f, 110f));
        Image(levelBar.gameObject, "Plate", Centre, Vector2.Zero, new Vector2(780f, 110f), Sheet, Rounded);
        var mapCaption = Label(levelBar.gameObject, "Page", "", MiddleLeft, new Vector2(30f, 0f), new Vector2(420f, 60f), 30, Color.white, TextAnchor.MiddleLeft, bold: true);
        var playLast = Button(levelBar.gameObject, "PlayLast", "PLAY", MiddleRight, new Vector2(-150f, 0f), new Vector2(240f, 80f), Green, 38);
        // With the pivot in the middle, the -150 measures to the button's centre, so its 240 width
        // ends 150 - 120 = 30 from the bar's right edge, matching the caption's 30 on the left.
        playLast.rectTransform.pivot = Centre;
        var mapPicture = mapObject.AddComponent<MapPicture>();
        mapPicture.Map = mapImage;
        mapPicture.Layer = mapArt;
        // The same array goes to menu.maps, so replacing an entry shows up in both.
        mapPicture.Pages = mapSprites;
        mapPicture.Caption = mapCaption;
        // Invariant casing keeps the captions the same whatever the player's system language.
        mapPicture.Names = MapPages.Names.Select(n => n.ToUpperInvariant()).ToArray();

        menu.LevelButton = levelObjects;
        menu.levelbtnsprites = levelSprites;
        menu.Lock = lockSprite;
        menu.maps = mapSprites;
        menu.map = mapImage;
        menu.mapindex = 0;
        menu.MapPageButtons = pageHolders;
        menu.MapComplete = complete;
        // The menu and the animations must hold the same bar and marker, hence the chained
        // assignments.
        menu.Bottompanellevel = animations.Bottompanellevel = levelBar.gameObject;
        menu.Bottompanellevelloc = animations.Bottompanellevelloc = levelBarLoc.gameObject;
        menu.Selectlevel = playLast.gameObject;
        animations.arrows = arrows.gameObject;
        animations.arrowsloc = arrowsLoc.gameObject;

        for (int i = 0; i < levelButtons.Length; i++)
        {
            // A for loop has a single i that its lambdas would share, so without this copy each
            // button would pass levelButtons.Length when clicked.
            int level = i;
            levelButtons[i].OnClick += () => menu.Levelselection(level);
        }
        mapNext.OnClick += menu.Nextlevelmap;
        mapPrevious.OnClick += menu.Previouslevelmap;
        back.OnClick += menu.Levelsback1;
        playLast.OnClick += menu.GamePlay;
        FocusOn(levels, playLast, back);
        return new LevelMapHandle(levels, mapPicture, levelButtons, slots, mapNext, mapPrevious, back, playLast);
    }

    /// <summary>Three small stars in a level's caption strip, lit by the map's record.</summary>
    private static Image?[] SlotStars(GameObject caption, Color unlit)
    {
        var stars = new Image?[RunStars.Most];
        for (int s = 0; s < stars.Length; s++)
        {
            // Offsets run -30, 0, 30, which leaves 2 between stars 28 wide. The row is centred for
            // three stars only; another value of RunStars.Most needs a new starting offset.
            stars[s] = Image(caption, "Star" + Number(s + 1), Centre, new Vector2(-30f + s * 30f, 0f), new Vector2(28f, 28f), unlit, StarIcon);
            stars[s]!.raycastTarget = false;
        }
        return stars;
    }

    /// <summary>
    /// A level's circle with its real number, the lock that covers it while it is shut, the ring
    /// that marks it as PLAY's level, and an empty caption strip under it.
    /// </summary>
    private static MapLevelSlot LevelSlot(GameObject page, int level, (float X, float Y) spot, Sprite open)
    {
        // The spot is a fraction of the page and serves as the anchor, so levels keep their
        // relative places if the map is resized. The centred pivot below puts the slot's middle on
        // it.
        var slot = Place(page, "Level" + Number(level + 1) + "Slot", new Vector2(spot.X, spot.Y), Vector2.Zero, new Vector2(140f, 140f));
        slot.pivot = Centre;
        // Raised 14 to clear the caption. Measured from the slot's centre, the 108 ring spans -40
        // to 68 and the 30 high caption -70 to -40, so they just meet; a larger ring would overlap
        // the stars.
        var b = Button(slot.gameObject, "Level" + Number(level + 1), "", Centre, new Vector2(0f, 14f), new Vector2(86f, 86f), Color.white, sprite: open);
        b.rectTransform.pivot = Centre;
        Label(b.gameObject, "Open", Number(level + 1), Centre, Vector2.Zero, new Vector2(86f, 86f), 40, Color.white, bold: true);
        var locked = Image(b.gameObject, "Lock", Centre, Vector2.Zero, new Vector2(86f, 86f), Grey, Circle);
        // The lock covers the whole button, so it must not take the press itself; the button under
        // it still receives the click.
        locked.raycastTarget = false;
        var padlock = Image(locked.gameObject, "Icon", Centre, Vector2.Zero, new Vector2(46f, 46f), Ink, Padlock);
        padlock.raycastTarget = false;
        padlock.preserveAspect = true;
        locked.gameObject.SetActive(false);
        var mark = Image(b.gameObject, "Mark", Centre, Vector2.Zero, new Vector2(108f, 108f), Gold, Ring);
        mark.raycastTarget = false;
        mark.gameObject.SetActive(false);
        var caption = Place(slot.gameObject, "Caption", BottomCentre, Vector2.Zero, new Vector2(140f, 30f));
        caption.pivot = BottomCentre;
        return new MapLevelSlot(level, b, caption.gameObject);
    }
}
