using System.Numerics;
using RescueWorks.Engine.Core;
using RescueWorks.Engine.Input;
using RescueWorks.Engine.Ui;
using RescueWorks.Game.Cameras;

namespace RescueWorks.Game.Hud;

/// <summary>
/// A player on the keys or a pad has no use for on-screen pedals and sticks over the road or the
/// work: they slide off the screen at the first key and come back at the first click or touch.
/// While a machine's work view is on, the minimap shrinks into its corner, clear of the framed work.
/// Slid rather than hidden, the sets keep working and every level's own switching stays as it is.
/// </summary>
public sealed class ScreenControlsForKeys : Behaviour
{
    /// <summary>Canvas units the sets move by: well past any screen's edge.</summary>
    public const float Away = 4000f;

    /// <summary>The minimap's size beside a work view, as a share of its own.</summary>
    public const float WorkMapScale = 0.55f;

    private readonly Dictionary<RectTransform, Vector2> _home = new();
    private readonly Dictionary<RectTransform, Vector2> _sizes = new();

    /// <summary>The on-screen driving buttons and the arm's joysticks.</summary>
    public List<RectTransform> sets { get; } = new();

    public RectTransform? minimap;

    /// <summary>True from the first key or pad press until the next click or touch.</summary>
    public bool KeysInUse { get; private set; }

    public override void Update()
    {
        if (Input.GetMouseButtonDown(0) || TouchBegan())
            KeysInUse = false;
        else if ((Input.anyKeyDown && !Input.GetMouseButtonDown(1) && !Input.GetMouseButtonDown(2)) || Input.leftStick.LengthSquared() > 0.25f)
            KeysInUse = true;
    }

    public override void LateUpdate()
    {
        foreach (var set in sets)
        {
            if (!_home.TryGetValue(set, out var home))
                _home[set] = home = set.anchoredPosition;
            set.anchoredPosition = KeysInUse ? home + new Vector2(0f, -Away) : home;
        }
        if (minimap is not null)
        {
            float scale = WorkCamera.AnyLive(Scene) ? WorkMapScale : 1f;
            // the frame, and the map drawn inside it keeping the frame's margin
            var shrink = Resize(minimap, scale);
            foreach (var part in minimap.gameObject.GetComponentsInChildren<RectTransform>())
                if (part != minimap && part.transform.parent == minimap.transform)
                    Inset(part, shrink);
        }
    }

    // the part at its built size times scale; returns how much it lost
    private Vector2 Resize(RectTransform part, float scale)
    {
        var size = Home(part);
        part.sizeDelta = size * scale;
        return size - part.sizeDelta;
    }

    private void Inset(RectTransform part, Vector2 lost) => part.sizeDelta = Vector2.Max(Vector2.Zero, Home(part) - lost);

    private Vector2 Home(RectTransform part)
    {
        if (!_sizes.TryGetValue(part, out var size))
            _sizes[part] = size = part.sizeDelta;
        return size;
    }

    private bool TouchBegan()
    {
        foreach (var touch in Input.touches)
            if (touch.phase == TouchPhase.Began)
                return true;
        return false;
    }
}
