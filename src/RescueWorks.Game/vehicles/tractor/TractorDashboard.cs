/*
 * Builds the farm machines' on-screen controls under a canvas and returns the parts a level has to
 * bind. Each button is an image with a caption and a component that knows its key or keys; the
 * small helpers at the end make the different kinds. Drawer buttons take their places from a
 * running cell counter, so the order of the calls in Build is also their order on screen. The
 * joysticks and the speed dial are built by their own helpers, and the root is switched off once
 * everything is in place.
 */
using System.Numerics;
using RescueWorks.Engine.Core;
using RescueWorks.Engine.Input;
using RescueWorks.Engine.Ui;
using RescueWorks.Game.Hud;
using RescueWorks.Game.Scenes;
using RescueWorks.Game.Vehicles.Excavator;
using static RescueWorks.Game.Hud.HudStyle;
using static RescueWorks.Game.Scenes.UiKit;

namespace RescueWorks.Game.Vehicles.Tractor;

/// <summary>
/// The farm machines' dashboard: the three jobs' controls large, top left; everything else (the truck,
/// lamps, implements, cab, tipper, icons) in a drawer on the right that opens and closes; the loader's
/// and the rear equipment's joysticks at the sides; the speed dial at the bottom. Every button has a
/// key, named on it, which works with the drawer closed. Built hidden; a level binds and shows it.
/// </summary>
internal static class TractorDashboard
{
    /// <summary>
    /// The captions in Build spell these keys out by hand, so changing a key here means changing
    /// its caption too.
    /// </summary>
    public static readonly KeyCode TractorKey = KeyCode.Y;
    public static readonly KeyCode TruckKey = KeyCode.M;
    public static readonly KeyCode EquipmentKey = KeyCode.Alpha8;
    public static readonly KeyCode ControlIconsKey = KeyCode.Alpha9;
    public static readonly KeyCode FrontRearKey = KeyCode.Alpha0;
    public static readonly KeyCode TicksOpenKey = KeyCode.Alpha6;
    public static readonly KeyCode TicksCloseKey = KeyCode.Alpha7;

    /// <summary>The pad's bottom face button starts and stops the tractor (bound to the tractor's key in the table).</summary>
    public static readonly KeyCode PadEngineButton = KeyCode.JoystickButton0;

    /// <summary>
    /// Sets both the drawer's width and the point where cells wrap to the next row: 8 + 7 * 84 =
    /// 596 units wide.
    /// </summary>
    private const int DrawerColumns = 7;
    /// <summary>
    /// Small serves the clicked and held buttons, Short the chords and actions. Both fit the
    /// drawer's 84 by 38 grid with gaps of 2 and 4 units; larger sizes would need that grid
    /// enlarged in Build as well.
    /// </summary>
    private static readonly Vector2 Small = new(82, 34);
    private static readonly Vector2 Short = new(82, 34);
    private static readonly Vector2 Large = new(216, 42);
    /// <summary>
    /// The plain button background colour, not a key code.
    /// </summary>
    private static readonly Color Key = new(0.16f, 0.2f, 0.28f, 0.9f);

    public static TractorDashboardHandle Build(GameObject canvas)
    {
        var root = Fill(canvas, "TractorDashboard").gameObject;

        // the level's three jobs, large, in one column under the coin counter: clear of the barn
        // ahead and of the middle of the screen
        var jobs = Image(root, "Jobs", TopLeft, new Vector2(16, -148), new Vector2(232, 154), PanelColour, Rounded).gameObject;
        // Offsets run down from the panel's top left corner, so y is negative. Row 2 sits at -104
        // and ends at -146, which leaves an 8 unit margin in the 154 high panel.
        Vector2 Job(int row) => new(8, -8 - row * 48);
        var tractor = Clicked(jobs, "TractorEngine", "1  START  Y", Job(0), Green, TractorKey, Large, 22);
        Hold(jobs, "LoaderUp", "2  LOADER UP  I", Job(1), KeyCode.I, Large, 20);
        // Kept in a variable because this button sits in the jobs panel but must also be in the
        // chords list below.
        var rearDown = Chord(jobs, "RearLiftDown", "3  REAR DOWN  R+O", Job(2), Large, 19, KeyCode.R, KeyCode.O);

        // everything else waits in a drawer along the top, beside the jobs; closed, it slides off
        // the screen but its keys still work. Open, it keeps above the middle of the screen.
        var drawer = Image(root, "Drawer", TopLeft, new Vector2(256, -140), new Vector2(8 + DrawerColumns * 84, 8 + 5 * 38), PanelColour, Rounded).gameObject;
        int cell = 0;
        // Each call uses up one cell, going left to right and then down. The eighth call has cell
        // = 7, which gives column 0, row 1, and so (8, -46).
        Vector2 Next()
        {
            var at = new Vector2(8 + cell % DrawerColumns * 84, -8 - cell / DrawerColumns * 38);
            cell++;
            return at;
        }
        var truck = Clicked(drawer, "TruckEngine", "TRUCK M", Next(), Blue, TruckKey);
        var lights = Hold(drawer, "Headlights", "LIGHTS H", Next(), KeyCode.H);
        var blink = Hold(drawer, "Indicators", "BLINK F", Next(), KeyCode.F);
        var frontRear = Clicked(drawer, "FrontRear", "F/R 0", Next(), Amber, FrontRearKey);
        var equipment = Clicked(drawer, "OptionalEquipment", "EQUIP 8", Next(), Key, EquipmentKey);

        var frontBucket = Clicked(drawer, "FrontBucketOn", "BUCKET F1", Next(), Key, KeyCode.F1);
        var frontLift = Clicked(drawer, "FrontLiftOn", "LIFT F4", Next(), Key, KeyCode.F4);
        var forks = Clicked(drawer, "ForksOn", "FORKS F5", Next(), Key, KeyCode.F5);
        var rearBucket = Clicked(drawer, "RearBucketOn", "R.BUCK F6", Next(), Key, KeyCode.F6);
        var baffle = Clicked(drawer, "BaffleOn", "BAFFLE F7", Next(), Key, KeyCode.F7);
        var wide = Clicked(drawer, "RearBucketWideOn", "WIDE F8", Next(), Key, KeyCode.F8);
        var ticksOn = Clicked(drawer, "TicksOn", "TICKS F9", Next(), Key, KeyCode.F9);
        var controlIcons = Clicked(drawer, "ControlIcons", "ICONS 9", Next(), Key, ControlIconsKey);
        // Nothing is attached to these two here; they go out through the handle for the level to
        // connect.
        var ticksOpen = Action(drawer, "TicksOpen", "OPEN 6", Next(), TicksOpenKey);
        var ticksClose = Action(drawer, "TicksClose", "CLOSE 7", Next(), TicksCloseKey);

        // U and O are shared by several parts, so the first key of a pair chooses which part
        // moves: G+U tips the body while R+U raises the hitch. Single-key buttons are in the list
        // too, as chords of one key.
        var chords = new List<ChordKeyButton>
        {
            Chord(drawer, "DoorLeft", "DOOR L Z", Next(), KeyCode.Z),
            Chord(drawer, "DoorRight", "DOOR R X", Next(), KeyCode.X),
            Chord(drawer, "WindowLeft", "WIN L C", Next(), KeyCode.C),
            Chord(drawer, "WindowRight", "WIN R V", Next(), KeyCode.V),
            Chord(drawer, "Cover", "COVER Q", Next(), KeyCode.Q),
            Chord(drawer, "TipUp", "TIP G+U", Next(), KeyCode.G, KeyCode.U),
            Chord(drawer, "TipDown", "LOWER G+O", Next(), KeyCode.G, KeyCode.O),
            Chord(drawer, "RearLiftUp", "HITCH R+U", Next(), KeyCode.R, KeyCode.U),
            rearDown,
            Chord(drawer, "BucketUp", "TILT B+U", Next(), KeyCode.B, KeyCode.U),
            Chord(drawer, "BucketDown", "DUMP B+O", Next(), KeyCode.B, KeyCode.O),
            Chord(drawer, "SlideBack", "SLIDE T+O", Next(), KeyCode.T, KeyCode.O),
            Chord(drawer, "SlideForward", "SLIDE T+U", Next(), KeyCode.T, KeyCode.U),
            Chord(drawer, "FrontLiftUp", "FORK N+U", Next(), KeyCode.N, KeyCode.U),
            Chord(drawer, "FrontLiftDown", "FORK N+O", Next(), KeyCode.N, KeyCode.O),
            Chord(drawer, "BladeRight", "BLADE 5+U", Next(), KeyCode.Alpha5, KeyCode.U),
            Chord(drawer, "BladeLeft", "BLADE 5+O", Next(), KeyCode.Alpha5, KeyCode.O),
        };

        // Takes only one cell from the counter although it is 400 wide, so it has to stay the last
        // user of Next; a button added after it would land on top of it.
        var lamps = Place(drawer, "Lamps", TopLeft, Next() + new Vector2(0f, 2f), new Vector2(400, 40)).gameObject;
        var headlightIcon = Icon(lamps, "HeadlightIcon", new Vector2(4, -5), new Color(0.95f, 0.95f, 0.6f), Circle);
        var indicatorIcon = Icon(lamps, "IndicatorIcon", new Vector2(42, -5), Amber, ArrowLeft);
        // Both lamps start in the dim colours that Appliances_control defines, so they match its
        // unlit state before anything updates them.
        headlightIcon.color = Appliances_control.DimHeadlight;
        indicatorIcon.color = Appliances_control.DimIndicator;
        var optional = new Image[5];
        // The five icons stand 38 apart, at x 94 to 246, which leaves room for the control arrows
        // from 296. They start disabled, as do the arrows.
        for (int k = 0; k < optional.Length; k++)
        {
            optional[k] = Icon(lamps, $"Equipment{k}", new Vector2(94 + k * 38, -5), new Color(0.4f, 0.85f, 1f), Rounded);
            optional[k].enabled = false;
        }
        var controlA = Icon(lamps, "ControlA", new Vector2(296, -5), Green, ArrowLeft);
        var controlB = Icon(lamps, "ControlB", new Vector2(334, -5), Green, ArrowRight);
        controlA.enabled = controlB.enabled = false;

        // Placed on the root rather than in the drawer, so it stays on screen when the drawer
        // slides away.
        var tab = Button(root, "DrawerTab", DashboardDrawer.ClosedCaption, TopLeft, new Vector2(256, -88), new Vector2(130, 44), Key, 20);
        // The drawer component gets the panel it moves and the tab's own text, found among the
        // tab's children, so Button must go on creating a Text there.
        var slide = drawer.AddComponent(new DashboardDrawer { panel = drawer.GetComponent<RectTransform>(), caption = tab.GetComponentInChildren<Text>() });
        tab.OnClick += slide.Toggle;

        // The loader's holder is discarded, while the rear one is kept for the handle so that the
        // rear stick can be shown and hidden on its own.
        var loader = Joystick<TouchJoystick>(root, "LoaderStick", "LOADER  I J K L", JoystickAnchor.BottomLeft, out _);
        var rear = Joystick<TouchJoystick1>(root, "RearStick", "REAR  arrows / 8 4 5 6", JoystickAnchor.BottomRight, out var rearStick);

        // A backing for text only, so it is taken out of hit testing and does not catch touches.
        var tasksBack = Image(root, "TasksBack", BottomCentre, new Vector2(0, 192), new Vector2(640, 38), PanelColour, Rounded);
        tasksBack.raycastTarget = false;
        var tasks = Label(tasksBack.gameObject, "Tasks", "", Centre, Vector2.Zero, new Vector2(630, 34), 22, Color.white);
        var speed = Dial(root);

        root.SetActive(false);
        // The arguments go by position and many neighbours are of type Button, so swapping two of
        // them would still compile and bind the wrong control. Keep this order in step with the
        // record.
        return new TractorDashboardHandle(root, tractor, truck, lights, blink, headlightIcon, indicatorIcon, equipment, optional, controlIcons,
            controlA, controlB, frontRear, frontBucket, frontLift, forks, rearBucket, baffle, wide, ticksOn, ticksOpen, ticksClose, chords,
            loader, rear, rearStick, speed, tasks);
    }

    private static Button Clicked(GameObject panel, string name, string caption, Vector2 at, Color color, KeyCode key) =>
        Clicked(panel, name, caption, at, color, key, Small, 14);

    /// <summary>
    /// The key component refers to the button itself, which lets a key press reach the same click
    /// handlers as a tap.
    /// </summary>
    private static Button Clicked(GameObject panel, string name, string caption, Vector2 at, Color color, KeyCode key, Vector2 size, int font)
    {
        var button = Button(panel, name, caption, TopLeft, at, size, color, font);
        button.gameObject.AddComponent(new KeyClick { key = key, button = button });
        return button;
    }

    private static HoldKeyButton Hold(GameObject panel, string name, string caption, Vector2 at, KeyCode key) =>
        Hold(panel, name, caption, at, key, Small, 14);

    /// <summary>
    /// Has no Button and so no click event: whoever binds it works with the HoldKeyButton. The
    /// caption gets the full button size so that it centres on the face.
    /// </summary>
    private static HoldKeyButton Hold(GameObject panel, string name, string caption, Vector2 at, KeyCode key, Vector2 size, int font)
    {
        var image = Image(panel, name, TopLeft, at, size, Key, Rounded);
        Label(image.gameObject, "Caption", caption, Centre, Vector2.Zero, size, font, Color.white, bold: true);
        return image.gameObject.AddComponent(new HoldKeyButton { key = key });
    }

    private static ChordKeyButton Chord(GameObject panel, string name, string caption, Vector2 at, params KeyCode[] keys) =>
        Chord(panel, name, caption, at, Short, 14, keys);

    /// <summary>
    /// Size and font come before the keys because a params list must be last; a call that passes a
    /// Vector2 after the position therefore picks this overload.
    /// </summary>
    private static ChordKeyButton Chord(GameObject panel, string name, string caption, Vector2 at, Vector2 size, int font, params KeyCode[] keys)
    {
        var image = Image(panel, name, TopLeft, at, size, Key, Rounded);
        Label(image.gameObject, "Caption", caption, Centre, Vector2.Zero, size, font, Color.white, bold: true);
        return image.gameObject.AddComponent(new ChordKeyButton { keys = keys });
    }

    private static HoldAction Action(GameObject panel, string name, string caption, Vector2 at, KeyCode key)
    {
        var image = Image(panel, name, TopLeft, at, Short, Key, Rounded);
        Label(image.gameObject, "Caption", caption, Centre, Vector2.Zero, Short, 14, Color.white, bold: true);
        return image.gameObject.AddComponent(new HoldAction { key = key });
    }

    /// <summary>
    /// Icons only show state, so they do not take touches.
    /// </summary>
    private static Image Icon(GameObject panel, string name, Vector2 at, Color color, Sprite sprite)
    {
        var icon = Image(panel, name, TopLeft, at, new Vector2(30, 30), color, sprite);
        icon.raycastTarget = false;
        return icon;
    }

    // the joystick itself works in screen units; the images on the canvas follow its base and stick
    private static T Joystick<T>(GameObject root, string name, string hint, JoystickAnchor corner, out GameObject holder) where T : ArmJoystick, new()
    {
        // The holder fills the screen, so the images can be placed anywhere from its bottom left
        // corner. Both the joystick and its images are under it, so switching the holder off hides
        // them together.
        holder = Fill(root, name).gameObject;
        var stickObject = new GameObject(root.Scene, name + "Joystick", holder.transform);
        // The base and stick objects exist, under the names ArmJoystick defines, before the
        // joystick component is added. The anchor is likewise set before the component joins the
        // object.
        new GameObject(root.Scene, ArmJoystick.BaseName, stickObject.transform);
        new GameObject(root.Scene, ArmJoystick.StickName, stickObject.transform);
        var joystick = stickObject.AddComponent(new T { anchor = corner });
        joystick.touchZoneSize = new Vector2(3.6f, 3.6f);
        // low enough that its hint clears the machines panel, high enough to clear the pedals
        joystick.touchZoneMargin = new Vector2(2.6f, corner == JoystickAnchor.BottomLeft ? 3.8f : 4.6f);

        var ring = Image(holder, "BaseImage", BottomLeft, Vector2.Zero, new Vector2(216, 216), new Color(1f, 1f, 1f, 0.22f), Circle);
        ring.raycastTarget = false;
        // With a centred pivot, the position set on the ring, and on the knob below, is the middle
        // of the circle.
        ring.rectTransform.pivot = Centre;
        Label(ring.gameObject, "Hint", hint, TopCentre, new Vector2(0, 30), new Vector2(300, 28), 20);
        var knob = Image(holder, "StickImage", BottomLeft, Vector2.Zero, new Vector2(96, 96), new Color(1f, 1f, 1f, 0.75f), Circle);
        knob.raycastTarget = false;
        knob.rectTransform.pivot = Centre;
        holder.AddComponent(new JoystickView { joystick = joystick, baseImage = ring.rectTransform, stickImage = knob.rectTransform });
        return joystick;
    }

    private static SpeedDial Dial(GameObject root)
    {
        var face = Image(root, "SpeedDial", BottomCentre, new Vector2(0, 16), new Vector2(190, 120), PanelColour, Rounded);
        face.raycastTarget = false;
        var hub = Image(face.gameObject, "Hub", BottomCentre, new Vector2(0, 34), new Vector2(14, 14), Color.white, Circle);
        hub.raycastTarget = false;
        // ShowSpeed divides the needle's length by this count: six dots over the default 54 units
        // stand 9 apart, which is also a dot's size, so they just touch. More dots make a denser
        // needle, not a longer one.
        var needle = new RectTransform?[6];
        for (int i = 0; i < needle.Length; i++)
        {
            var dot = Image(hub.gameObject, $"Needle{i}", Centre, Vector2.Zero, new Vector2(9, 9), Red, Circle);
            dot.raycastTarget = false;
            needle[i] = dot.rectTransform;
        }
        var readout = Label(face.gameObject, "Readout", "0 km/h", BottomCentre, new Vector2(0, 4), new Vector2(180, 28), 20, Color.white, bold: true);
        var dial = face.gameObject.AddComponent(new SpeedDial { needle = needle, readout = readout });
        // All the dots are created at the hub's centre, so this first call lays the needle out:
        // speed 0 on a 0 to 29 scale gives 180 degrees, pointing left. The range is not stored;
        // each later call passes its own.
        dial.ShowSpeed(0f, 0f, 29f);
        return dial;
    }
}
