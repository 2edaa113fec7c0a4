using System.Diagnostics;
using System.Globalization;
using Zozuv.Engine.Platform;

namespace Zozuv.Desktop.Services;

/// <summary>The desktop's side of the device: its language, a browser for links, and closing the window.</summary>
public sealed class DesktopDevice(ServiceLog log) : IDeviceServices
{
    public string SystemLanguage => CultureInfo.CurrentUICulture.TwoLetterISOLanguageName;
    public bool QuitRequested { get; private set; }

    public void OpenUrl(string url)
    {
        log.Write("device", "open-url", new { url });
        if (!Uri.TryCreate(url, UriKind.Absolute, out var uri) || (uri.Scheme != Uri.UriSchemeHttps && uri.Scheme != Uri.UriSchemeHttp)) return;
        try
        {
            // The address is handed over as one argument, never through a shell.
            var psi = new ProcessStartInfo(OperatingSystem.IsWindows() ? "explorer" : "xdg-open") { UseShellExecute = false };
            psi.ArgumentList.Add(uri.AbsoluteUri);
            Process.Start(psi);
        }
        catch (Exception e) when (e is System.ComponentModel.Win32Exception or InvalidOperationException) { }
    }

    public void Quit()
    {
        log.Write("device", "quit");
        QuitRequested = true;
    }
}
