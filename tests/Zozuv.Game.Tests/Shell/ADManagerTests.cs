/*
 * Checks how ADManager loads, shows and counts rewarded adverts, with HeldAdverts in place of a
 * real service so that a test decides when a load is answered and how a show ends. The constructor
 * builds a headless host around that service and takes the shared ADManager. Tests then call
 * ADManager, answer loads by hand, and step time to just before and just after each delay, using
 * adverts.Loads to see whether a new request went out.
 */
using Zozuv.Engine.Audio;
using Zozuv.Engine.Hosting;
using Zozuv.Engine.Platform;
using Zozuv.Engine.Storage;
using Zozuv.Game.Data;
using Zozuv.Game.Shell;

namespace Zozuv.Game.Tests.Shell;

public sealed class ADManagerTests
{
    /// <summary>An advert service that answers loads only when told and ends each show with a set outcome.</summary>
    sealed class HeldAdverts : IAdvertService
    {
        /// <summary>
        /// Holds only the latest callback: a second LoadRewarded replaces one not yet answered.
        /// </summary>
        Action<bool>? pendingLoad;
        public int Loads;
        public bool Ready;
        public AdShowResult Outcome = AdShowResult.Finished;
        public void Initialize(Action done) => done();
        public void LoadRewarded(string unitId, Action<bool> loaded) { Loads++; pendingLoad = loaded; }
        public bool CanShow => Ready;
        /// <summary>
        /// Ready is cleared before done runs, so code called back from the show already finds no
        /// advert to show.
        /// </summary>
        public void ShowRewarded(Action<AdShowResult> done) { Ready = false; done(Outcome); }
        /// <summary>
        /// pendingLoad is emptied before the callback runs, so a load started inside it is not
        /// wiped out.
        /// </summary>
        public void AnswerLoad(bool ok) { Ready = ok; var p = pendingLoad; pendingLoad = null; p?.Invoke(ok); }
    }

    readonly HeldAdverts adverts = new();
    readonly HeadlessHost host;
    readonly ADManager ads;

    public ADManagerTests()
    {
        var log = new ServiceLog();
        host = new HeadlessHost(new HostOptions
        {
            Store = new MemoryPreferenceStore(),
            Audio = new NullAudio(log),
            ServiceLog = log,
            Platform = new PlatformServices
            {
                Device = new RecordingDevice(log),
                Games = new LocalGamesService(log),
                Adverts = adverts,
                Share = new RecordingShare(log),
            },
        });
        // Instance is static, so it is read only after this test's host has been built around
        // adverts.
        ads = ADManager.Instance;
        host.Frames(1);
    }

    void LoadOne()
    {
        ads.LoadRewardedAd();
        adverts.AnswerLoad(true);
        host.Frames(1);
    }

    /// <summary>
    /// The rows cover both sides of the limit: 25 still pays 4 and 26 pays nothing. Zero counts as
    /// a multiple of five and pays 4, while 1 and 24 pay 15.
    /// </summary>
    [Theory]
    [InlineData(0, 4)]
    [InlineData(1, 15)]
    [InlineData(5, 4)]
    [InlineData(24, 15)]
    [InlineData(25, 4)]
    [InlineData(26, 0)]
    public void The_nth_advert_of_a_day_pays_gems_rubies_on_every_fifth_and_nothing_past_25(int n, int amount) =>
        Assert.Equal(amount, ADManager.GetRewardADGemAmount(n));

    [Theory]
    [InlineData(AdShowResult.Finished, ADManager.ShowResult.Finished)]
    [InlineData(AdShowResult.Skipped, ADManager.ShowResult.Skipped)]
    [InlineData(AdShowResult.Failed, ADManager.ShowResult.Failed)] // could not play: not a skip, and the slot still refills
    public void A_shown_advert_reports_its_outcome_once_and_a_new_load_starts_1_s_later(AdShowResult outcome, ADManager.ShowResult expected)
    {
        ads.LoadRewardedAd();
        ads.LoadRewardedAd(); // two calls in one frame start one request
        Assert.Equal(1, adverts.Loads);
        adverts.AnswerLoad(true);
        host.Frames(1);

        adverts.Outcome = outcome;
        var results = new List<ADManager.ShowResult>();
        ads.ShowMovieAD(results.Add);
        Assert.True(ads.bADRewardStarted);
        // The outcome arrives with the next frame, not inside ShowMovieAD; until then
        // bADRewardStarted stays true.
        host.Frames(1);
        Assert.Equal([expected], results);
        Assert.False(ads.bADRewardStarted);
        // 0.9 s is short of the 1 s delay, so the count stays at 1; the further 0.2 s passes it.
        host.Advance(0.9f);
        Assert.Equal(1, adverts.Loads);
        host.Advance(0.2f);
        Assert.Equal(2, adverts.Loads);
    }

    [Fact]
    public void With_nothing_loaded_a_show_fails_at_once_and_a_failed_load_retries_after_5_s()
    {
        ADManager.ShowResult? result = null;
        ads.ShowMovieAD(r => result = r);
        // No frame is stepped first: with nothing loaded, the callback runs inside the call.
        Assert.Equal(ADManager.ShowResult.Failed, result);

        ads.LoadRewardedAd();
        adverts.AnswerLoad(false);
        host.Frames(1);
        host.Advance(4.9f);
        Assert.Equal(1, adverts.Loads);
        host.Advance(0.2f);
        Assert.Equal(2, adverts.Loads);
    }

    [Fact]
    public void A_load_that_never_answers_stops_blocking_new_ones_after_20_s()
    {
        ads.LoadRewardedAd();
        host.Advance(19.9f);
        // At 19.9 s the unanswered load still blocks this call; 0.2 s later the same call starts a
        // second request.
        ads.LoadRewardedAd();
        Assert.Equal(1, adverts.Loads);
        host.Advance(0.2f);
        ads.LoadRewardedAd();
        Assert.Equal(2, adverts.Loads);
    }

    [Fact]
    public void The_day_allows_25_counted_adverts_and_the_next_day_resets_the_count()
    {
        SecurityPrefs.SetInt(StoreKeys.LastNetworkTimeDate, GPManager.LocalTime()); // the network clock was asked today
        LoadOne();
        Assert.True(ADManager.CanSeeAD());
        // Writes the day's limit straight into the store instead of playing that many adverts.
        SecurityPrefs.SetInt(StoreKeys.RewardAdvertsToday, GameData.ADSPLAY_MAX);
        Assert.False(ADManager.CanSeeAD());

        host.ShiftLocalClock(TimeSpan.FromDays(1));
        Assert.True(ADManager.CanSeeAD());
        // The default of -1 tells a stored 0 from a missing key, so this proves the count was
        // written back.
        Assert.Equal(0, SecurityPrefs.GetInt(StoreKeys.RewardAdvertsToday, -1));
        Assert.Equal(GPManager.LocalTime(), SecurityPrefs.GetInt(StoreKeys.LastRewardAdvertDate, 0));
    }
}
