/*
 * Shows a box of up to three rewards, grants them if asked, and runs the caller's completion
 * afterwards. ShowRewardWindow first settles the completion left by the previous box, then opens
 * the window and fills, grants and lays out the slots. OnClickWindowClose schedules RunCallback,
 * which takes the completion out of SavedCallback. That field is the only link between opening and
 * closing, so whoever runs the completion must empty it.
 */
using System.Globalization;
using Zozuv.Engine.Core;
using Zozuv.Engine.UI;
using Zozuv.Game.Kit;

namespace Zozuv.Game.Hub;

/// <summary>The reward box: up to three granted items, and a completion that runs once, 0.1 s after the box
/// closes or at the start of the next box, whichever comes first.</summary>
public sealed class RewardWindow : Component
{
    public const int TextTitle = 441, TextContinue = 197;
    public const float CallbackDelay = 0.1f;

    /// <summary>One slot of the box.</summary>
    public sealed class UIItem
    {
        public Sprite? ItemPanel;
        public Sprite? ItemSprite;
        public Label? ItemAmount;
        public Label? ItemName;
    }

    /// <summary>
    /// Source of the item records and texts and receiver of the grants; while it is null, no slot
    /// is shown and nothing is granted.
    /// </summary>
    public MainScene? MainSceneCache;
    public ZVWindow? MyZVWindow;
    public Label? RewardTitleText, RewardContinueText;
    public ScrollView? RewardSV;
    public Grid? RewardGrid;
    public TweenAlpha? TACache;
    public Action? SavedCallback;
    public List<UIItem> RewardItem = new();

    /// <summary>
    /// Reads the object's active state, not IsClosing, so a box that is still closing counts as
    /// open until its object is switched off.
    /// </summary>
    public bool IsOpen => MyZVWindow != null && MyZVWindow.GameObject.ActiveInHierarchy;

    public void ShowRewardWindow(int NewItemID_0, int NewAmount_0, int NewItemID_1, int NewAmount_1, int NewItemID_2, int NewAmount_2,
        Action? completeCallback, bool bGiveItem)
    {
        // The field is emptied before the call, so a completion that itself opens a reward box
        // does not run again from here.
        if (SavedCallback != null) { var pending = SavedCallback; SavedCallback = null; pending(); }
        // Drops the run queued by the previous close; it would otherwise fire the new completion
        // while the new box is still open.
        CancelInvoke(nameof(RunCallback));
        SavedCallback = completeCallback;
        if (MyZVWindow != null)
        {
            // A box asked for while it closes is opened again with its finish lists cleared, so the new reward
            // shows and its completion still runs (it would otherwise be granted, then hidden).
            if (MyZVWindow.IsClosing)
            {
                MyZVWindow.TPCache?.ClearOnFinished();
                MyZVWindow.TACache?.ClearOnFinished();
                MyZVWindow.GameObject.SetActive(false);
            }
            MyZVWindow.OnClickWindowOpen();
        }
        if (RewardTitleText != null) RewardTitleText.Text = MainSceneCache?.GetLocaleText(TextTitle) ?? "";
        if (RewardContinueText != null) RewardContinueText.Text = MainSceneCache?.GetLocaleText(TextContinue) ?? "";
        (int Id, int Amount)[] slots = [(NewItemID_0, NewAmount_0), (NewItemID_1, NewAmount_1), (NewItemID_2, NewAmount_2)];
        for (var i = 0; i < slots.Length && i < RewardItem.Count; i++)
        {
            var (id, amount) = slots[i];
            var slot = RewardItem[i];
            var record = MainSceneCache?.GetItemData(id);
            // An amount of zero or less, or an id without a record, hides the slot and, through
            // the continue below, also skips the grant.
            var shown = amount > 0 && record != null;
            slot.ItemPanel?.GameObject.SetActive(shown);
            if (!shown) continue;
            if (slot.ItemPanel != null) slot.ItemPanel.Color = record!.PanelColor;
            if (slot.ItemSprite != null) slot.ItemSprite.SpriteName = record!.SpriteName;
            if (slot.ItemName != null) slot.ItemName.Text = MainSceneCache!.GetLocaleText(record!.LocaleTextID);
            if (slot.ItemAmount != null) slot.ItemAmount.Text = amount.ToString(CultureInfo.InvariantCulture);
            // With bGiveItem false the box only displays the items.
            if (bGiveItem) MainSceneCache!.GiveItem(id, amount);
        }
        if (RewardGrid != null)
        {
            RewardGrid.Reposition();
            // The shown slots close up and stay centred in the box.
            var shownSlots = RewardItem.Count(s => s.ItemPanel != null && s.ItemPanel.GameObject.ActiveSelf);
            var at = RewardGrid.Transform.LocalPosition;
            // Shifts the grid left by half the span between the first and last shown cell: three
            // slots with a cell width of 100 give -100, and one slot gives 0. The Max makes an
            // empty box count as one slot, which also gives 0.
            RewardGrid.Transform.LocalPosition = new System.Numerics.Vector3(-(Math.Max(shownSlots, 1) - 1) * RewardGrid.CellWidth / 2, at.Y, at.Z);
            RewardGrid.GameObject.SetActive(false);
            RewardGrid.GameObject.SetActive(true);
        }
        if (RewardSV != null)
        {
            RewardSV.ResetPosition();
            RewardSV.UpdateScrollbars(true);
            RewardSV.UpdatePosition();
        }
        if (TACache != null) { TACache.PlayForward(); TACache.ClearOnFinished(); }
    }

    public void OnClickWindowClose()
    {
        MyZVWindow?.OnClickWindowClose();
        // The completion stays in SavedCallback during the delay, so a box opened before it ends
        // can still run it first.
        if (SavedCallback != null) Invoke(nameof(RunCallback), CallbackDelay);
    }

    public void OnClickWindowOpen() => MyZVWindow?.OnClickWindowOpen();

    void RunCallback()
    {
        // Emptied before the call, so a completion that opens another box can store a new one
        // without this method wiping it.
        var pending = SavedCallback;
        SavedCallback = null;
        pending?.Invoke();
        // Closing twice within the delay queues two runs; the first one removes the other.
        CancelInvoke(nameof(RunCallback));
    }
}
