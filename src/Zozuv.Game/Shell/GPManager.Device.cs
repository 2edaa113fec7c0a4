using System.Collections;
using Zozuv.Engine.Hosting;
using Zozuv.Engine.Time;
using Zozuv.Game.Data;

namespace Zozuv.Game.Shell;

// Device services: the first run's language, sharing a screenshot, and the back key's shared stamp.
public sealed partial class GPManager
{
    public const string KeyFirstLanguage = StoreKeys.FirstLanguage;
    public const string ShareFileName = "shared img.png";
    /// <summary>The app's store page, sent with every share.</summary>
    public const string StoreLink = "https://zozuv-rodi.example/app";
    /// <summary>The least time between two back presses that screens handle.</summary>
    public const float BackKeyDebounce = 0.3f;
    /// <summary>How long a share waits for the drawn frame before it gives up.</summary>
    public const float CaptureTimeout = 5f;

    float lastBackBtnClickTime;
    internal float QuitStamp = float.NegativeInfinity;

    /// <summary>Unscaled seconds of the last back press a screen handled (shared by every screen).</summary>
    public static float LastBackBtnClickTime
    {
        get => Instance.lastBackBtnClickTime;
        set => Instance.lastBackBtnClickTime = value;
    }

    /// <summary>True once for each press of the back key, on the frame it goes down, and only when the last
    /// handled press is more than 0.3 s old; the press is then stamped. Screens call it from their frame step.</summary>
    public static bool TakeBackPress()
    {
        var host = GameHost.RequireCurrent();
        if (!host.Input.BackDownThisFrame) return false;
        var gp = Instance;
        var now = host.Clock.UnscaledTime;
        if (now <= gp.lastBackBtnClickTime + BackKeyDebounce) return false;
        gp.lastBackBtnClickTime = now;
        return true;
    }

    /// <summary>The language code to use: the stored one, or on the first run the system language
    /// (stored as both the language and the first choice, with a save).</summary>
    public static int SetDefaultLang()
    {
        var first = SecurityPrefs.GetInt(StoreKeys.FirstLanguage, -1);
        var lang = SecurityPrefs.GetInt(StoreKeys.Language, -1);
        if (first != -1 && lang != -1) return lang;
        lang = LanguageOf(GameHost.RequireCurrent().Platform.Device.SystemLanguage);
        SecurityPrefs.SetInt(StoreKeys.FirstLanguage, lang);
        SecurityPrefs.SetInt(StoreKeys.Language, lang);
        SecurityPrefs.Save();
        return lang;
    }

    /// <summary>A system language ("ko", "zh-Hant", "pt_BR") to the game's language code; 0 English for any
    /// language without texts of its own.</summary>
    public static int LanguageOf(string? systemLanguage)
    {
        var name = (systemLanguage ?? "").Trim().ToLowerInvariant();
        var cut = name.IndexOfAny(['-', '_']);
        if (cut >= 0) name = name[..cut];
        return name switch
        {
            "ko" or "kor" or "korean" => 1,
            "ja" or "jpn" or "japanese" => 2,
            "zh" or "zho" or "chi" or "chinese" => 3,
            "es" or "spa" or "spanish" => 4,
            "pt" or "por" or "portuguese" => 5,
            "fr" or "fra" or "fre" or "french" => 6,
            _ => 0,
        };
    }

    /// <summary>Shares a picture of the screen with <paramref name="message"/> and the store link, then calls
    /// <paramref name="onShared"/> whatever the share sheet reports. Only the message and the completion are
    /// used; the other arguments are taken for the callers' sake. When the picture cannot be taken or written,
    /// nothing is shared and the completion is not called (so no share bonus is paid).</summary>
    public static void Share(int medium, string permissionText, string permissionDeniedTitle, string permissionDeniedText,
        Action? onPermission, Action? onShared, string message, string errorText)
    {
        var gp = Instance;
        gp.StartCoroutine(gp.ShareRoutine(message, onShared));
    }

    /// <summary>Where the shared picture is written: the app's cache folder in the data folder.</summary>
    public static string SharedImagePath(GameHost host) => Path.Combine(host.Options.DataFolder, "cache", ShareFileName);

    /// <summary>Always true off the phone: the desktop needs no storage permission.</summary>
    public static bool CheckReadWritePermission() => true;

    public static void ShowAndroidMessage(string text) { }

    IEnumerator ShareRoutine(string message, Action? onShared)
    {
        var host = Host;
        byte[]? png = null;
        var captured = false;
        // The capture answers once the frame being built now has been drawn.
        host.Platform.ScreenCapture.Capture(p => { png = p; captured = true; });
        var giveUp = host.Clock.UnscaledTimeD + CaptureTimeout;
        if (!captured) yield return new WaitUntil(() => captured || host.Clock.UnscaledTimeD >= giveUp);
        if (png == null)
        {
            host.Log.Warn(captured ? "Share: the screen could not be read; nothing was shared." : "Share: no picture of the screen arrived; nothing was shared.");
            yield break;
        }

        var path = SharedImagePath(host);
        try
        {
            Directory.CreateDirectory(Path.GetDirectoryName(path)!);
            Engine.Storage.SafeFile.WriteAtomic(path, png);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            host.Log.Warn($"Share: {path} could not be written ({e.Message}); nothing was shared.");
            yield break;
        }

        // The share sheet may answer from elsewhere; the completion runs in the frame loop.
        var answered = false;
        host.Platform.Share.Share(path, message, StoreLink, _ => answered = true);
        if (!answered) yield return new WaitUntil(() => answered);
        onShared?.Invoke();
    }
}
