using Zozuv.Engine.Core;
using Zozuv.Game.Data;

namespace Zozuv.Game.Hub;

// Seams: the hub's call points into windows and managers still to come (shop, my-info, settings with save,
// help and share, event, quests, dog and fusion windows, the yard's little dogs, the hub tutorial, the garden
// and the big dog). Each keeps its final name and is bound where the finished hub binds it; until its piece
// lands a press shows a short "coming soon" toast and every other call does the least that keeps the hub
// whole. A piece that lands replaces its seams here with its own partial file. Search "Seam:".
public sealed partial class MainScene
{
    /// <summary>The toast of a button whose window is still to come.</summary>
    public const int TextComingSoon = 9100;

    // Window roots of the later windows: the back key, the open-window test and the build read them once set.
    public GameObject? ShopWindow, ShopTabTwo, ShopTabThree, ShopWindowBackground, ShopWindowRewardGemIcon;
    public GameObject? QuestionShopWindow, QuestionShopCalcWindow;
    public GameObject? MyInfoWindow, MyInfoWindowScrollViewAchievement, MyInfoWindowScrollViewAlbum, MyInfoWindowScrollViewCollection;
    public GameObject? SettingWindow, SaveWindow, HelpWindow, HelpWindowFirst, HelpWindowSecond, HelpWindowThird, ShareWindow;

    void ComingSoon() => OnClickShowAlram(GetLocaleText(TextComingSoon), "", "");

    // Seam: shop.
    public void OnClickShopWindow() => ComingSoon();
    public void OnClickShopWindowClose() { }
    public void OnClickShopTapTwo() { }
    void UpdateShopWindow() { }
    public void CloseQuestionShopWindow() { }
    public void CloseQuestionShopCalcWindow() { }

    // Seam: my-info.
    public void OnClickMyInfoWindow() => ComingSoon();
    public void OnClickMyInfoWindowClose() { }

    // Seam: settings, cloud save, help and share.
    public void OnClickSettingWindow() => ComingSoon();
    public void OnClickSettingWindowClose() { }
    /// <summary>Until the cloud-save window lands, its save button's question is asked at once.</summary>
    public void OnClickSaveWindow()
    {
        if (IsUIWindowActivated()) return;
        OnClickCloudSave();
    }
    public void OnClickSaveWindowClose() { }

    public const int TextCloudTitle = 62, TextCloudSave = 63, TextCloudSaveAsk = 77, TextNotNow = 9102, TextCloudSaved = 73, TextCloudSaveFailed = 75;

    /// <summary>Asks, then saves the progress to the games service's cloud and says how it went.</summary>
    public void OnClickCloudSave() =>
        ShowQuestionWindow("cloud_save", GetLocaleText(TextCloudTitle), GetLocaleText(TextCloudSaveAsk), GetLocaleText(TextCloudSave),
            GetLocaleText(TextNotNow), () =>
            {
                CloseQuestionWindow();
                Shell.GPManager.SaveToCloud((_, ok) => OnClickShowAlram(GetLocaleText(ok ? TextCloudSaved : TextCloudSaveFailed), "", ""));
            });
    public void OnClickHelpWindow() => ComingSoon();
    public void OnClickHelpWindowClose() { }
    public void OnClickHelpNextButton() { }
    public void OnClickShareWindow() => ComingSoon();
    public void OnClickShareWindowClose() { }
    public void OnClickAgreeWindowClose() { }

    /// <summary>Seam: the settings window's sound set-up (its switch icons come with it); the hub music starts here.</summary>
    void InitSound()
    {
        if (MySoundManager != null && Shell.SoundManager.IsBGMOn()) MySoundManager.PlayBGM(1, 0.4f);
    }

    /// <summary>Seam: the labels of the shop, my-info, settings, save and help windows.</summary>
    void LocalizeLaterWindows() { }

    // Seam: dog and fusion windows.
    public void OnClickDogWindow() => ComingSoon();
    void CloseDogWindow() { }
    bool IsDogWindowOpen() => false;
    bool IsFusionWindowOpen() => false;
    void CloseFusionWindow() { }

    // Seam: the garden screen.
    public void OnClickField()
    {
        if (!CanLeave) return;
        ComingSoon();
    }

    // Seam: the hub tutorial window.
    void CheckAndStartTutorial() { }
}
