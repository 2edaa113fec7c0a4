using Zozuv.Engine.Hosting;

namespace Zozuv.Game.Shell;

/// <summary>Quitting with the back key: a second press within 3 s of the first closes the app.</summary>
public static class AndroidSystemControl
{
    public const float QuitWindow = 3f;

    /// <summary>What the phone-only steps test. The desktop stands in for the phone, so it is always true:
    /// Escape is the back key and quitting closes the window.</summary>
    public static bool IsAndroid => true;

    /// <summary>Unscaled seconds of the first press of a possible double press; negative infinity before any.</summary>
    public static float LastBackBtnClickTime => GPManager.Instance.QuitStamp;

    /// <summary>True when the app is quitting; false when this press was only recorded (the caller then shows
    /// the hint, locale text 235).</summary>
    public static bool QuitByBackButton()
    {
        var host = GameHost.RequireCurrent();
        var gp = GPManager.Instance;
        var now = host.Clock.UnscaledTime;
        if (now > gp.QuitStamp + QuitWindow)
        {
            gp.QuitStamp = now;
            return false;
        }
        host.Log.Info("Quitting on a second back press.");
        host.Platform.Device.Quit();
        host.RequestQuit();
        return true;
    }
}
