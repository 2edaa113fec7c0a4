using System.Collections;
using System.Globalization;
using System.Numerics;
using Zozuv.Engine.Core;
using Zozuv.Engine.Tweens;
using Zozuv.Engine.UI;
using Zozuv.Game.Data;
using Zozuv.Game.Hub;
using Zozuv.Game.Kit;
using Zozuv.Game.Shell;

namespace Zozuv.Game.Stage;

// The result window's rewards: the first-play gems, the rewarded advert (gems, rubies on every fifth view of
// the day), the share with its once-a-day bonus, and the gems and rubies that fly into their counters.
public sealed partial class GameScript
{
    public const int TextAdvertFailed = 106, TextAdvertSkipped = 107, TextShareInvite = 236, TextSharePermission = 292,
        TextSharePermissionDeniedTitle = 293, TextSharePermissionDenied = 294, TextNoAdvertNow = 330,
        TextShareStages = 345, TextShareSocialError = 350, TextShareError = 351;
    /// <summary>The share, advert and Home buttons' captions. They have numbers of their own: the hub's buttons
    /// and question windows give the numbers the result once shared with them (109, 329, 65) other words.</summary>
    public const int TextShare = 1984, TextSeeAdvert = 1985, TextResultHome = 1986;
    public const int ItemGem = 10002, ItemRuby = 10003, ResultTutorialId = 1000;
    public const int FlyGemSound = 31, FirstPlayGemIcons = 10, AdvertGemIcons = 10, AdvertRubyIcons = 5, ShareGemIcons = 10, FlyDepth = 25;
    public const float FirstPlayGemDelay = 0.6f, AdvertToastDelay = 1.5f, ShareBonusDelay = 1.5f;
    /// <summary>A share whose sheet never reports back frees the share button again after this long.</summary>
    public const float ShareAnswerTimeout = 10f;
    public const string GemSprite = "gem", RubySprite = "ruby_0";

    public Button? ResultSeeADBtn, ResultShareBtn;
    public Label? ResultSeeADBtnText, ResultSeeADBtnBonusText, ResultShareText, ResultShareBonusText;
    public GameObject? ResultSeeADBtnBonus, ResultShareBonus;
    public Sprite? ResultSeeADBtnBonusIcon;
    /// <summary>The stage's own reward box.</summary>
    public RewardWindow? MyRewardWindow;
    /// <summary>The stage's own tutorial window, for the result's tutorial.</summary>
    public ZVTutorialWindow? MyTutoWindow;
    /// <summary>The small window with the three share choices.</summary>
    public GameObject? ShareWindow;

    // Gem and ruby counters, shown with the result. Each keeps the amount it showed until the flying icons
    // arrive, then counts up to the stored total.
    public GameObject? GemPanel, GemIcon, RubyPanel, RubyIcon;
    public Label? GemTextCache, RubyText;
    public ZVCoinReceiveEffectPanel? GemReceive, RubyReceive;

    bool advertAnswerPending, shareAnswerPending;

    void OfferShareBonus()
    {
        if (GPManager.CheckFreeDate(SecurityPrefs.GetInt(StoreKeys.FirstShareGemDate, 0), false))
        {
            ResultShareBonus?.SetActive(true);
            if (ResultShareBonusText != null) ResultShareBonusText.Text = "+ " + Plain(GameData.PLZ_DO_NOT_EDIT_FREEGEM_FIRSTSHARE);
        }
        else
        {
            ResultShareBonus?.SetActive(false);
            GI.bShared = true;
        }
    }

    void OfferAdvert()
    {
        if (ADManager.CanSeeAD())
        {
            var n = NextAdvertCount();
            ResultSeeADBtnBonus?.SetActive(true);
            if (ResultSeeADBtnBonusText != null) ResultSeeADBtnBonusText.Text = "+ " + Plain(ADManager.GetRewardADGemAmount(n));
            if (ResultSeeADBtnBonusIcon != null) ResultSeeADBtnBonusIcon.SpriteName = n % 5 == 0 ? RubySprite : GemSprite;
        }
        else
        {
            if (ResultSeeADBtnText != null) ResultSeeADBtnText.Text = GetLocaleText(TextNoAdvertNow);
            ResultSeeADBtnBonus?.SetActive(false);
        }
    }

    /// <summary>The day's count including the advert about to be watched.</summary>
    static int NextAdvertCount() => (int)Math.Min((long)SecurityPrefs.GetInt(StoreKeys.RewardAdvertsToday, 0) + 1, int.MaxValue);

    public void ShowResultShareButton() => ResultShareBtn?.GameObject.SetActive(true);

    // Rewarded advert.

    public void OnClickSeeAD()
    {
        if (advertAnswerPending || resultLeaving || !ADManager.CanSeeAD()) return;
        advertAnswerPending = true;
        ADManager.Instance.ShowMovieAD(OnShowResult, true);
    }

    public void OnShowResult(ADManager.ShowResult result)
    {
        if (result is ADManager.ShowResult.Finished or ADManager.ShowResult.Skipped or ADManager.ShowResult.Failed)
            StartCoroutine(AdvertAnswered(result));
    }

    /// <summary>Acts on an advert's outcome one frame after it arrived.</summary>
    IEnumerator AdvertAnswered(ADManager.ShowResult result)
    {
        yield return null;
        advertAnswerPending = false;
        switch (result)
        {
            case ADManager.ShowResult.Failed: OnClickShowAlramDelay(GetLocaleText(TextAdvertFailed), "", "", AdvertToastDelay); break;
            case ADManager.ShowResult.Skipped: OnClickShowAlramDelay(GetLocaleText(TextAdvertSkipped), "", "", AdvertToastDelay); break;
            case ADManager.ShowResult.Finished: PayAdvert(); break;
        }
    }

    void PayAdvert()
    {
        var n = NextAdvertCount();
        SecurityPrefs.SetInt(StoreKeys.RewardAdvertsToday, n);
        var ruby = n % 5 == 0;
        ShowAdvertReward(ruby ? ItemRuby : ItemGem, ADManager.GetRewardADGemAmount(n), ruby ? PlayRubyEffect : PlayGemEffect_ADReward);
        if (ResultSeeADBtnText != null) ResultSeeADBtnText.Text = GetLocaleText(TextNoAdvertNow);
        ResultSeeADBtnBonus?.SetActive(false);
        ResultSeeADBtn?.GameObject.SetActive(false);
    }

    /// <summary>Shows the advert's reward in the stage's reward box, which grants it at once; its close step
    /// flies the icons.</summary>
    void ShowAdvertReward(int itemId, int amount, Action closed) =>
        MyRewardWindow?.ShowRewardWindow(itemId, amount, 0, 0, 0, 0, closed, true);

    /// <summary>Points an early player at Home, where the hub goes on to show how the dog's power grows. It starts
    /// once the Home button has popped in: a target not yet on screen would be passed over and the tutorial
    /// stored as cleared unseen. A window left (or a run started again) before then starts nothing.</summary>
    void StartResultTutorial()
    {
        if (MyTutoWindow == null) return;
        Tween.Sequence(this).AppendInterval(RowShownAt(ResultList.Count)).AppendCallback(BeginResultTutorial).SetRealTime();
    }

    void BeginResultTutorial()
    {
        if (IsResultWindowActive() && !resultLeaving) MyTutoWindow?.StartTutorial(ResultTutorialId);
    }

    // Share.

    public void OnClickShareWindow()
    {
        if (shareAnswerPending || resultLeaving || ShareWindow == null) return;
        ShareWindow.SetActive(!ShareWindow.ActiveSelf);
    }

    public void OnClickShareWindowClose()
    {
        if (ShareWindow != null && ShareWindow.ActiveSelf) ShareWindow.SetActive(false);
    }

    public void OnClickShareCommon() => ShareResult(0);
    /// <summary>The two social-media choices of the share window (media 1 and 2).</summary>
    public void OnClickShareSocial(int medium) => ShareResult(medium);

    void ShareResult(int medium)
    {
        if (shareAnswerPending || resultLeaving) return;
        shareAnswerPending = true;
        Invoke(nameof(ShareAnswerTimedOut), ShareAnswerTimeout);
        GPManager.Share(medium, GetLocaleText(TextSharePermission), GetLocaleText(TextSharePermissionDeniedTitle), GetLocaleText(TextSharePermissionDenied),
            OnClickShareWindowClose, OnClickShareCompleted, GetShareMessage(), GetLocaleText(medium == 0 ? TextShareError : TextShareSocialError));
    }

    public void ShareAnswerTimedOut() => shareAnswerPending = false;

    public string GetShareMessage() =>
        "[" + Plain(GI.ReachedLevel - 1) + " " + GetLocaleText(TextShareStages) + "] " + GetLocaleText(TextShareInvite);

    /// <summary>The share sheet reported back, whatever it did.</summary>
    public void OnClickShareCompleted()
    {
        shareAnswerPending = false;
        CancelInvoke(nameof(ShareAnswerTimedOut));
        ShareWindow?.SetActive(false);
        Invoke(nameof(DelayedOnClickShareCompleted), ShareBonusDelay);
    }

    public void DelayedOnClickShareCompleted()
    {
        if (GI.bShared) return;
        GI.bShared = true;
        if (GPManager.GiveFreeGem(StoreKeys.FirstShareGemDate, GameData.PLZ_DO_NOT_EDIT_FREEGEM_FIRSTSHARE) > 0) PreservedAlramMessage = FirstShareMarker;
        ResultShareBonus?.SetActive(false);
    }

    /// <summary>The share bonus's gems, flown by the frame step once the bonus was granted.</summary>
    void PlayShareBonusGems() => PlayGemEffect(PositionOf(ResultShareBonus), PositionOf(GemIcon), ShareGemIcons);

    // Flying rewards.

    static Vector3 PositionOf(GameObject? go) => go?.Transform.Position ?? Vector3.Zero;

    public void PlayGemEffect(Vector3 StartPos, Vector3 DestPos, int Amount)
    {
        PlaySfx(FlyGemSound, 0, 0, 2, 1);
        for (var i = 0; i < Amount; i++) MyUIEffectManager?.PlayEffect(UIEffectManager.Gem, StartPos, DestPos, FlyDepth, PlayGemPanel);
    }

    public void PlayGemEffect_FirstPlay() => PlayGemEffect(PositionOf(ResultWindowGemIcon), PositionOf(GemIcon), FirstPlayGemIcons);

    public void PlayGemEffect_ADReward() => PlayGemEffect(PositionOf(ResultSeeADBtnBonus), PositionOf(GemIcon), AdvertGemIcons);

    public void PlayRubyEffect()
    {
        PlaySfx(FlyGemSound, 0, 0, 2, 1);
        for (var i = 0; i < AdvertRubyIcons; i++)
            MyUIEffectManager?.PlayEffect(UIEffectManager.Ruby, PositionOf(ResultSeeADBtnBonus), PositionOf(RubyIcon), FlyDepth, PlayRubyPanel);
    }

    public void PlayGemPanel() { if (GemPanel != null) GemReceive?.Play(); }

    public void PlayRubyPanel() { if (RubyPanel != null) RubyReceive?.Play(); }

    /// <summary>The counters show the stored totals as the run starts; the result's rewards count them up.</summary>
    void ShowCounterTotals()
    {
        ShowTotal(GemReceive, GemTextCache, StoreKeys.FreeGems, StoreKeys.PaidGems);
        ShowTotal(RubyReceive, RubyText, StoreKeys.FreeRubies, StoreKeys.PaidRubies);
    }

    static void ShowTotal(ZVCoinReceiveEffectPanel? panel, Label? label, string free, string paid)
    {
        var total = (int)Math.Clamp((long)SecurityPrefs.GetInt(free, 0) + SecurityPrefs.GetInt(paid, 0), 0, int.MaxValue);
        var count = panel?.TargetPanelTextSmooth;
        if (count != null)
        {
            // A count left over from the last result ends on this total instead of its own.
            count.BaseValue = count.TargetValue = total;
            count.Stop();
        }
        if (label != null) label.Text = UILabel_SmoothValue.Format(total, 0);
    }
}
