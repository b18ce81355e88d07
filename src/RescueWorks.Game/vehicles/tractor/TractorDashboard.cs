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
/// The farm machines' dashboard: engines, lamps, icons and implement selectors top left; cab, tipper and
/// hitch buttons top right; the loader's and the rear equipment's joysticks at the sides; the speed dial
/// at the bottom. Every button has a key, named on it. Built hidden; a level binds and shows it.
/// </summary>
internal static class TractorDashboard
{
    public static readonly KeyCode TractorKey = KeyCode.Y;
    public static readonly KeyCode TruckKey = KeyCode.M;
    public static readonly KeyCode EquipmentKey = KeyCode.Alpha8;
    public static readonly KeyCode ControlIconsKey = KeyCode.Alpha9;
    public static readonly KeyCode FrontRearKey = KeyCode.Alpha0;
    public static readonly KeyCode TicksOpenKey = KeyCode.Alpha6;
    public static readonly KeyCode TicksCloseKey = KeyCode.Alpha7;

    /// <summary>The pad's bottom face button starts and stops the tractor (bound to the tractor's key in the table).</summary>
    public static readonly KeyCode PadEngineButton = KeyCode.JoystickButton0;

    private static readonly Vector2 Small = new(96, 40);
    private static readonly Vector2 Short = new(96, 32);
    private static readonly Color Key = new(0.16f, 0.2f, 0.28f, 0.9f);

    public static TractorDashboardHandle Build(GameObject canvas)
    {
        var root = Fill(canvas, "TractorDashboard").gameObject;

        // under the coin counter, which shows in every level; its lamps sit beside that counter, so the
        // panel stays short and the raised loader shows under it
        var left = Image(root, "Machines", TopLeft, new Vector2(16, -148), new Vector2(700, 100), PanelColour, Rounded).gameObject;
        var lamps = Image(root, "Lamps", TopLeft, new Vector2(250, -80), new Vector2(400, 56), PanelColour, Rounded).gameObject;
        Vector2 At(int column, int row) => new(8 + column * 100, -8 - row * 46);
        var tractor = Clicked(left, "TractorEngine", "TRACTOR Y", At(0, 0), Green, TractorKey);
        var truck = Clicked(left, "TruckEngine", "TRUCK M", At(1, 0), Blue, TruckKey);
        var lights = Hold(left, "Headlights", "LIGHTS H", At(2, 0), KeyCode.H);
        var blink = Hold(left, "Indicators", "BLINK F", At(3, 0), KeyCode.F);
        var equipment = Clicked(left, "OptionalEquipment", "EQUIP 8", At(4, 0), Key, EquipmentKey);
        var controlIcons = Clicked(left, "ControlIcons", "ICONS 9", At(5, 0), Key, ControlIconsKey);
        var frontRear = Clicked(left, "FrontRear", "F/R 0", At(6, 0), Amber, FrontRearKey);

        var frontBucket = Clicked(left, "FrontBucketOn", "BUCKET F1", At(0, 1), Key, KeyCode.F1);
        var frontLift = Clicked(left, "FrontLiftOn", "LIFT F4", At(1, 1), Key, KeyCode.F4);
        var forks = Clicked(left, "ForksOn", "FORKS F5", At(2, 1), Key, KeyCode.F5);
        var rearBucket = Clicked(left, "RearBucketOn", "R.BUCK F6", At(3, 1), Key, KeyCode.F6);
        var baffle = Clicked(left, "BaffleOn", "BAFFLE F7", At(4, 1), Key, KeyCode.F7);
        var wide = Clicked(left, "RearBucketWideOn", "WIDE F8", At(5, 1), Key, KeyCode.F8);
        var ticksOn = Clicked(left, "TicksOn", "TICKS F9", At(6, 1), Key, KeyCode.F9);

        var headlightIcon = Icon(lamps, "HeadlightIcon", new Vector2(12, -13), new Color(0.95f, 0.95f, 0.6f), Circle);
        var indicatorIcon = Icon(lamps, "IndicatorIcon", new Vector2(50, -13), Amber, ArrowLeft);
        headlightIcon.color = Appliances_control.DimHeadlight;
        indicatorIcon.color = Appliances_control.DimIndicator;
        var optional = new Image[5];
        for (int k = 0; k < optional.Length; k++)
        {
            optional[k] = Icon(lamps, $"Equipment{k}", new Vector2(110 + k * 38, -13), new Color(0.4f, 0.85f, 1f), Rounded);
            optional[k].enabled = false;
        }
        var controlA = Icon(lamps, "ControlA", new Vector2(320, -13), Green, ArrowLeft);
        var controlB = Icon(lamps, "ControlB", new Vector2(358, -13), Green, ArrowRight);
        controlA.enabled = controlB.enabled = false;

        var right = Image(root, "Work", TopRight, new Vector2(-16, -88), new Vector2(508, 160), PanelColour, Rounded).gameObject;
        Vector2 R(int column, int row) => new(8 + column * 100, -8 - row * 38);
        var chords = new List<ChordKeyButton>
        {
            Chord(right, "DoorLeft", "DOOR L Z", R(0, 0), KeyCode.Z),
            Chord(right, "DoorRight", "DOOR R X", R(1, 0), KeyCode.X),
            Chord(right, "WindowLeft", "WIN L C", R(2, 0), KeyCode.C),
            Chord(right, "WindowRight", "WIN R V", R(3, 0), KeyCode.V),
            Chord(right, "Cover", "COVER Q", R(4, 0), KeyCode.Q),
            Chord(right, "TipUp", "TIP G+U", R(0, 1), KeyCode.G, KeyCode.U),
            Chord(right, "TipDown", "LOWER G+O", R(1, 1), KeyCode.G, KeyCode.O),
            Chord(right, "RearLiftUp", "HITCH R+U", R(2, 1), KeyCode.R, KeyCode.U),
            Chord(right, "RearLiftDown", "DROP R+O", R(3, 1), KeyCode.R, KeyCode.O),
            Chord(right, "BucketUp", "TILT B+U", R(4, 1), KeyCode.B, KeyCode.U),
            Chord(right, "BucketDown", "DUMP B+O", R(0, 2), KeyCode.B, KeyCode.O),
            Chord(right, "SlideBack", "SLIDE T+O", R(1, 2), KeyCode.T, KeyCode.O),
        };
        var ticksOpen = Action(right, "TicksOpen", "OPEN 6", R(2, 2), TicksOpenKey);
        var ticksClose = Action(right, "TicksClose", "CLOSE 7", R(3, 2), TicksCloseKey);
        chords.Add(Chord(right, "SlideForward", "SLIDE T+U", R(4, 2), KeyCode.T, KeyCode.U));
        chords.Add(Chord(right, "FrontLiftUp", "FORK N+U", R(0, 3), KeyCode.N, KeyCode.U));
        chords.Add(Chord(right, "FrontLiftDown", "FORK N+O", R(1, 3), KeyCode.N, KeyCode.O));
        chords.Add(Chord(right, "BladeRight", "BLADE 5+U", R(2, 3), KeyCode.Alpha5, KeyCode.U));
        chords.Add(Chord(right, "BladeLeft", "BLADE 5+O", R(3, 3), KeyCode.Alpha5, KeyCode.O));

        var loader = Joystick<TouchJoystick>(root, "LoaderStick", "LOADER  I J K L", JoystickAnchor.BottomLeft, out _);
        var rear = Joystick<TouchJoystick1>(root, "RearStick", "REAR  arrows / 8 4 5 6", JoystickAnchor.BottomRight, out var rearStick);

        var tasksBack = Image(root, "TasksBack", BottomCentre, new Vector2(0, 192), new Vector2(640, 38), PanelColour, Rounded);
        tasksBack.raycastTarget = false;
        var tasks = Label(tasksBack.gameObject, "Tasks", "", Centre, Vector2.Zero, new Vector2(630, 34), 22, Color.white);
        var speed = Dial(root);

        root.SetActive(false);
        return new TractorDashboardHandle(root, tractor, truck, lights, blink, headlightIcon, indicatorIcon, equipment, optional, controlIcons,
            controlA, controlB, frontRear, frontBucket, frontLift, forks, rearBucket, baffle, wide, ticksOn, ticksOpen, ticksClose, chords,
            loader, rear, rearStick, speed, tasks);
    }

    private static Button Clicked(GameObject panel, string name, string caption, Vector2 at, Color color, KeyCode key)
    {
        var button = Button(panel, name, caption, TopLeft, at, Small, color, 17);
        button.gameObject.AddComponent(new KeyClick { key = key, button = button });
        return button;
    }

    private static HoldKeyButton Hold(GameObject panel, string name, string caption, Vector2 at, KeyCode key)
    {
        var image = Image(panel, name, TopLeft, at, Small, Key, Rounded);
        Label(image.gameObject, "Caption", caption, Centre, Vector2.Zero, Small, 17, Color.white, bold: true);
        return image.gameObject.AddComponent(new HoldKeyButton { key = key });
    }

    private static ChordKeyButton Chord(GameObject panel, string name, string caption, Vector2 at, params KeyCode[] keys)
    {
        var image = Image(panel, name, TopLeft, at, Short, Key, Rounded);
        Label(image.gameObject, "Caption", caption, Centre, Vector2.Zero, Short, 16, Color.white, bold: true);
        return image.gameObject.AddComponent(new ChordKeyButton { keys = keys });
    }

    private static HoldAction Action(GameObject panel, string name, string caption, Vector2 at, KeyCode key)
    {
        var image = Image(panel, name, TopLeft, at, Short, Key, Rounded);
        Label(image.gameObject, "Caption", caption, Centre, Vector2.Zero, Short, 16, Color.white, bold: true);
        return image.gameObject.AddComponent(new HoldAction { key = key });
    }

    private static Image Icon(GameObject panel, string name, Vector2 at, Color color, Sprite sprite)
    {
        var icon = Image(panel, name, TopLeft, at, new Vector2(30, 30), color, sprite);
        icon.raycastTarget = false;
        return icon;
    }

    // the joystick itself works in screen units; the images on the canvas follow its base and stick
    private static T Joystick<T>(GameObject root, string name, string hint, JoystickAnchor corner, out GameObject holder) where T : ArmJoystick, new()
    {
        holder = Fill(root, name).gameObject;
        var stickObject = new GameObject(root.Scene, name + "Joystick", holder.transform);
        new GameObject(root.Scene, ArmJoystick.BaseName, stickObject.transform);
        new GameObject(root.Scene, ArmJoystick.StickName, stickObject.transform);
        var joystick = stickObject.AddComponent(new T { anchor = corner });
        joystick.touchZoneSize = new Vector2(3.6f, 3.6f);
        // low enough that its hint clears the machines panel, high enough to clear the pedals
        joystick.touchZoneMargin = new Vector2(2.6f, corner == JoystickAnchor.BottomLeft ? 3.8f : 4.6f);

        var ring = Image(holder, "BaseImage", BottomLeft, Vector2.Zero, new Vector2(216, 216), new Color(1f, 1f, 1f, 0.22f), Circle);
        ring.raycastTarget = false;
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
        var needle = new RectTransform?[6];
        for (int i = 0; i < needle.Length; i++)
        {
            var dot = Image(hub.gameObject, $"Needle{i}", Centre, Vector2.Zero, new Vector2(9, 9), Red, Circle);
            dot.raycastTarget = false;
            needle[i] = dot.rectTransform;
        }
        var readout = Label(face.gameObject, "Readout", "0 km/h", BottomCentre, new Vector2(0, 4), new Vector2(180, 28), 20, Color.white, bold: true);
        var dial = face.gameObject.AddComponent(new SpeedDial { needle = needle, readout = readout });
        dial.ShowSpeed(0f, 0f, 29f);
        return dial;
    }
}
