using System.Globalization;
using Zozuv.Engine.Core;
using Zozuv.Engine.Tweens;
using Zozuv.Engine.UI;
using Zozuv.Game.Data;
using Zozuv.Game.Shell;

namespace Zozuv.Game.Stage;

// The result window of a finished run: its rows against the played dog's bests popping in one after
// another, the offers (first-play gems, an advert, a share) and the ways out (the hub, or the same run again).
public sealed partial class GameScript
{
    public const int TextResultTitle = 46, TextResultGold = 47, TextResultCombo = 48, TextResultGhosts = 49, TextResultGood = 50,
        TextResultBad = 51, TextResultWin = 190, TextResultLostToFood = 191, TextResultFirstPlay = 326, TextResultStage = 1950, TextReplay = 1951;
    /// <summary>Rows pop in one after another: row i waits i x <see cref="RowPopStep"/> + <see cref="RowPopDelay"/>,
    /// then grows to full height in <see cref="RowPopTime"/>.</summary>
    public const float RowPopStep = 0.1f, RowPopDelay = 0.2f, RowPopTime = 0.2f;
    public const int FirstPlayRow = 1;
    public const string LuckyTrophy = "ach13", LackTrophy = "ach19";

    public StageWindow? ResultWindow;
    public Label? ResultTitle, ResultClearText, ResultReturnToMainText, ResultReplayText;
    public Button? ResultReturnToMainBtn, ResultReplayBtn;
    public Sprite? ResultTroppyIcon;
    /// <summary>Rows in order: reached stage, first-play gems, gold, combo, ghosts, good food, bad food.</summary>
    public readonly List<ResultSlot> ResultList = new();
    /// <summary>Where the first-play gems take off.</summary>
    public GameObject? ResultWindowGemIcon;

    /// <summary>Set by the first press of Home or Again, so a second press (of either) does nothing.</summary>
    bool resultLeaving;

    public bool IsResultWindowActive() => ResultWindow != null && ResultWindow.GameObject.ActiveSelf;

    static string N(long v) => v.ToString("#,##0", CultureInfo.InvariantCulture);
    static string Plain(long v) => v.ToString(CultureInfo.InvariantCulture);

    /// <summary>Fills the window; runs before the end of run stores the bests, so a new best shows as one.</summary>
    public void UpdateResultWindow()
    {
        if (ResultWindow == null) return;
        foreach (var b in ResultButtons()) SetScaleY(b.Transform, 0);

        OfferShareBonus();
        OfferAdvert();
        if (DogIdx == 0 && SecurityPrefs.GetInt(StoreKeys.LuckyPowerLevel, 1) <= 1)
        {
            // An early player is pointed at the dog's power first; the offers wait until it has grown.
            ResultShareBtn?.GameObject.SetActive(false);
            ResultSeeADBtn?.GameObject.SetActive(false);
            StartResultTutorial();
        }

        if (ResultTitle != null) ResultTitle.Text = GetLocaleText(TextResultTitle);
        if (ResultTroppyIcon != null) ResultTroppyIcon.SpriteName = DogIdx == 1 ? LackTrophy : LuckyTrophy;
        if (ResultClearText != null) ResultClearText.Text = GetLocaleText(GI.DieCauser < 200 ? TextResultWin : TextResultLostToFood);

        var keys = DogIdx is 0 or 1 ? DogRecords[DogIdx] : null;
        int Best(string? key) => key == null ? 0 : SecurityPrefs.GetInt(key, 0);
        for (var i = 0; i < ResultList.Count; i++)
        {
            var slot = ResultList[i];
            PopIn(slot.Transform, i);
            switch (i)
            {
                case 0: FillPlainRow(slot, GetLocaleText(TextResultStage), Plain(Math.Max(0, GI.ReachedLevel - 1))); break;
                case FirstPlayRow:
                    FillPlainRow(slot, GetLocaleText(TextResultFirstPlay), "x" + N(GameData.PLZ_DO_NOT_EDIT_FREEGEM_FIRSTPLAY));
                    // Only a run that was paid the day's first-play gems lists them.
                    slot.GameObject.SetActive(bFirstPlayRewarded);
                    if (bFirstPlayRewarded) Invoke(nameof(PlayGemEffect_FirstPlay), FirstPlayGemDelay);
                    break;
                case 2: SettingResultSlot(slot, GetLocaleText(TextResultGold), "", RunGold(), Best(keys?.Gold)); break;
                case 3: SettingResultSlot(slot, GetLocaleText(TextResultCombo), "", GI.ComboMax, SecurityPrefs.GetInt(StoreKeys.BestComboEver, 0)); break;
                case 4: SettingResultSlot(slot, GetLocaleText(TextResultGhosts), "", GI.GhostKill, Best(keys?.Ghosts)); break;
                case 5: SettingResultSlot(slot, GetLocaleText(TextResultGood), "", GetFoodAmountCount(true), Best(keys?.Good)); break;
                case 6: SettingResultSlot(slot, GetLocaleText(TextResultBad), "", GetFoodAmountCount(false), Best(keys?.Bad)); break;
            }
        }
        StackShownRows();
        // The ways out and the offers come last, as one more entry after the rows, so they are always
        // pressable once the rows are in.
        foreach (var b in ResultButtons()) PopIn(b.Transform, ResultList.Count);
    }

    /// <summary>When the entry at <paramref name="i"/> has fully popped in, in seconds after the window was filled.</summary>
    public static float RowShownAt(int i) => i * RowPopStep + RowPopDelay + RowPopTime;

    IEnumerable<GameObject> ResultButtons()
    {
        if (ResultReturnToMainBtn != null) yield return ResultReturnToMainBtn.GameObject;
        if (ResultReplayBtn != null) yield return ResultReplayBtn.GameObject;
        if (ResultShareBtn != null) yield return ResultShareBtn.GameObject;
        if (ResultSeeADBtn != null) yield return ResultSeeADBtn.GameObject;
    }

    static void SetScaleY(Transform t, float y) => t.LocalScale = t.LocalScale with { Y = y };

    List<System.Numerics.Vector3>? resultRowPlaces;

    /// <summary>The rows that show take the places from the top, so a hidden row leaves no gap.</summary>
    void StackShownRows()
    {
        resultRowPlaces ??= ResultList.Select(r => r.Transform.LocalPosition).ToList();
        var k = 0;
        foreach (var r in ResultList)
            if (r.GameObject.ActiveSelf) r.Transform.LocalPosition = resultRowPlaces[k++];
    }

    /// <summary>Entry <paramref name="i"/> unfolds after the ones before it.</summary>
    void PopIn(Transform t, int i)
    {
        Tween.Kill(t);
        SetScaleY(t, 0);
        Tween.Sequence(t).AppendInterval(i * RowPopStep + RowPopDelay).Append(Tween.ScaleY(t, 1, RowPopTime)).SetRealTime();
    }

    static void FillPlainRow(ResultSlot slot, string title, string amount)
    {
        slot.GameObject.SetActive(true);
        if (slot.TextTitle != null) slot.TextTitle.Text = title;
        if (slot.TextAmount != null) slot.TextAmount.Text = amount;
        slot.TextNewRecord?.GameObject.SetActive(false);
        slot.NewIcon?.SetActive(false);
    }

    public void SettingResultSlot(ResultSlot Slot, string TitleName, string OptAmoutName, long Amount, long RecordAmount)
    {
        Slot.GameObject.SetActive(true);
        SetScaleY(Slot.Transform, 0);
        if (Slot.TextTitle != null) Slot.TextTitle.Text = TitleName;
        if (Slot.TextAmount != null) Slot.TextAmount.Text = OptAmoutName + N(Amount);
        var record = Amount > RecordAmount;
        if (Slot.TextNewRecord != null)
        {
            Slot.TextNewRecord.GameObject.SetActive(record);
            if (record) Slot.TextNewRecord.Text = "(+" + N(Amount - RecordAmount) + ")";
        }
        Slot.NewIcon?.SetActive(record);
        if (!record) return;
        foreach (var t in new UITweener?[] { Slot.NewIconTC, Slot.NewIconTP })
        {
            if (t == null) continue;
            t.ResetToBeginning();
            t.PlayForward();
        }
    }

    public void ShowResultWindow()
    {
        if (ResultReturnToMainBtn != null) ResultReturnToMainBtn.IsEnabled = true;
        if (ResultReplayBtn != null) ResultReplayBtn.IsEnabled = true;
        ResultWindow?.Open();
    }

    void HideResultWindow()
    {
        ResultWindow?.Hide();
        ShareWindow?.SetActive(false);
    }

    /// <summary>What a new run shows of the window's buttons before it is filled again.</summary>
    void ResetResultWindow()
    {
        resultLeaving = false;
        advertAnswerPending = shareAnswerPending = false;
        if (ResultReturnToMainText != null) ResultReturnToMainText.Text = GetLocaleText(TextResultHome);
        if (ResultReplayText != null) ResultReplayText.Text = GetLocaleText(TextReplay);
        if (ResultShareText != null) ResultShareText.Text = GetLocaleText(TextShare);
        if (ResultSeeADBtnText != null) ResultSeeADBtnText.Text = GetLocaleText(TextSeeAdvert);
        ResultSeeADBtn?.GameObject.SetActive(true);
        ResultSeeADBtnBonus?.SetActive(true);
        // The share button comes back with every run, as the advert button does, so one share does not take
        // it away from every later result.
        ShowResultShareButton();
        HideResultWindow();
    }

    public void OnClickResultToMain()
    {
        if (resultLeaving) return;
        resultLeaving = true;
        HideResultWindow();
        Host.Clock.TimeScale = 1;
        GotoMainScene();
    }

    /// <summary>The same game mode again, with no ticket spent.</summary>
    public void OnClickResultToReplay()
    {
        if (resultLeaving) return;
        resultLeaving = true;
        HideResultWindow();
        Host.Clock.TimeScale = 1;
        MySceneRefs?.SceneManager.ShowGameScene();
    }
}
