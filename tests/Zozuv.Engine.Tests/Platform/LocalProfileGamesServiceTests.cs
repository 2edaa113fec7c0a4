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
        var games = new LocalProfileGamesService(dir, new ServiceLog(), log, () => new DateTime(2026, 3, 4, 5, 6, 7));
        games.SignIn(_ => { });
        return games;
    }

    [Theory]
    [InlineData("")]
    [InlineData("{ \"stage\": 12")]
    [InlineData("null")]
    [InlineData("[1, 2]")]
    [InlineData("{ \"stage\": \"many\" }")]
    public void A_damaged_scores_or_achievements_file_is_kept_aside_and_the_profile_goes_on(string damaged)
    {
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
        Assert.Equal(2, kept.Length);
        Assert.All(kept, f => Assert.Equal(damaged, File.ReadAllText(f)));
    }

    [Fact]
    public void A_full_disk_fails_only_the_call_it_belongs_to()
    {
        if (!File.Exists("/dev/full")) return; // the full-disk device exists on Linux only
        var games = Open();
        games.CommitSavedGame("save.zvm", [1, 2, 3], "", _ => { });
        foreach (var name in new[] { "scores.json", "achievements.json", "save.zvm" })
            File.CreateSymbolicLink(Path.Combine(games.Folder, name + ".tmp"), "/dev/full");

        games.ReportScore("stage", 40);
        games.ReportAchievement("first", 100);
        bool? committed = null;
        games.CommitSavedGame("save.zvm", [9, 9], "", ok => committed = ok);

        Assert.False(committed);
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
        Directory.CreateDirectory(Path.Combine(games.Folder, "save.zvm"));
        var answers = new List<bool>();
        games.ReadSavedGame("save.zvm", (ok, _) => answers.Add(ok));
        games.CommitSavedGame("save.zvm", [1], "", answers.Add);
        Assert.Equal([false, false], answers);
    }
}
