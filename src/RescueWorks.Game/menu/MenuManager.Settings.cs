using RescueWorks.Engine.Core;
using RescueWorks.Engine.Ui;
using RescueWorks.Game.LevelRun;

namespace RescueWorks.Game.Menu;

// the settings box with its switches, the store links, sharing and the rewarded video
public sealed partial class MenuManager
{
    public GameObject? Settingpanel;
    public GameObject? Soundbtn;
    public GameObject? Musicbtn;
    public Sprite? on;
    public Sprite? off;

    /// <summary>The store pages the outbound buttons open; this build's unless a test says otherwise.</summary>
    public StoreLinks Stores = StoreLinks.OfThisBuild;

    public void Setting()
    {
        Click();
        PanelsDown[0]?.SetActive(true);
        MenuTweens.Move(Settingpanel, exitloc, 1f, 0.6f);
        SwitchPicture(Soundbtn, SavedValues.Switch(Prefs, PrefKeys.Sound));
        SwitchPicture(Musicbtn, SavedValues.Switch(Prefs, PrefKeys.Music));
    }

    public void Settingback()
    {
        Click();
        MenuTweens.Move(Settingpanel, Settingtoppos, 1f, 0.6f);
        StartSequence(nameof(Paneldelay), Paneldelay(closesExitDialog: false));
    }

    /// <summary>The sound switch; it flips the music switch as well.</summary>
    public void Sound()
    {
        Click();
        int sound = SavedValues.Switch(Prefs, PrefKeys.Sound);
        if (sound == 1)
        {
            SwitchPicture(Soundbtn, 0);
            Prefs.SetInt(PrefKeys.Sound, 0);
            Soundobj?.SetActive(false);
            Log.Info("a");
            Runtime.Audio.volume = 0f;
        }
        else if (sound == 0)
        {
            SwitchPicture(Soundbtn, 1);
            Runtime.Audio.volume = 1f;
            Log.Info("B");
            Prefs.SetInt(PrefKeys.Sound, 1);
            Soundobj?.SetActive(true);
        }
        Music();
    }

    public void Music()
    {
        Click();
        int music = SavedValues.Switch(Prefs, PrefKeys.Music);
        if (music == 1)
        {
            SwitchPicture(Musicbtn, 0);
            Prefs.SetInt(PrefKeys.Music, 0);
            Musicobj?.SetActive(false);
        }
        else if (music == 0)
        {
            SwitchPicture(Musicbtn, 1);
            Prefs.SetInt(PrefKeys.Music, 1);
            Musicobj?.SetActive(true);
        }
    }

    public void Rateus()
    {
        Click();
        OpenOrSay(Stores.GamePage, StoreLinks.NoGamePageToast);
    }

    public void More()
    {
        Click();
        OpenOrSay(Stores.DeveloperPage, StoreLinks.NoDeveloperPageToast);
    }

    public void Share()
    {
        Click();
        Runtime.Share.Share(Stores.ShareText);
        Sharetoast?.Show(StoreLinks.SharedToast);
    }

    /// <summary>
    /// Asks for a video advert. Its reward comes back through "rewardvdo", which the per-frame
    /// check pays; without a video service, or with no video ready, the player is told so.
    /// </summary>
    public void Rewardedvideo()
    {
        Click();
        if (!Runtime.Ads.ServesVideos)
            Sharetoast?.Show(StoreLinks.NoVideoServiceToast);
        else if (!Runtime.Ads.ShowVideoIfReady())
            Sharetoast?.Show(StoreLinks.NoVideoReadyToast);
    }

    private void OpenOrSay(string? page, string missing)
    {
        if (page is null)
            Sharetoast?.Show(missing);
        else
            Runtime.Links.Open(page);
    }

    /// <summary>1 shows the on picture, 0 the off one, anything else leaves the switch as it is.</summary>
    private void SwitchPicture(GameObject? button, int setting)
    {
        if (button?.GetComponent<Image>() is not { } image)
            return;
        if (setting == 1)
            image.sprite = on;
        else if (setting == 0)
            image.sprite = off;
    }
}
