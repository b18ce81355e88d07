using System.Globalization;
using RescueWorks.Engine.Core;
using RescueWorks.Engine.Ui;

namespace RescueWorks.Game.Menu;

/// <summary>
/// The loading screen's bar. A scene is built in one go at the end of a frame, so the bar fills
/// first, the full bar is drawn once, and the load is asked for on the frame after: the player
/// sees a full bar while the next scene builds instead of a frozen menu.
/// </summary>
public sealed class LoadingScreen : Behaviour
{
    /// <summary>A filled image that grows from 0 to 1.</summary>
    public Image? Bar;

    public Text? Percent;

    /// <summary>Real seconds the bar takes to fill.</summary>
    public float FillSeconds = 1f;

    private int? _target;
    private float _fill;
    private bool _fullShown;
    private bool _requested;

    /// <summary>Fills the bar, then loads <paramref name="buildIndex"/>. A second request while one runs is ignored.</summary>
    public void Load(int buildIndex)
    {
        if (_target is not null)
            return;
        _target = buildIndex;
        Show(0f);
    }

    public override void Update()
    {
        if (_target is not { } index || _requested)
            return;
        if (_fill < 1f)
        {
            Show(FillSeconds > 0f ? _fill + Time.unscaledDeltaTime / FillSeconds : 1f);
            return;
        }
        if (!_fullShown)
        {
            _fullShown = true;
            return;
        }
        _requested = true;
        Runtime.Scenes.LoadScene(index);
    }

    private void Show(float fill)
    {
        _fill = Math.Clamp(fill, 0f, 1f);
        if (Bar is not null)
            Bar.fillAmount = _fill;
        if (Percent is not null)
            Percent.text = ((int)(_fill * 100f)).ToString(CultureInfo.InvariantCulture) + "%";
    }
}
