using Zozuv.Engine.Core;
using Zozuv.Game.Data;

namespace Zozuv.Game.Hub;

// The hub's shared pieces for its later windows: the window roots the back key and the open-window test read,
// and the relabelling of the later windows.
public sealed partial class MainScene
{
    /// <summary>The "coming soon" text, kept for a button added before its window.</summary>
    public const int TextComingSoon = 9100;

    // Window roots of the later windows: the back key, the open-window test and the build read them once set.
    public GameObject? SettingWindow, SaveWindow, HelpWindow, HelpWindowFirst, HelpWindowSecond, HelpWindowThird, ShareWindow;

    /// <summary>The labels of the later windows; the settings, save, help and share windows relabel themselves.</summary>
    void LocalizeLaterWindows() => LocalizeSettingWindows();
}
