using Zozuv.Engine.Core;
using Zozuv.Engine.UI;
using Zozuv.Game.Shell;

namespace Zozuv.Game.Hub;

// The cloud-save window: its two buttons ask before the progress is saved to the games service's cloud or
// loaded back; a loading overlay covers the hub until the answer comes, 10 s at the most, and a toast says how
// it went.
public sealed partial class MainScene
{
    public const float LoadingTimeout = 10f;
    public const int TextCloudTitle = 62, TextCloudSave = 63, TextCloudLoad = 64, TextCloudSaveAsk = 77, TextCloudLoadAsk = 78,
        TextCloudOk = 65, TextCloudCancel = 66, TextCloudSaved = 73, TextCloudLoaded = 74, TextCloudSaveFailed = 75, TextCloudLoadFailed = 76,
        TextNoStoragePermission = 291, TextPermissionDenied = 294;
    const string CloudLoadWatchName = "CloudLoadWatch";

    public TweenPosition? SaveWindowTP;

    /// <summary>Closes the settings window first; a press while it is open (or closing) opens nothing.</summary>
    public void OnClickSaveWindow()
    {
        OnClickSettingWindowClose();
        if (Open(SaveWindow) || IsUIWindowActivated()) return;
        OpenHubWindow(SaveWindow, SaveWindowTP);
    }

    public void OnClickSaveWindowClose() => CloseHubWindow(SaveWindow, HideSaveWindow, SaveWindowTP);

    public void HideSaveWindow() => SaveWindow?.SetActive(false);

    public void OnClickCloudSave() => AskCloud(TextCloudSave, TextCloudSaveAsk, CheckSaveToCloud);
    public void OnClickCloudLoad() => AskCloud(TextCloudLoad, TextCloudLoadAsk, CheckLoadFromCloud);

    /// <summary>The question titled by what is asked ("Save" or "Load"), answered with OK or Cancel.</summary>
    void AskCloud(int title, int question, Action start) =>
        ShowQuestionWindow("cloud_save", GetLocaleText(title), GetLocaleText(question), GetLocaleText(TextCloudOk), GetLocaleText(TextCloudCancel), () =>
        {
            CloseQuestionWindow();
            OnClickSaveWindowClose();
            ShowLoading();
            start();
        });

    public void CheckSaveToCloud() => GPManager.SaveToCloud(HideLoading);

    public void CheckLoadFromCloud()
    {
        // A load that works rebuilds the whole game without answering; the hub built after it says so.
        PersistentSingleton.Instance<CloudLoadWatch>(CloudLoadWatchName).Asker = this;
        GPManager.LoadFromCloud(HideLoading);
    }

    /// <summary>The save with a storage-permission test first.</summary>
    public void SaveToCloud(string ResultMsg)
    {
        if (GPManager.CheckReadWritePermission()) { CheckSaveToCloud(); return; }
        GPManager.ShowAndroidMessage(GetLocaleText(TextNoStoragePermission) + " " + GetLocaleText(TextPermissionDenied));
        HideLoading(true, false);
    }

    public bool IsLoadingShown => QuestionBackboardLucky?.ActiveInHierarchy == true;

    public void ShowLoading()
    {
        QuestionBackboard?.SetActive(true);
        QuestionBackboardLucky?.SetActive(true);
        CancelInvoke(nameof(HideLoadingByOutOfTime));
        Invoke(nameof(HideLoadingByOutOfTime), LoadingTimeout);
    }

    void HideLoadingByOutOfTime() => HideLoadingOverlay();

    /// <summary>The cloud's answer: the overlay goes and a toast tells the outcome, even after the time-out.</summary>
    public void HideLoading(bool bSave, bool bSuccess)
    {
        CancelInvoke(nameof(HideLoadingByOutOfTime));
        HideLoadingOverlay();
        if (!bSave && PersistentSingleton.Existing<CloudLoadWatch>(CloudLoadWatchName) is { } watch) watch.Asker = null;
        var text = bSave ? bSuccess ? TextCloudSaved : TextCloudSaveFailed : bSuccess ? TextCloudLoaded : TextCloudLoadFailed;
        OnClickShowAlram(GetLocaleText(text), "", "");
    }

    // Only while the overlay's picture shows: a late answer must not take away the dimming board of a question
    // window opened since the time-out.
    void HideLoadingOverlay()
    {
        if (!IsLoadingShown) return;
        QuestionBackboardLucky?.SetActive(false);
        QuestionBackboard?.SetActive(false);
    }

    /// <summary>Called by the build: after a cloud load that rebuilt the game, the new hub shows the load's toast.</summary>
    void ShowCloudLoadResult()
    {
        if (PersistentSingleton.Existing<CloudLoadWatch>(CloudLoadWatchName) is not { Asker: { } asker } watch || asker == this) return;
        watch.Asker = null;
        OnClickShowAlram(GetLocaleText(TextCloudLoaded), "", "");
    }

    /// <summary>Outlives the rebuild of a successful cloud load: the hub that asked for the load.</summary>
    sealed class CloudLoadWatch : Component
    {
        public MainScene? Asker;
    }
}
