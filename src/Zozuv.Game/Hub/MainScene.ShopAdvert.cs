using System.Collections;
using Zozuv.Game.Data;
using Zozuv.Game.Shell;

namespace Zozuv.Game.Hub;

// The shop's free-gem offer: a rewarded advert pays 15 gems, or 4 rubies on every fifth view of the day.
public sealed partial class MainScene
{
    public const int TextAdvertsUsed = 105;

    /// <summary>True from the advert's request until its answer has been handled: more presses do nothing
    /// (a second press would answer Failed after a good view, or show the advert twice).</summary>
    bool shopAdvertPending;

    public void OnClickShopFreeGem()
    {
        if (shopAdvertPending) return;
        if (ADManager.CanSeeAD())
        {
            shopAdvertPending = true;
            ADManager.Instance.ShowMovieAD(OnShowResult);
            return;
        }
        var used = SecurityPrefs.GetInt(StoreKeys.RewardAdvertsToday, 0) >= GameData.ADSPLAY_MAX;
        OnClickShowAlram(GetLocaleText(used ? TextAdvertsUsed : TextAdvertFailed), "", "");
    }

    public void OnShowResult(ADManager.ShowResult result)
    {
        switch (result)
        {
            case ADManager.ShowResult.Finished: StartCoroutine(OnShowResultFinished()); break;
            case ADManager.ShowResult.Skipped: StartCoroutine(OnShowResultSkipped()); break;
            case ADManager.ShowResult.Failed: StartCoroutine(OnShowResultFailed()); break;
            default: shopAdvertPending = false; break;
        }
    }

    IEnumerator OnShowResultFailed()
    {
        yield return null;
        shopAdvertPending = false;
        OnClickShowAlramDelay(GetLocaleText(TextAdvertFailed), "", "", AdvertToastDelay);
    }

    IEnumerator OnShowResultSkipped()
    {
        yield return null;
        shopAdvertPending = false;
        OnClickShowAlramDelay(GetLocaleText(TextAdvertSkipped), "", "", AdvertToastDelay);
    }

    IEnumerator OnShowResultFinished()
    {
        yield return null;
        shopAdvertPending = false;
        var n = (int)Math.Min((long)SecurityPrefs.GetInt(StoreKeys.RewardAdvertsToday, 0) + 1, int.MaxValue);
        SecurityPrefs.SetInt(StoreKeys.RewardAdvertsToday, n);
        var amount = ADManager.GetRewardADGemAmount(n);
        var rubies = n % 5 == 0;
        var gems = ReceiveEffectPanel_Shop_Gem?.TargetPanelText?.Text;
        var ruby = ReceiveEffectPanel_Shop_Ruby?.TargetPanelText?.Text;
        GrantThroughBox(rubies ? ZVItem.Ruby : ZVItem.Gem, amount, rubies ? PlayUIEffect_ADReward_Ruby : PlayUIEffect_ADReward_Gem,
            (ReceiveEffectPanel_Shop_Gem, gems), (ReceiveEffectPanel_Shop_Ruby, ruby));
    }
}
