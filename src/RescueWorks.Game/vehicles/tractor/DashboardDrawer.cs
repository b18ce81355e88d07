using System.Numerics;
using RescueWorks.Engine.Core;
using RescueWorks.Engine.Ui;

namespace RescueWorks.Game.Vehicles.Tractor;

/// <summary>
/// The dashboard's drawer of less used controls. Closed, it slides off the screen's edge rather than
/// hiding, so every control in it still answers its key; its tab opens and closes it.
/// </summary>
public sealed class DashboardDrawer : Behaviour
{
    public const string OpenCaption = "HIDE";
    public const string ClosedCaption = "MORE";

    /// <summary>How far the closed drawer lies past the screen's edge, in canvas units.</summary>
    public const float Away = 4000f;

    private Vector2? _home;

    public RectTransform? panel;
    public Text? caption;

    public bool IsOpen { get; private set; } = true;

    public override void Awake() => Close();

    public void Toggle()
    {
        if (IsOpen)
            Close();
        else
            Open();
    }

    public void Open() => Set(open: true);

    public void Close() => Set(open: false);

    private void Set(bool open)
    {
        if (panel is null)
            return;
        _home ??= panel.anchoredPosition;
        IsOpen = open;
        panel.anchoredPosition = open ? _home.Value : _home.Value + new Vector2(Away, 0f);
        if (caption is not null)
            caption.text = open ? OpenCaption : ClosedCaption;
    }
}
