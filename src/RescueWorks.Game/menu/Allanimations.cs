using RescueWorks.Engine.Core;
using RescueWorks.Game.LevelRun;

namespace RescueWorks.Game.Menu;

/// <summary>
/// The menu's entrance animations: when the menu scene starts, every group slides in to its
/// resting marker and the play button starts pulsing. Groups on hidden screens wait and slide
/// in the first time their screen shows.
/// </summary>
public sealed class Allanimations : Behaviour
{
    public GameObject? Title;
    public GameObject? Titleloc;
    public GameObject? Rightbtns;
    public GameObject? Rightbtnsloc;
    public GameObject? Leftbtns;
    public GameObject? Leftbtnsloc;
    public GameObject? Play;
    public GameObject? Progressbar;
    public GameObject? Progressbarloc;
    public GameObject? Bottompanel;
    public GameObject? Bottompanelloc;
    public GameObject? arrows;
    public GameObject? arrowsloc;
    public GameObject? Bottompanellevel;
    public GameObject? Bottompanellevelloc;
    public GameObject? Setting;
    public GameObject? exit;
    public GameObject? exitloc;

    public override void Start()
    {
        if (Scene.BuildIndex != BuildIndex.Menu)
            return;
        MenuTweens.Move(Title, Titleloc, 2f, 1.5f);
        MenuTweens.Move(Rightbtns, Rightbtnsloc, 2f, 0.6f);
        MenuTweens.Move(Leftbtns, Leftbtnsloc, 2f, 0.6f);
        MenuTweens.Pulse(Play, 0.9f);
        MenuTweens.Move(Progressbar, Progressbarloc, 1f, 0.6f);
        MenuTweens.Move(Bottompanel, Bottompanelloc, 1f, 0.6f);
        MenuTweens.Move(arrows, arrowsloc, 2f, 1.3f);
        MenuTweens.Move(Bottompanellevel, Bottompanellevelloc, 1f, 0.6f);
        MenuTweens.Move(Setting, exitloc, 1f, 0.6f);
        MenuTweens.Move(exit, exitloc, 1f, 0.6f);
    }
}
