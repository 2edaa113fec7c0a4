namespace Zozuv.Engine.Platform;

/// <summary>Stand-ins that answer at once and record what they were asked, for the headless host and tests.
/// The desktop host replaces the ones that have a face.</summary>
public sealed class RecordingDevice(ServiceLog log, string language = "en") : IDeviceServices
{
    public string SystemLanguage { get; set; } = language;
    public bool QuitRequested { get; private set; }
    public void OpenUrl(string url) => log.Write("device", "open-url", new { url });
    public void Quit() { QuitRequested = true; log.Write("device", "quit"); }
}

public sealed class LocalGamesService(ServiceLog log) : IGamesService
{
    readonly Dictionary<string, byte[]> saves = new();
    public bool IsSignedIn { get; private set; }
    public string PlayerName => "Player";
    /// <summary>When false, sign-in never answers (to test time-outs).</summary>
    public bool Answers { get; set; } = true;
    public bool SignInSucceeds { get; set; } = true;
    public Dictionary<string, long> Scores { get; } = new();
    public HashSet<string> Achievements { get; } = new();

    public void SignIn(Action<bool> done)
    {
        log.Write("games", "sign-in");
        if (!Answers) return;
        IsSignedIn = SignInSucceeds;
        done(IsSignedIn);
    }
    public void ReportAchievement(string id, double progress) { Achievements.Add(id); log.Write("games", "achievement", new { id, progress }); }
    public void ReportScore(string leaderboard, long score) { Scores[leaderboard] = score; log.Write("games", "score", new { leaderboard, score }); }
    public void ShowAchievements() => log.Write("games", "show-achievements");
    public void ShowLeaderboards() => log.Write("games", "show-leaderboards");
    /// <summary>When false, saved-game commits and reads are held unanswered until <see cref="AnswerHeldSavedGames"/>
    /// (to test time-outs and late answers).</summary>
    public bool SavedGamesAnswer { get; set; } = true;
    /// <summary>When false, saved-game commits and reads fail even while signed in.</summary>
    public bool SavedGamesSucceed { get; set; } = true;
    readonly List<Action> heldAnswers = new();

    public void CommitSavedGame(string name, byte[] data, string description, Action<bool> done)
    {
        log.Write("games", "commit-save", new { name, bytes = data.Length });
        Answer(() =>
        {
            if (!IsSignedIn || !SavedGamesSucceed) { done(false); return; }
            saves[name] = data.ToArray();
            done(true);
        });
    }

    public void ReadSavedGame(string name, Action<bool, byte[]?> done)
    {
        log.Write("games", "read-save", new { name });
        Answer(() =>
        {
            if (IsSignedIn && SavedGamesSucceed && saves.TryGetValue(name, out var d)) done(true, d.ToArray()); else done(false, null);
        });
    }

    /// <summary>Delivers the saved-game answers held back while <see cref="SavedGamesAnswer"/> was false.</summary>
    public void AnswerHeldSavedGames()
    {
        var held = heldAnswers.ToArray();
        heldAnswers.Clear();
        foreach (var a in held) a();
    }

    void Answer(Action answer)
    {
        if (SavedGamesAnswer) answer(); else heldAnswers.Add(answer);
    }
}

/// <summary>Every advert is watched to the end at once (or closed early, when told to skip).</summary>
public sealed class LocalAdverts(ServiceLog log) : OneShotAdverts(log)
{
    protected override void Play(Action<AdShowResult> finished) =>
        finished(Outcome == AdvertOutcome.Skip ? AdShowResult.Skipped : AdShowResult.Finished);
}

public sealed class RecordingShare(ServiceLog log) : IShareService
{
    Action? held;
    public int Count { get; private set; }
    /// <summary>When false, a share sheet stays open until <see cref="AnswerHeld"/> (to test a slow answer).</summary>
    public bool Answers { get; set; } = true;

    public void Share(string filePath, string text, string link, Action<bool> done)
    {
        Count++;
        log.Write("share", "share", new { file = Path.GetFileName(filePath), text, link });
        if (Answers) done(true); else held = () => done(true);
    }

    public void AnswerHeld()
    {
        var h = held;
        held = null;
        h?.Invoke();
    }
}
