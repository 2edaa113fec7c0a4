using System.Globalization;
using Zozuv.Engine.Core;
using Zozuv.Engine.Tweens;
using Zozuv.Engine.UI;
using Zozuv.Game.Data;
using Zozuv.Game.Shell;

namespace Zozuv.Game.Stage;

// The result window of a finished run: its rows against the played dog's bests, and the ways out (the hub,
// or the same run again). The advert and share offers of the full window come later.
public sealed partial class GameScript
{
    public const int TextResultTitle = 46, TextResultGold = 47, TextResultCombo = 48, TextResultGhosts = 49, TextResultGood = 50,
        TextResultBad = 51, TextResultWin = 190, TextResultLostToFood = 191, TextResultFirstPlay = 326, TextResultStage = 1950, TextReplay = 1951;

    public StageWindow? ResultWindow;
    public Label? ResultTitle, ResultClearText, ResultReturnToMainText, ResultReplayText;
    public Button? ResultReturnToMainBtn, ResultReplayBtn;
    /// <summary>Rows in order: reached stage, first-play gems, gold, combo, ghosts, good food, bad food.</summary>
    public readonly List<ResultSlot> ResultList = new();

    public bool IsResultWindowActive() => ResultWindow != null && ResultWindow.GameObject.ActiveSelf;

    static string N(long v) => v.ToString("#,##0", CultureInfo.InvariantCulture);

    /// <summary>Fills the window; runs before the end of run stores the bests, so a new best shows as one.</summary>
    public void UpdateResultWindow()
    {
        if (ResultWindow == null) return;
        if (ResultTitle != null) ResultTitle.Text = GetLocaleText(TextResultTitle);
        if (ResultClearText != null) ResultClearText.Text = GetLocaleText(GI.DieCauser < 200 ? TextResultWin : TextResultLostToFood);
        if (ResultReturnToMainText != null) ResultReturnToMainText.Text = GetLocaleText(TextOk);
        if (ResultReplayText != null) ResultReplayText.Text = GetLocaleText(TextReplay);

        var keys = DogIdx is 0 or 1 ? DogRecords[DogIdx] : null;
        int Best(string? key) => key == null ? 0 : SecurityPrefs.GetInt(key, 0);
        for (var i = 0; i < ResultList.Count; i++)
        {
            var slot = ResultList[i];
            slot.GameObject.SetActive(true);
            PopIn(slot, i);
            switch (i)
            {
                case 0: SettingResultSlot(slot, GetLocaleText(TextResultStage), "", Math.Max(0, GI.ReachedLevel - 1), long.MaxValue); break;
                case 1:
                    SettingResultSlot(slot, GetLocaleText(TextResultFirstPlay), "x ", GameData.PLZ_DO_NOT_EDIT_FREEGEM_FIRSTPLAY, long.MaxValue);
                    slot.GameObject.SetActive(bFirstPlayRewarded);
                    break;
                case 2: SettingResultSlot(slot, GetLocaleText(TextResultGold), "", RunGold(), Best(keys?.Gold)); break;
                case 3: SettingResultSlot(slot, GetLocaleText(TextResultCombo), "", GI.ComboMax, SecurityPrefs.GetInt(BestComboEver, 0)); break;
                case 4: SettingResultSlot(slot, GetLocaleText(TextResultGhosts), "", GI.GhostKill, Best(keys?.Ghosts)); break;
                case 5: SettingResultSlot(slot, GetLocaleText(TextResultGood), "", GetFoodAmountCount(true), Best(keys?.Good)); break;
                case 6: SettingResultSlot(slot, GetLocaleText(TextResultBad), "", GetFoodAmountCount(false), Best(keys?.Bad)); break;
            }
        }
        StackShownRows();
        if (GemLabel != null) GemLabel.Text = N((long)SecurityPrefs.GetInt(StoreKeys.FreeGems, 0) + SecurityPrefs.GetInt(StoreKeys.PaidGems, 0));
    }

    List<System.Numerics.Vector3>? resultRowPlaces;

    /// <summary>The rows that show take the places from the top, so a hidden row leaves no gap.</summary>
    void StackShownRows()
    {
        resultRowPlaces ??= ResultList.Select(r => r.Transform.LocalPosition).ToList();
        var k = 0;
        foreach (var r in ResultList)
            if (r.GameObject.ActiveSelf) r.Transform.LocalPosition = resultRowPlaces[k++];
    }

    /// <summary>Rows unfold one after another.</summary>
    void PopIn(ResultSlot slot, int i)
    {
        var t = slot.Transform;
        t.LocalScale = t.LocalScale with { Y = 0 };
        Tween.Sequence(slot).AppendInterval(i * 0.1f + 0.2f).Append(Tween.ScaleY(t, 1, 0.2f)).SetRealTime();
    }

    public void SettingResultSlot(ResultSlot Slot, string TitleName, string OptAmoutName, long Amount, long RecordAmount)
    {
        if (Slot.TextTitle != null) Slot.TextTitle.Text = TitleName;
        if (Slot.TextAmount != null) Slot.TextAmount.Text = OptAmoutName + N(Amount);
        var record = Amount > RecordAmount;
        if (Slot.TextNewRecord != null)
        {
            Slot.TextNewRecord.GameObject.SetActive(record);
            if (record) Slot.TextNewRecord.Text = "(+" + N(Amount - RecordAmount) + ")";
        }
        Slot.NewIcon?.SetActive(record);
    }

    public void ShowResultWindow()
    {
        if (ResultReturnToMainBtn != null) ResultReturnToMainBtn.IsEnabled = true;
        if (ResultReplayBtn != null) ResultReplayBtn.IsEnabled = true;
        ResultWindow?.Open();
    }

    void HideResultWindow() => ResultWindow?.Hide();

    public void OnClickResultToMain()
    {
        HideResultWindow();
        Host.Clock.TimeScale = 1;
        GotoMainScene();
    }

    /// <summary>The same game mode again, with no ticket spent.</summary>
    public void OnClickResultToReplay()
    {
        HideResultWindow();
        Host.Clock.TimeScale = 1;
        MySceneRefs?.SceneManager.ShowGameScene();
    }
}
