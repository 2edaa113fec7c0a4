using Zozuv.Engine.Core;
using Zozuv.Engine.Render;
using Zozuv.Engine.UI;
using Zozuv.Game.Data;
using Zozuv.Game.Kit;

namespace Zozuv.Game.Hub;

// The my-info window: opening and closing, its three tabs and the "new" marks of its album tab.
public sealed partial class MainScene
{
    public GameObject? MyInfoWindow, MyInfoWindowScrollViewAchievement, MyInfoWindowScrollViewAlbum, MyInfoWindowScrollViewCollection;
    public GameObject? MyInfoWindowAlbumButtonIcon, MyInfoWindowAlbumButtonNewIcon, MyInfoWindowBackground;
    public GameObject? MyInfoWindowTabAchievement, MyInfoWindowTabAlbum, MyInfoWindowTabCollection;
    public Label? MyInfoWindowTabTextAchievement, MyInfoWindowTabTextAlbum, MyInfoWindowTabTextCollection;
    /// <summary>The window's open and close slide and fade; while it closes, its buttons take no presses.</summary>
    public ZVWindow? MyInfoZVWindow;
    /// <summary>The star total shown on the window while it is open.</summary>
    public Label? MyInfoStarTotalText;

    public static readonly Color MyInfoTabSelected = new(1, 0.76f, 0.41f, 1);

    public bool IsMyInfoWindowOpen => MyInfoWindow?.ActiveInHierarchy == true;

    /// <summary>The hub's trophy button: opens on the achievement tab.</summary>
    public void OnClickMyInfoWindow()
    {
        if (IsMyInfoWindowOpen || !CanLeave) return;
        CloseWindows();
        LocalizeMyInfoWindow();
        OnClickMyInfoTabAchievement();
        YellowStarPanel?.SetActive(true);
        if (MyInfoStarTotalText != null) MyInfoStarTotalText.Text = Plain(SecurityPrefs.GetInt(StoreKeys.StarTotal, 0));
        var fresh = Achievement.IsNewMotionAcquired();
        MyInfoWindowAlbumButtonNewIcon?.SetActive(fresh);
        MyInfoWindowAlbumButtonIcon?.SetActive(!fresh);
        if (MyInfoZVWindow != null) MyInfoZVWindow.OnClickWindowOpen();
        else MyInfoWindow?.SetActive(true);
    }

    /// <summary>The close button, the back key and the hub's group close.</summary>
    public void OnClickMyInfoWindowClose()
    {
        if (!IsMyInfoWindowOpen) return;
        YellowStarPanel?.SetActive(false);
        if (MyInfoZVWindow != null) MyInfoZVWindow.OnClickWindowClose();
        else HideMyInfoWindow();
        UICamera.SelectedObject = null;
    }

    public void HideMyInfoWindow() => MyInfoWindow?.SetActive(false);

    bool MyInfoClosing => MyInfoZVWindow?.IsClosing == true;

    public void OnClickMyInfoTabAchievement()
    {
        if (MyInfoClosing) return;
        UpdateAchievementInfo();
        ShowMyInfoTab(MyInfoWindowTabAchievement, MyInfoWindowScrollViewAchievement, MyInfoWindowTabTextAchievement);
        UpdateButtonWindow();
    }

    public void OnClickMyInfoTabAlbum()
    {
        if (MyInfoClosing) return;
        UpdateAlbum();
        ShowMyInfoTab(MyInfoWindowTabAlbum, MyInfoWindowScrollViewAlbum, MyInfoWindowTabTextAlbum);
        UpdateButtonWindow();
        MyInfoWindowAlbumButtonNewIcon?.SetActive(false);
        MyInfoWindowAlbumButtonIcon?.SetActive(true);
    }

    public void OnClickMyInfoTabCollection()
    {
        if (MyInfoClosing) return;
        UpdateCollection();
        ShowMyInfoTab(MyInfoWindowTabCollection, MyInfoWindowScrollViewCollection, MyInfoWindowTabTextCollection);
    }

    /// <summary>Shows only the given page, starts its list at the top and colours its tab label.</summary>
    void ShowMyInfoTab(GameObject? page, GameObject? view, Label? label)
    {
        foreach (var p in new[] { MyInfoWindowTabAchievement, MyInfoWindowTabAlbum, MyInfoWindowTabCollection }) p?.SetActive(p == page);
        view?.GetComponent<ScrollView>()?.ResetPosition();
        foreach (var l in new[] { MyInfoWindowTabTextAchievement, MyInfoWindowTabTextAlbum, MyInfoWindowTabTextCollection })
            if (l != null) l.Color = l == label ? MyInfoTabSelected : Color.White;
    }

    /// <summary>Tab labels in the current language.</summary>
    void LocalizeMyInfoWindow()
    {
        if (MyInfoWindowTabTextAchievement != null) MyInfoWindowTabTextAchievement.Text = GetLocaleText(TextTabAchievements);
        if (MyInfoWindowTabTextAlbum != null) MyInfoWindowTabTextAlbum.Text = GetLocaleText(TextTabAlbum);
        if (MyInfoWindowTabTextCollection != null) MyInfoWindowTabTextCollection.Text = GetLocaleText(TextTabCollection);
    }
}
