using Zozuv.Engine.Core;
using Zozuv.Engine.Hosting;
using Zozuv.Engine.Platform;
using Zozuv.Game.Data;

namespace Zozuv.Game.Shell;

/// <summary>The one bridge to rewarded adverts: keeps at most one loaded advert, shows it on request and
/// reports the outcome. Service callbacks only raise flags; the per-frame step acts on them.</summary>
public sealed class ADManager : Component
{
    public const string ObjectName = "APManager";

    public enum ShowResult { Failed = 0, Skipped = 1, Finished = 2 }

    // The publisher's unit is a build setting; the sample unit stands in while testing.
    public static string RewardAdUnitId => Environment.GetEnvironmentVariable("ZOZUV_REWARD_AD_UNIT") ?? "zozuv-rewarded";
    const string SampleUnitId = "sample-rewarded";

    public bool bTestMode;
    Action<ShowResult>? ADComplete;
    bool bRewardLoading;
    bool rewardReady;
    // Written by the service's callbacks, which may run on another thread; read and cleared by the frame step.
    volatile bool _flag_InitCompleted, _flag_RewardLoaded, _flag_RewardFailed, _flag_RewardShown;
    double _reward_Amount;
    /// <summary>The advert being shown could not play: its requester hears Failed, not Skipped.</summary>
    bool _reward_ShowFailed;

    public bool bADRewardStarted { get; private set; }
    public bool bADRewarded { get; private set; }

    IAdvertService Service => Host.Platform.Adverts;

    public static ADManager Instance => PersistentSingleton.Instance<ADManager>(ObjectName);

    /// <summary>The instance if one was made, without making one.</summary>
    public static ADManager? Existing => PersistentSingleton.Existing<ADManager>(ObjectName);

    public void Init()
    {
        if (Service is OneShotAdverts standIn) standIn.Texts = StandInTexts;
        Service.Initialize(() => _flag_InitCompleted = true);
    }

    /// <summary>Texts of the desktop's advert card, in the language the player chose.</summary>
    public const int TextCardTitle = 1980, TextCardCountdown = 1981, TextCardEarned = 1982, TextCardClose = 1983;

    AdvertTexts StandInTexts()
    {
        var lang = SecurityPrefs.GetInt(StoreKeys.Language, 0);
        var tables = GameDataLoader.LoadShared(Host.Content);
        string T(int id, string english)
        {
            var list = tables.Locales.Count == 0 ? null : tables.Locales[lang >= 0 && lang < tables.Locales.Count ? lang : 0].LocaleText;
            return list != null && id < list.Count && list[id].Length > 0 ? list[id] : english;
        }
        var e = AdvertTexts.English;
        return new AdvertTexts(T(TextCardTitle, e.Title), T(TextCardCountdown, e.Countdown), T(TextCardEarned, e.Earned), T(TextCardClose, e.Close));
    }

    public void LoadRewardedAd()
    {
        if (rewardReady && Service.CanShow) return;
        if (bRewardLoading) return;
        rewardReady = false;
        bRewardLoading = true;
        CancelInvoke(nameof(LoadRewardedAd));
        Invoke(nameof(CancelRewardLoading), 20f);
        Service.LoadRewarded(bTestMode ? SampleUnitId : RewardAdUnitId, ok =>
        {
            if (ok) _flag_RewardLoaded = true; else _flag_RewardFailed = true;
        });
    }

    public void CancelRewardLoading()
    {
        CancelInvoke(nameof(CancelRewardLoading));
        bRewardLoading = false;
    }

    public void ShowMovieAD(Action<ShowResult> NewCallback, bool bGame = false)
    {
        if (!rewardReady || !Service.CanShow) { NewCallback(ShowResult.Failed); return; }
        ADComplete = NewCallback;
        bADRewardStarted = true;
        bADRewarded = false;
        Service.ShowRewarded(r =>
        {
            _reward_Amount = r == AdShowResult.Finished ? 1 : 0;
            _reward_ShowFailed = r == AdShowResult.Failed;
            _flag_RewardShown = true;
        });
    }

    protected override void Update()
    {
        if (_flag_InitCompleted)
        {
            _flag_InitCompleted = false;
            bRewardLoading = false;
            LoadRewardedAd();
        }
        if (_flag_RewardLoaded)
        {
            _flag_RewardLoaded = false;
            CancelRewardLoading();
            rewardReady = true;
        }
        if (_flag_RewardFailed)
        {
            _flag_RewardFailed = false;
            CancelRewardLoading();
            var done = ADComplete;
            ADComplete = null;
            done?.Invoke(ShowResult.Failed);
            CancelInvoke(nameof(LoadRewardedAd));
            Invoke(nameof(LoadRewardedAd), 5f);
        }
        if (_flag_RewardShown)
        {
            _flag_RewardShown = false;
            if (_reward_Amount > 0) bADRewarded = true;
            var done = ADComplete;
            // Closed before the reward is Skipped; an advert that could not play at all is Failed. Either way the
            // slot is emptied and refilled a second later, so it never stays stuck.
            var result = bADRewarded ? ShowResult.Finished : bADRewardStarted && !_reward_ShowFailed ? ShowResult.Skipped : ShowResult.Failed;
            _reward_ShowFailed = false;
            rewardReady = false;
            ADComplete = null;
            bADRewardStarted = bADRewarded = bRewardLoading = false;
            done?.Invoke(result);
            CancelInvoke(nameof(LoadRewardedAd));
            Invoke(nameof(LoadRewardedAd), 1f);
        }
    }

    public static bool CanSeeAD()
    {
        if (GPManager.CheckFreeDate(SecurityPrefs.GetInt(StoreKeys.LastRewardAdvertDate, 0), false))
        {
            SecurityPrefs.SetInt(StoreKeys.RewardAdvertsToday, 0);
            SecurityPrefs.SetInt(StoreKeys.LastRewardAdvertDate, GPManager.LocalTime());
            SecurityPrefs.Save();
        }
        var m = Existing;
        return SecurityPrefs.GetInt(StoreKeys.RewardAdvertsToday, 0) < GameData.ADSPLAY_MAX && m != null && m.rewardReady && m.Service.CanShow;
    }

    public static int GetRewardADGemAmount(int RewardADPlayCount)
    {
        if (RewardADPlayCount > GameData.ADSPLAY_MAX) return 0;
        return RewardADPlayCount % 5 != 0 ? GameData.PLZ_DO_NOT_EDIT_FREEGEM_SEEAD : GameData.PLZ_DO_NOT_EDIT_FREERUBY_SEEAD;
    }
}
