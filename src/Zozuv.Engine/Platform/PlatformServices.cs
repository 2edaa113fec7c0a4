namespace Zozuv.Engine.Platform;

/// <summary>The device and the system around the game.</summary>
public interface IDeviceServices
{
    /// <summary>The system language as a two-letter ISO code ("en", "ko", ...).</summary>
    string SystemLanguage { get; }
    void OpenUrl(string url);
    void Quit();
}

/// <summary>A games service: sign-in, achievements, leaderboards and saved games.</summary>
public interface IGamesService
{
    bool IsSignedIn { get; }
    string PlayerName { get; }
    void SignIn(Action<bool> done);
    void ReportAchievement(string id, double progress);
    void ReportScore(string leaderboard, long score);
    void ShowAchievements();
    void ShowLeaderboards();
    void CommitSavedGame(string name, byte[] data, string description, Action<bool> done);
    void ReadSavedGame(string name, Action<bool, byte[]?> done);
}

public enum AdShowResult { Failed = 0, Skipped = 1, Finished = 2 }

/// <summary>Rewarded adverts.</summary>
public interface IAdvertService
{
    void Initialize(Action done);
    void LoadRewarded(string unitId, Action<bool> loaded);
    bool CanShow { get; }
    void ShowRewarded(Action<AdShowResult> done);
}

/// <summary>How the stand-in adverts answer: as the player acts (the card waits for its close button), or
/// always watched to the end, always closed early, failing to play, or with no advert to load.</summary>
public enum AdvertOutcome { Player, Finish, Skip, Fail, NoFill }

/// <summary>The words an advert stand-in shows, in the player's language; <see cref="Countdown"/> holds "{0}"
/// for the seconds left.</summary>
public sealed record AdvertTexts(string Title, string Countdown, string Earned, string Close)
{
    public static readonly AdvertTexts English = new("Advert", "Reward in {0} s", "Reward earned!", "Close");
}

/// <summary>Adverts that load at once and play each loaded advert once; showing with nothing loaded, or where
/// nothing can play, answers Failed. Every call is written to the service log. Every answer comes from a
/// thread of its own, as an advertising service's may, so the game's hand-over to its frame loop is always
/// exercised; the stand-in waits for that thread, so a scripted run repeats exactly.</summary>
public abstract class OneShotAdverts(ServiceLog log) : IAdvertService
{
    volatile bool loaded;

    /// <summary>Set by a switch: answer no-fill, fail or skip whatever the player does.</summary>
    public AdvertOutcome Outcome { get; set; }

    /// <summary>The words the stand-in shows; the game hands in its own texts.</summary>
    public Func<AdvertTexts>? Texts { get; set; }

    protected AdvertTexts CurrentTexts => Texts?.Invoke() ?? AdvertTexts.English;

    public void Initialize(Action done) { log.Write("adverts", "initialize"); OffThread(done); }

    public void LoadRewarded(string unitId, Action<bool> done)
    {
        var ok = Outcome != AdvertOutcome.NoFill;
        loaded = ok;
        log.Write("adverts", "load", new { unit = unitId, ok });
        OffThread(() => done(ok));
    }

    public bool CanShow => loaded;

    public void ShowRewarded(Action<AdShowResult> done)
    {
        if (!loaded || !CanPlay) { Report(AdShowResult.Failed, done); return; }
        if (Outcome == AdvertOutcome.Fail)
        {
            // An advert that fails to play is used up, as one that played is.
            loaded = false;
            Report(AdShowResult.Failed, done);
            return;
        }
        loaded = false;
        Play(r => Report(r, done));
    }

    void Report(AdShowResult result, Action<AdShowResult> done)
    {
        log.Write("adverts", "show", new { result = result.ToString() });
        OffThread(() => done(result));
    }

    static void OffThread(Action answer)
    {
        var worker = new Thread(() => answer()) { IsBackground = true, Name = "advert answer" };
        worker.Start();
        worker.Join();
    }

    /// <summary>False where an advert cannot play now; the loaded advert is kept for a later show.</summary>
    protected virtual bool CanPlay => true;

    /// <summary>Plays the advert and reports how it ended.</summary>
    protected abstract void Play(Action<AdShowResult> finished);
}

/// <summary>Hands a file, a text and a link to whatever the system shares with.</summary>
public interface IShareService
{
    void Share(string filePath, string text, string link, Action<bool> done);
}

/// <summary>Every service the host offers the game.</summary>
public sealed class PlatformServices
{
    public required IDeviceServices Device { get; init; }
    public required IGamesService Games { get; init; }
    public required IAdvertService Adverts { get; init; }
    public required IShareService Share { get; init; }
    /// <summary>The network clock that guards daily rewards against a device clock set forward.</summary>
    public INetworkTimeSource NetworkTime { get; init; } = NoNetworkTime.Instance;
    /// <summary>Reads the drawn frame for a shared screenshot.</summary>
    public IScreenCapture ScreenCapture { get; init; } = new BlankScreenCapture();
}
