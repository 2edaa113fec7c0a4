using Zozuv.Engine.Core;
using Zozuv.Game.Data;

namespace Zozuv.Game.Hub;

// Seams: the hub's call points into windows and managers still to come (my-info, settings with save,
// help and share, event, quests, the yard's little dogs, the hub tutorial, the garden
// and the big dog). Each keeps its final name and is bound where the finished hub binds it; until its piece
// lands a press shows a short "coming soon" toast and every other call does the least that keeps the hub
// whole. A piece that lands replaces its seams here with its own partial file. Search "Seam:".
public sealed partial class MainScene
{
    /// <summary>The toast of a button whose window is still to come.</summary>
    public const int TextComingSoon = 9100;

    // Window roots of the later windows: the back key, the open-window test and the build read them once set.
    public GameObject? MyInfoWindow, MyInfoWindowScrollViewAchievement, MyInfoWindowScrollViewAlbum, MyInfoWindowScrollViewCollection;
    public GameObject? SettingWindow, SaveWindow, HelpWindow, HelpWindowFirst, HelpWindowSecond, HelpWindowThird, ShareWindow;

    void ComingSoon() => OnClickShowAlram(GetLocaleText(TextComingSoon), "", "");

    // Seam: my-info.
    public void OnClickMyInfoWindow() => ComingSoon();
    public void OnClickMyInfoWindowClose() { }

    /// <summary>Seam: the labels of the shop and my-info windows; the settings, save, help and share windows
    /// relabel themselves.</summary>
    void LocalizeLaterWindows() => LocalizeSettingWindows();


    // Seam: the hub tutorial window.
    void CheckAndStartTutorial() { }
}
