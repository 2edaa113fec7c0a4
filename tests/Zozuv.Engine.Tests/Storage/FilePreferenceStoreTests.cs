using Zozuv.Engine.Logging;
using Zozuv.Engine.Storage;

namespace Zozuv.Engine.Tests.Storage;

public class FilePreferenceStoreTests : IDisposable
{
    readonly string dir = Path.Combine(Path.GetTempPath(), "zozuv-store-" + Guid.NewGuid().ToString("N"));
    readonly GameLog log = new();
    static DateTime Now() => new(2026, 3, 4, 5, 6, 7);

    FilePreferenceStore Open() => new(dir, log, Now);

    public void Dispose() { if (Directory.Exists(dir)) Directory.Delete(dir, true); }

    [Fact]
    public void Reads_see_unsaved_writes_and_only_save_makes_them_durable()
    {
        var s = Open();
        s.Set("a", "1");
        Assert.Equal("1", s.Get("a"));
        Assert.Null(Open().Get("a"));
        s.Save();
        Assert.Equal("1", Open().Get("a"));
    }

    [Fact]
    public void A_crash_between_temp_write_and_rename_keeps_the_old_values()
    {
        var s = Open();
        s.Set("gold", "100");
        s.Save();
        s.Set("gold", "999");
        s.BeforeReplace = () => throw new IOException("power cut");
        Assert.Throws<IOException>(() => s.Save());
        Assert.Equal("100", Open().Get("gold"));
    }

    [Fact]
    public void A_damaged_file_is_moved_aside_and_the_backup_restores_the_last_good_save()
    {
        var s = Open();
        s.Set("gold", "100"); s.Save();
        s.Set("gold", "200"); s.Save(); // .bak now holds 100
        File.WriteAllText(s.FilePath, "{ not json");
        var reopened = Open();
        Assert.Equal("100", reopened.Get("gold"));
        Assert.Single(Directory.GetFiles(dir, "prefs.json.damaged-*"));
        Assert.Contains(log.Recent, l => l.Contains("moved aside"));
    }

    [Fact]
    public void With_nothing_readable_the_game_starts_from_empty_values()
    {
        Directory.CreateDirectory(dir);
        File.WriteAllText(Path.Combine(dir, "prefs.json"), "\u0000\u0001garbage");
        var s = Open();
        Assert.Empty(s.Keys);
        Assert.Contains(log.Recent, l => l.Contains("empty values"));
    }
}
