/*
 * Exercises a games service that keeps scores, achievements and saved games as files in a local
 * folder. Tests share one temporary folder per test instance and call Open again to stand for the
 * next start of the game, so whatever a second Open shows must have come from disk. Failures are
 * provoked with damaged files, a hook that throws, a directory in a file's place, links and an
 * oversized file, and each must stay within the call it touches.
 */
using Zozuv.Engine.Logging;
using Zozuv.Engine.Platform;

namespace Zozuv.Engine.Tests.Platform;

public class LocalProfileGamesServiceTests : IDisposable
{
    readonly TempFolder temp = new();
    string dir => temp.Path;
    readonly GameLog log = new();

    public void Dispose() => temp.Dispose();

    LocalProfileGamesService Open()
    {
        // The clock is fixed, so names or contents that depend on the time come out the same on
        // every run.
        var games = new LocalProfileGamesService(dir, new ServiceLog(), log, () => new DateTime(2026, 3, 4, 5, 6, 7));
        games.SignIn(_ => { });
        return games;
    }

    [Fact]
    public void Scores_and_achievements_are_kept_as_plain_json_and_read_back_by_the_next_start()
    {
        var games = Open();
        games.ReportScore("stage", 12);
        games.ReportScore("stage", 7); // not a best: the file keeps 12
        games.ReportAchievement("first_kick", 100);
        // Only the achievement reported at 100 reaches the file; this one at 40 is left out.
        games.ReportAchievement("boss", 40);
        var folder = Path.Combine(dir, "games-service");
        Assert.Equal("{\"stage\":12}", File.ReadAllText(Path.Combine(folder, "scores.json")));
        Assert.Equal("[\"first_kick\"]", File.ReadAllText(Path.Combine(folder, "achievements.json")));

        var again = Open();
        Assert.Equal(12, again.Scores["stage"]);
        Assert.Equal(["first_kick"], again.Achievements);
    }

    /// <summary>
    /// The cases differ in how they fail: no text at all, JSON cut off midway, valid JSON holding
    /// null, an array of numbers, and an object whose value is text instead of a number. None of
    /// them fits either file.
    /// </summary>
    [Theory]
    [InlineData("")]
    [InlineData("{ \"stage\": 12")]
    [InlineData("null")]
    [InlineData("[1, 2]")]
    [InlineData("{ \"stage\": \"many\" }")]
    public void A_damaged_scores_or_achievements_file_is_kept_aside_and_the_profile_goes_on(string damaged)
    {
        // Opening once first makes the folder exist, so the damaged files can be planted before
        // the service that has to cope with them starts.
        var folder = Open().Folder;
        File.WriteAllText(Path.Combine(folder, "scores.json"), damaged);
        File.WriteAllText(Path.Combine(folder, "achievements.json"), damaged);

        var games = Open();
        Assert.Empty(games.Scores);
        games.ReportScore("stage", 40);
        games.ReportAchievement("first", 100);

        Assert.Equal(40, Open().Scores["stage"]);
        Assert.Contains("first", Open().Achievements);
        var kept = Directory.GetFiles(folder, "*.damaged-*");
        // One copy for each of the two files. The later opens add none, because by then both files
        // have been replaced with readable ones.
        Assert.Equal(2, kept.Length);
        Assert.All(kept, f => Assert.Equal(damaged, File.ReadAllText(f)));
    }

    [Fact]
    public void A_full_disk_fails_only_the_call_it_belongs_to()
    {
        var games = Open();
        games.CommitSavedGame("save.zvm", [1, 2, 3], "", _ => { });
        // The disk refuses once the new contents are written (a link to /dev/full no longer stands in for
        // this: a write never goes through a link).
        games.BeforeReplace = () => throw new IOException("No space left on device");

        games.ReportScore("stage", 40);
        games.ReportAchievement("first", 100);
        bool? committed = null;
        games.CommitSavedGame("save.zvm", [9, 9], "", ok => committed = ok);

        Assert.False(committed);
        // The score could not be saved, yet it stays in memory and ReportScore did not throw.
        Assert.Equal(40, games.Scores["stage"]);
        byte[]? read = null;
        games.ReadSavedGame("save.zvm", (_, data) => read = data);
        Assert.Equal([1, 2, 3], read); // the last good cloud copy is untouched
        Assert.Empty(Directory.GetFiles(games.Folder, "*.tmp"));
    }

    [Fact]
    public void A_saved_game_that_cannot_be_read_or_replaced_answers_false()
    {
        var games = Open();
        // A directory holding the save's name makes both the read and the replacement fail. The
        // answers arrive during the calls, so the list can be checked right away.
        Directory.CreateDirectory(Path.Combine(games.Folder, "save.zvm"));
        var answers = new List<bool>();
        games.ReadSavedGame("save.zvm", (ok, _) => answers.Add(ok));
        games.CommitSavedGame("save.zvm", [1], "", answers.Add);
        Assert.Equal([false, false], answers);
    }

    [Fact]
    public void Profile_files_are_written_beside_a_planted_link_and_an_oversized_one_is_not_read()
    {
        var games = Open();
        var victim = Path.Combine(temp.Path, "victim");
        File.WriteAllText(victim, "keep me");
        // The links sit at the save name plus ".tmp". A write that opened that name and followed
        // the link would overwrite the victim file.
        foreach (var name in new[] { "scores.json", "save.zvm" })
            File.CreateSymbolicLink(Path.Combine(games.Folder, name + ".tmp"), victim);
        bool? committed = null;
        games.CommitSavedGame("save.zvm", [4, 5], "", ok => committed = ok);
        games.ReportScore("stage", 7);
        Assert.True(committed);
        Assert.Equal("keep me", File.ReadAllText(victim));
        Assert.Equal(7, Open().Scores["stage"]);

        // SetLength grows the file to one byte past the limit without writing that much data.
        using (var f = File.OpenWrite(Path.Combine(games.Folder, "save.zvm"))) f.SetLength(LocalProfileGamesService.MaxFileBytes + 1);
        bool? read = null;
        games.ReadSavedGame("save.zvm", (ok, _) => read = ok);
        Assert.False(read);
    }
}
