using RescueWorks.Engine.Core;
using RescueWorks.Engine.Ui;

namespace RescueWorks.Game.Hud;

/// <summary>The in-level HUD panel as built.</summary>
internal sealed record InLevelHudHandle(
    GameObject Panel,
    Text Time,
    GameObject CollisionBar,
    Text CollisionText,
    Button Pause,
    Button Help,
    GameObject SirenOn,
    GameObject SirenOff,
    Button Water,
    GameObject LoadingHud,
    Image Hold,
    GameObject ProgressPanel,
    Slider Progress,
    GameObject Map);
