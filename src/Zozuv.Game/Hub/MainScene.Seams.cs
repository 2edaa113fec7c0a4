using Zozuv.Engine.Core;
using Zozuv.Game.Data;

namespace Zozuv.Game.Hub;

// The hub's shared pieces for its later windows: the window roots the back key and the open-window test read,
// the "coming soon" toast for a button whose window is not there, and the relabelling of the later windows.
public sealed partial class MainScene
{
    /// <summary>The toast of a button whose window is still to come.</summary>
    public const int TextComingSoon = 9100;

    // Window roots of the later windows: the back key, the open-window test and the build read them once set.
    public GameObject? SettingWindow, SaveWindow, HelpWindow, HelpWindowFirst, HelpWindowSecond, HelpWindowThird, ShareWindow;

    void ComingSoon() => OnClickShowAlram(GetLocaleText(TextComingSoon), "", "");

    /// <summary>The labels of the later windows; the settings, save, help and share windows relabel themselves.</summary>
    void LocalizeLaterWindows() => LocalizeSettingWindows();
}
