/*
 * Builds the key and pad binding page in code, as a hidden root with a dimmed backdrop and one
 * box. Build groups the bound actions, lays each group out on one or more sheets, and hands every
 * sheet, title and row to the ControlsPage component, whose methods the buttons and sliders call.
 * That component must exist before the loop, which fills its lists as it goes. SliderBar makes the
 * two stick sliders.
 */
using System.Numerics;
using RescueWorks.Engine.Core;
using RescueWorks.Engine.Input;
using RescueWorks.Engine.Ui;
using RescueWorks.Game.Settings;
using static RescueWorks.Game.Scenes.UiKit;

namespace RescueWorks.Game.Scenes;

/// <summary>The controls page over a canvas, hidden until opened; the same page in the menu and the pause panel.</summary>
public static class ControlsPageBuilder
{
    private static readonly Color Sheet = new(0.1f, 0.12f, 0.18f, 0.97f);
    private static readonly Color Cell = new(0.22f, 0.28f, 0.4f);
    private static readonly Color Blue = new(0.16f, 0.45f, 0.85f);
    private static readonly Color Red = new(0.86f, 0.16f, 0.12f);
    private static readonly Color Amber = new(1f, 0.7f, 0.15f);
    private const float RowHeight = 26f;
    private const int PerColumn = 12;
    /// <summary>
    /// Two columns of twelve rows: a group with more than 24 actions continues on another sheet.
    /// </summary>
    private const int PerPage = 2 * PerColumn;

    /// <summary>The page's root, shown by its opener and hidden by its BACK button.</summary>
    public static GameObject Build(GameObject canvas, InputBindings bindings, out ControlsPage page)
    {
        var root = Screen(canvas, "ControlsPage", active: false);
        root.AddComponent<Image>().color = new Color(0f, 0f, 0f, 0.7f);
        var box = Image(root, "Box", Centre, Vector2.Zero, new Vector2(1000f, 560f), Sheet, Rounded).gameObject;
        Label(box, "Heading", "CONTROLS", TopCentre, new Vector2(0f, -8f), new Vector2(400f, 44f), 32, Amber, bold: true);

        page = root.AddComponent<ControlsPage>();
        // A lambda cannot capture an out parameter, so the cell buttons capture this local
        // reference to the same component.
        var p = page;
        Selectable? first = null;
        // a page per machine, split where a machine has more actions than two columns hold
        var groups = bindings.Order.GroupBy(a => InputNames.Group(a, bindings.Get(a))).ToList();
        foreach (var group in groups)
        {
            var actions = group.ToList();
            // Division rounded up: 24 actions give 47 / 24 = 1 sheet, 25 give 48 / 24 = 2.
            int parts = (actions.Count + PerPage - 1) / PerPage;
            for (int part = 0; part < parts; part++)
            {
                // The count is read before the sheet is added, so names start at Page0 and match
                // the index in Pages.
                var sheet = Place(box, "Page" + page.Pages.Count, Centre, Vector2.Zero, new Vector2(1000f, 560f)).gameObject;
                page.Pages.Add(sheet);
                // Added in step with Pages, so both lists share an index; the part number shows
                // only when a group is split.
                page.PageTitles.Add(parts > 1 ? $"{group.Key} ({part + 1}/{parts})" : group.Key);
                var rows = actions.Skip(part * PerPage).Take(PerPage).ToList();
                // The second column gets its headings only when a thirteenth row exists to stand
                // under them.
                foreach (float x in rows.Count > PerColumn ? new[] { 20f, 520f } : new[] { 20f })
                {
                    Label(sheet, "KeyHead", "KEY", TopLeft, new Vector2(x + 200f, -74f), new Vector2(100f, 22f), 18, Color.white, bold: true);
                    Label(sheet, "PadHead", "PAD", TopLeft, new Vector2(x + 305f, -74f), new Vector2(150f, 22f), 18, Color.white, bold: true);
                }
                for (int i = 0; i < rows.Count; i++)
                {
                    // A local of the loop body, so each button keeps its own action; capturing i
                    // instead would leave every handler with its final value, rows.Count.
                    string action = rows[i];
                    float x = i < PerColumn ? 20f : 520f;
                    // The modulo restarts the height for the second column: row 11 sits at -98 -
                    // 11 * 26 = -384, and row 12 is back at -98 with x at 520.
                    float y = -98f - (i % PerColumn) * RowHeight;
                    Label(sheet, "Name" + action, InputNames.Action(action), TopLeft, new Vector2(x, y), new Vector2(195f, 23f), 17, Color.white, TextAnchor.MiddleLeft);
                    var key = Button(sheet, "Key" + action, " ", TopLeft, new Vector2(x + 200f, y), new Vector2(100f, 23f), Cell, () => p.WaitForKey(action), 15);
                    var pad = Button(sheet, "Pad" + action, " ", TopLeft, new Vector2(x + 305f, y), new Vector2(150f, 23f), Cell, () => p.WaitForPad(action), 13);
                    // Keeps the very first key cell of the whole page for the focus call below; it
                    // stays null when there are no actions.
                    first ??= key;
                    // The search includes inactive objects because the page is built under a
                    // hidden root; First throws if a button has no Text below it.
                    page.Rows.Add(new ControlsRow(action, key.gameObject.GetComponentsInChildren<Text>(true).First(), pad.gameObject.GetComponentsInChildren<Text>(true).First()));
                }
            }
        }
        Button(box, "PreviousPage", "<", TopCentre, new Vector2(-300f, -14f), new Vector2(60f, 30f), Cell, page.PreviousPage, 20);
        page.PageTitle = Label(box, "PageTitle", "", TopCentre, new Vector2(0f, -46f), new Vector2(500f, 30f), 20, Color.white, bold: true);
        Button(box, "NextPage", ">", TopCentre, new Vector2(300f, -14f), new Vector2(60f, 30f), Cell, page.NextPage, 20);

        Label(box, "DeadZoneName", "STICK DEAD ZONE", BottomLeft, new Vector2(40f, 116f), new Vector2(200f, 28f), 18, Color.white, TextAnchor.MiddleLeft);
        page.DeadZone = SliderBar(box, "DeadZone", new Vector2(250f, 118f), InputRig.MinDeadZone, InputRig.MaxDeadZone, page.SetDeadZone);
        Label(box, "SensitivityName", "STICK SENSITIVITY", BottomLeft, new Vector2(520f, 116f), new Vector2(200f, 28f), 18, Color.white, TextAnchor.MiddleLeft);
        page.Sensitivity = SliderBar(box, "Sensitivity", new Vector2(730f, 118f), InputRig.MinSensitivity, InputRig.MaxSensitivity, page.SetSensitivity);
        page.Status = Label(box, "Status", "", BottomCentre, new Vector2(0f, 80f), new Vector2(940f, 28f), 18, Amber);

        Button(box, "Reset", "RESET TO DEFAULTS", BottomCentre, new Vector2(-150f, 16f), new Vector2(260f, 52f), Red, page.ResetToDefaults, 20);
        // Back only hides the root, so the built page and its component remain for the next
        // opening.
        var back = Button(box, "Back", "BACK", BottomCentre, new Vector2(150f, 16f), new Vector2(200f, 52f), Blue, () => root.SetActive(false), 22);
        FocusOn(root, first, back);
        return root;
    }

    /// <summary>A slider the pointer drags and the focus ring moves with left and right.</summary>
    public static Slider SliderBar(GameObject parent, string name, Vector2 position, float min, float max, Action<float> changed)
    {
        var rt = Place(parent, name, BottomLeft, position, new Vector2(200f, 24f));
        var back = rt.gameObject.AddComponent<Image>();
        back.color = new Color(1f, 1f, 1f, 0.25f);
        back.sprite = Rounded;
        var fill = Fill(rt.gameObject, "Fill");
        fill.gameObject.AddComponent<Image>().color = Color.FromHex("#3FA9F5");
        var slider = rt.gameObject.AddComponent<Slider>();
        slider.minValue = min;
        slider.maxValue = max;
        slider.fillRect = fill;
        slider.targetGraphic = back;
        // Subscribed last, so setting the limits above cannot call the handler while the slider is
        // half built.
        slider.OnValueChanged += changed;
        return slider;
    }
}
