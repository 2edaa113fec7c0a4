using System.Globalization;
using System.Numerics;
using Zozuv.Engine.Core;
using Zozuv.Engine.Render;
using Zozuv.Engine.UI;
using Zozuv.Game.Data;
using Zozuv.Game.Kit;

namespace Zozuv.Game.Hub;

/// <summary>The quest window: three tabs (daily, weekly, event), a row per quest with its progress, its reward
/// and its claim button, the window's gold and gem counters and the blinking dog picture. The rules live in
/// <see cref="ZVQuestManager"/>; this draws them and passes the presses on.</summary>
public sealed class QuestWindow : Component
{
    public const int TextInProgress = 440, TextClaim = 443, TextReceived = 444, TextDaily = 447, TextWeekly = 448, TextEvent = 449;
    public const float BlinkStart = 0.5f, BlinkStep = 0.33f;
    public const string Lucky0 = "QUEST_0", Lucky1 = "QUEST_1";
    public const int FlyIcons = 7, FlySound = 31;

    public ZVQuestManager? MyQuestManager;
    public MainScene? MyMainScene;
    public ZVWindow? MyZVWindow;
    public ScrollView? QuestScrollView;
    public Table? QuestTable;
    public Button? QuestWindowButtonDaily, QuestWindowButtonWeekly, QuestWindowButtonEvent;
    public Label? QuestWindowButtonDailyText, QuestWindowButtonWeeklyText, QuestWindowButtonEventText;
    public GameObject? QuestWindowDailyRedDot, QuestWindowWeeklyRedDot, QuestWindowEventRedDot;
    public Label? QuestWindowCoinText, QuestWindowGemText, QuestWindowTitleText;
    public Sprite? QuestLuckySprite;
    public UITweener? QuestLuckyAni;
    public ZVCoinReceiveEffectPanel? GoldReceiveEffectPanel, GemReceiveEffectPanel;
    public List<ZVQuestSlot> QuestSlotList = new();

    public Color RewardEnableColor = Color.FromHex("#fff4d6");
    public Color RewardDisableColor = new(0.82f, 0.8f, 0.78f, 1);
    public Color RewardButtonTextDisableColor = new(0.45f, 0.42f, 0.5f, 1);
    public Color RewardButtonTextEnableColor = Color.FromHex("#3b3560");

    public bool IsOpen => MyZVWindow != null && MyZVWindow.GameObject.ActiveInHierarchy;

    /// <summary>Wires the window to the quest rules: their redraws and red dots draw here, claims pay through
    /// the hub's reward box.</summary>
    public void Bind(ZVQuestManager quests, MainScene hub)
    {
        MyQuestManager = quests;
        MyMainScene = hub;
        quests.Redraw = Redraw;
        quests.RedDotsChanged = UpdateRedDot;
        quests.GiveItem = GiveReward;
    }

    /// <summary>The hub's quest button: opens on the daily tab. The picture blinks only when the window really
    /// opened (a second press on an open window starts no second blink).</summary>
    public void OnClickWindowOpen()
    {
        if (MyZVWindow == null || IsOpen) return;
        MyZVWindow.OnClickWindowOpen();
        if (MyQuestManager != null) MyQuestManager.SelectedQuestListType = ZVQuestManager.ListDaily;
        MyQuestManager?.UpdateValueRelated();
        CancelInvoke(nameof(PlayQuestLucky));
        Invoke(nameof(PlayQuestLucky), BlinkStart);
    }

    /// <summary>The close button, the back key and the hub's group close.</summary>
    public void OnClickWindowClose()
    {
        CancelInvoke(nameof(PlayQuestLucky));
        MyZVWindow?.OnClickWindowClose();
    }

    /// <summary>One blink step of the dog picture; it keeps itself going while the window is open.</summary>
    public void PlayQuestLucky()
    {
        CancelInvoke(nameof(PlayQuestLucky));
        if (!IsOpen) return;
        if (QuestLuckySprite != null) QuestLuckySprite.SpriteName = QuestLuckySprite.SpriteName == Lucky0 ? Lucky1 : Lucky0;
        Invoke(nameof(PlayQuestLucky), BlinkStep);
    }

    public void OnClickQuestTab_Daily() => SelectTab(ZVQuestManager.ListDaily);
    public void OnClickQuestTab_Week() => SelectTab(ZVQuestManager.ListWeekly);
    public void OnClickQuestTab_Event() => SelectTab(ZVQuestManager.ListEvent);

    void SelectTab(int list)
    {
        if (MyQuestManager == null) return;
        MyQuestManager.SelectedQuestListType = list;
        MyQuestManager.UpdateValueRelated();
    }

    /// <summary>A row's claim button.</summary>
    public void ReceiveQuestReward(ZVQuestData? QData)
    {
        if (MyQuestManager == null || !IsOpen || MyZVWindow!.IsClosing) return;
        // Gold and gems fly to the window's counters once the reward box closes: until then the counters keep
        // the amounts they showed.
        var (coin, gem) = (QuestWindowCoinText?.Text, QuestWindowGemText?.Text);
        if (!MyQuestManager.ReceiveQuestReward(QData)) return;
        if (QData!.RewardItemID is ZVItem.Gold or ZVItem.Gem)
        {
            if (QuestWindowCoinText != null && coin != null) QuestWindowCoinText.Text = coin;
            if (QuestWindowGemText != null && gem != null) QuestWindowGemText.Text = gem;
        }
        MyQuestManager.UpdateRedDot();
        MyMainScene?.UpdateValueRelated();
    }

    /// <summary>Pays a claimed reward through the reward box, granted at once; gold and gems then fly to the
    /// window's counters.</summary>
    void GiveReward(int item, int amount)
    {
        Action? arrival = item switch
        {
            ZVItem.Gem => PlayUIEffect_QuestReward_Gem,
            ZVItem.Gold => PlayUIEffect_QuestReward_Gold,
            _ => null,
        };
        if (MyMainScene?.MyRewardWindow is { } box) box.ShowRewardWindow(item, amount, 0, 0, 0, 0, arrival, true);
        else MyMainScene?.GiveItem(item, amount);
    }

    public void PlayUIEffect_QuestReward_Gem() => FlyTo(GemReceiveEffectPanel, UIEffectManager.Gem);
    public void PlayUIEffect_QuestReward_Gold() => FlyTo(GoldReceiveEffectPanel, UIEffectManager.Gold);

    /// <summary>The counter keeps showing the old amount until the icons arrive, then counts up.</summary>
    void FlyTo(ZVCoinReceiveEffectPanel? panel, int template)
    {
        var label = panel?.TargetPanelText;
        var kept = label?.Text;
        MyQuestManager?.UpdateValueRelated();
        if (label != null && kept != null) label.Text = kept;
        MyMainScene?.PlaySfx(FlySound, 0, 0, 2, 1);
        if (panel == null || MyMainScene == null) return;
        var from = new Vector3(UICamera.PointerPosition, 0);
        for (var i = 0; i < FlyIcons; i++)
            MyMainScene.PlayUIEffect(template, from, panel.GetTargetDestPoint(), MainScene.FlyDepth, () =>
            {
                panel.Play();
                MyQuestManager?.UpdateValueRelated();
            });
    }

    /// <summary>Fills the rows from the selected tab (claimable, then open, then received), then the tabs and
    /// the counters.</summary>
    public void Redraw()
    {
        if (MyQuestManager == null) return;
        if (QuestLuckyAni != null) { QuestLuckyAni.ResetToBeginning(); QuestLuckyAni.PlayForward(); }
        var shown = MyQuestManager.OrderedQuests(MyQuestManager.SelectedQuestListType);
        for (var i = 0; i < QuestSlotList.Count; i++)
        {
            if (i < shown.Count) UpdateQuestSlot(QuestSlotList[i], shown[i], i);
            else QuestSlotList[i].GameObject.SetActive(false);
        }
        QuestTable?.Reposition();
        if (QuestScrollView != null)
        {
            QuestScrollView.ResetPosition();
            QuestScrollView.UpdatePosition();
            QuestScrollView.UpdateScrollbars(true);
        }
        var tab = MyQuestManager.SelectedQuestListType;
        Tab(QuestWindowButtonDaily, QuestWindowButtonDailyText, TextDaily, tab == ZVQuestManager.ListDaily);
        Tab(QuestWindowButtonWeekly, QuestWindowButtonWeeklyText, TextWeekly, tab == ZVQuestManager.ListWeekly);
        Tab(QuestWindowButtonEvent, QuestWindowButtonEventText, TextEvent, tab == ZVQuestManager.ListEvent);
        if (QuestWindowTitleText != null) QuestWindowTitleText.Text = Text(MainScene.TextQuestButton);
        if (QuestWindowCoinText != null) QuestWindowCoinText.Text = Plain(SecurityPrefs.GetInt(StoreKeys.Gold, 0));
        if (QuestWindowGemText != null)
            QuestWindowGemText.Text = Plain((long)SecurityPrefs.GetInt(StoreKeys.FreeGems, 0) + SecurityPrefs.GetInt(StoreKeys.PaidGems, 0));
    }

    void Tab(Button? button, Label? label, int text, bool selected)
    {
        if (button != null) button.IsEnabled = !selected;
        if (label == null) return;
        label.Text = Text(text);
        label.Color = selected ? RewardButtonTextDisableColor : RewardButtonTextEnableColor;
    }

    public void UpdateQuestSlot(ZVQuestSlot Slot, ZVQuest QData, int SlotIdx)
    {
        Slot.MyQuestWindow = this;
        Slot.QData = QData;
        Slot.GameObject.SetActive(true);
        var q = QData.QuestData;
        if (Slot.QuestTitleText != null) Slot.QuestTitleText.Text = Text(q.LocaleTextID);
        if (Slot.QuestProgressText != null)
            Slot.QuestProgressText.Text = Plain(QData.CurrentValue) + " / " + Plain(q.CompleteValue);
        Slot.SetProgress(q.CompleteValue <= 0 ? 0 : Math.Clamp((float)QData.CurrentValue / q.CompleteValue, 0, 1));
        if (MyMainScene?.GetItemData(q.RewardItemID) is { } item && Slot.QuestRewardItemIcon != null)
            Slot.QuestRewardItemIcon.SpriteName = item.SpriteName;
        if (Slot.QuestRewardItemAmountText != null) Slot.QuestRewardItemAmountText.Text = Plain(q.RewardItemAmount);
        var state = (ZVQuestManager.QUEST_STATE)QData.CurrentState;
        var received = state == ZVQuestManager.QUEST_STATE.QUEST_RECEIVED;
        var claimable = state == ZVQuestManager.QUEST_STATE.QUEST_CLEAR;
        if (Slot.QuestRewardButtonText != null)
        {
            Slot.QuestRewardButtonText.Text = Text(received ? TextReceived : claimable ? TextClaim : TextInProgress);
            Slot.QuestRewardButtonText.Color = claimable ? RewardButtonTextEnableColor : RewardButtonTextDisableColor;
        }
        if (Slot.QuestRewardItemIcon != null) Slot.QuestRewardItemIcon.Color = Color.White.WithAlpha(received ? 0.2f : 1);
        Slot.QuestRewardReceivedIcon?.SetActive(received);
        Slot.QuestRewardButtonRedDot?.SetActive(claimable);
        Slot.SetClaimable(claimable);
        if (Slot.QuestRewardBG != null)
            Slot.QuestRewardBG.Color = received ? RewardDisableColor : SlotIdx % 2 == 1 ? RewardEnableColor : Color.White;
        // The rows show no countdown: the day's and week's turn is the same for every row.
        if (Slot.QuestRemainTimeText != null) Slot.QuestRemainTimeText.Text = "";
    }

    /// <summary>Each tab's dot shows while its list holds a claimable quest; the hub's quest button while any does.</summary>
    public void UpdateRedDot()
    {
        if (MyQuestManager == null) return;
        QuestWindowDailyRedDot?.SetActive(MyQuestManager.DailyRedDot);
        QuestWindowWeeklyRedDot?.SetActive(MyQuestManager.WeeklyRedDot);
        QuestWindowEventRedDot?.SetActive(MyQuestManager.EventRedDot);
        MyMainScene?.QuestButtonRedDot?.SetActive(MyQuestManager.QuestButtonRedDot);
    }

    string Text(int id) => MyMainScene?.GetLocaleText(id) ?? "";
    static string Plain(long n) => n.ToString(CultureInfo.InvariantCulture);
}

/// <summary>One row of the quest window.</summary>
public sealed class ZVQuestSlot : Component
{
    public QuestWindow? MyQuestWindow;
    public Label? QuestTitleText, QuestProgressText, QuestRewardItemAmountText, QuestRemainTimeText, QuestRewardButtonText;
    public Sprite? QuestRewardItemIcon, QuestRewardBG;
    /// <summary>The progress bar's fill: its width follows the progress from 0 to <see cref="ProgressFullWidth"/>.</summary>
    public Sprite? QuestProgressFill;
    public int ProgressFullWidth = 300;
    public GameObject? QuestRewardReceivedIcon, QuestRewardButtonRedDot;
    public Button? QuestRewardButton;
    public ZVQuest? QData;

    public void OnClickQuestReward()
    {
        if (MyQuestWindow == null || QData == null) return;
        MyQuestWindow.ReceiveQuestReward(QData.QuestData);
    }

    /// <summary>The claim button's sprites: a claimable reward's button stands out, the others rest.</summary>
    public string ClaimSprite = "", WaitSprite = "";

    public void SetClaimable(bool claimable)
    {
        if (QuestRewardButton == null) return;
        QuestRewardButton.IsEnabled = claimable;
        if (QuestRewardButton.HitWidget is Sprite s && ClaimSprite.Length > 0) s.SpriteName = claimable ? ClaimSprite : WaitSprite;
    }

    public void SetProgress(float fraction)
    {
        if (QuestProgressFill == null) return;
        QuestProgressFill.Width = Math.Max(1, (int)(ProgressFullWidth * fraction));
        QuestProgressFill.GameObject.SetActive(fraction > 0);
    }
}
