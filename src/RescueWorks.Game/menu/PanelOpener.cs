using RescueWorks.Engine.Audio;
using RescueWorks.Engine.Core;

namespace RescueWorks.Game.Menu;

/// <summary>A button that swaps one screen for another, with the menu's click (the main menu's modes button).</summary>
public sealed class PanelOpener : Behaviour
{
    public GameObject? Show;
    public GameObject? Hide;
    public AudioSource? Click;

    public void Open()
    {
        if (Click is { clip: { } clip } source)
            source.PlayOneShot(clip);
        Hide?.SetActive(false);
        Show?.SetActive(true);
    }
}
