using Zozuv.Game.Data;
using Zozuv.Game.Shell;

namespace Zozuv.Game.Hub;

// The share window: three buttons share a picture of the screen with a message and the store link; the first
// share of the day, here or anywhere else in the game, gives 50 gems.
public sealed partial class MainScene
{
    public const float ShareBonusDelay = 1.5f;
    public const int TextShareMessage = 236, TextShareTitle = 350, TextShareTitleCommon = 351,
        TextSharePermission = 292, TextSharePermissionDeniedTitle = 293, TextSharePermissionDenied = 294;

    public bool IsShareWindowOpen => ShareWindow?.ActiveSelf == true;

    /// <summary>Shows the share window (unless a main window is open), or hides it when shown.</summary>
    public void OnClickShareWindow()
    {
        if (ShareWindow == null) return;
        if (ShareWindow.ActiveSelf) { ShareWindow.SetActive(false); return; }
        if (!IsUIWindowActivated()) ShareWindow.SetActive(true);
    }

    public void OnClickShareWindowClose()
    {
        if (IsShareWindowOpen) ShareWindow!.SetActive(false);
    }

    public void OnClickShareCommon() => Share(0, TextShareTitleCommon);
    public void OnClickShareFacebook() => Share(1, TextShareTitle);
    public void OnClickShareTwitter() => Share(2, TextShareTitle);

    void Share(int medium, int title)
    {
        GPManager.Share(medium, GetLocaleText(TextSharePermission), GetLocaleText(TextSharePermissionDeniedTitle),
            GetLocaleText(TextSharePermissionDenied), OnClickShareWindowClose, OnClickShareCompleted, GetShareMessage(), GetLocaleText(title));
        OnClickShareWindowClose();
    }

    // A space keeps the link apart from the sentence, so whatever receives the text still finds the address.
    string GetShareMessage() => GetLocaleText(TextShareMessage) + " " + GetAppLink(LangCode);

    public void OnClickShareCompleted() => Invoke(nameof(DelayedOnClickShareCompleted), ShareBonusDelay);

    /// <summary>The day's share bonus, once a day for the whole game: 50 gems in the reward box, flown to the
    /// counter, which keeps its old amount until they arrive.</summary>
    public void DelayedOnClickShareCompleted()
    {
        if (!GPManager.CheckFreeDate(SecurityPrefs.GetInt(StoreKeys.FirstShareGemDate, 0), false)) return;
        var counter = ReceiveEffectPanel_Gem?.TargetPanelText;
        var shown = counter?.Text;
        var bonus = GameData.PLZ_DO_NOT_EDIT_FREEGEM_FIRSTSHARE;
        if (GPManager.GiveFreeGem(StoreKeys.FirstShareGemDate, bonus) != -1)
            MyRewardWindow?.ShowRewardWindow(ZVItem.Gem, bonus, 0, 0, 0, 0, PlayUIEffect_ShareReward_Gem, false);
        if (counter != null && shown != null) counter.Text = shown;
    }
}
