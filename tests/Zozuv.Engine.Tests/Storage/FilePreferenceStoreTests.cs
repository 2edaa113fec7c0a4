/*
 * Drives a FilePreferenceStore over a real temporary folder through writing, saving, damage and
 * reopening. Set changes values in memory; Save writes a .tmp file, runs the BeforeReplace hook,
 * then renames it over prefs.json, leaving the earlier content in .bak. Open builds another store
 * on the same folder, so what it returns comes from disk alone, which is how the tests tell saved
 * values from unsaved ones. A store that cannot be read is moved to a .damaged- name and the
 * backup is loaded instead. The stores of one test share the folder, the log and a fixed clock.
 */
using Zozuv.Engine.Logging;
using Zozuv.Engine.Storage;

namespace Zozuv.Engine.Tests.Storage;

public class FilePreferenceStoreTests : IDisposable
{
    readonly TempFolder temp = new();
    string dir => temp.Path;
    readonly GameLog log = new();
    /// <summary>
    /// The clock does not move, so two damaged copies set aside in one test get the same time and
    /// the store has to find them different names.
    /// </summary>
    static DateTime Now() => new(2026, 3, 4, 5, 6, 7);

    FilePreferenceStore Open() => new(dir, log, Now);

    public void Dispose() => temp.Dispose();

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
    public void The_file_is_the_serializers_indented_sorted_object_and_reads_back_whole()
    {
        var s = Open();
        // The keys b and B must stay apart and sort by ordinal value, giving B, a, b, k, é. The
        // values cover quotes, control characters, text beyond ASCII and an empty string, which
        // must come back as "" and not as a missing entry.
        var values = new Dictionary<string, string>
        {
            ["b"] = "Bo \"the\" dog\n\ttab", ["a"] = "보리 😀 <&>", ["B"] = "\u0001\u007f", ["é"] = "", ["k"] = "1",
        };
        foreach (var (k, v) in values) s.Set(k, v);
        s.Save();
        var expected = System.Text.Json.JsonSerializer.SerializeToUtf8Bytes(new SortedDictionary<string, string>(values, StringComparer.Ordinal),
            new System.Text.Json.JsonSerializerOptions { WriteIndented = true, Encoder = System.Text.Encodings.Web.JavaScriptEncoder.UnsafeRelaxedJsonEscaping });
        // Bytes are compared, not parsed values, so indentation, escaping, key order and the
        // absence of a byte order mark all count.
        Assert.Equal(expected, File.ReadAllBytes(s.FilePath));
        var reopened = Open();
        Assert.All(values, p => Assert.Equal(p.Value, reopened.Get(p.Key)));

        // A later duplicate wins and a null value is no entry, as the serializer read them.
        File.WriteAllText(s.FilePath, "{ \"k\": \"1\", \"n\": null, \"k\": \"2\" }");
        var odd = Open();
        Assert.Equal("2", odd.Get("k"));
        Assert.False(odd.Has("n"));
    }

    [Fact]
    public void A_crash_between_temp_write_and_rename_keeps_the_old_values()
    {
        var s = Open();
        s.Set("gold", "100");
        s.Save();
        s.Set("gold", "999");
        // The hook throws after the temp file is complete but before the rename, so prefs.json
        // still holds gold 100 when a new store reads it.
        s.BeforeReplace = () => throw new IOException("power cut");
        Assert.Throws<IOException>(() => s.Save());
        Assert.Equal("100", Open().Get("gold"));
    }

    [Fact]
    public void A_save_writes_nothing_only_when_the_file_and_its_backup_already_hold_it()
    {
        var s = Open();
        var writes = 0;
        // The hook runs once in a save that reaches the disk and not at all in one that is
        // skipped, so the counter tells the two apart even where the bytes end up equal.
        s.BeforeReplace = () => writes++;
        s.Set("gold", "100"); s.Save();
        s.Set("gold", "200"); s.Save(); // .bak holds gold 100
        s.Save(); // the backup still differs: written, and the backup now holds gold 200 too
        Assert.Equal(3, writes);
        Assert.Equal(File.ReadAllBytes(s.FilePath), File.ReadAllBytes(s.FilePath + ".bak"));
        var before = File.ReadAllBytes(s.FilePath);

        s.Save(); // both hold it: the disk stays as it is
        Assert.Equal(3, writes);
        Assert.Equal(before, File.ReadAllBytes(s.FilePath));

        // A stale temp file beside them, or a backup that is a link (holding the same bytes), is set right by a write.
        File.WriteAllText(s.FilePath + ".tmp", "stale");
        s.Save();
        Assert.Equal(4, writes);
        Assert.False(File.Exists(s.FilePath + ".tmp"));
        var copy = Path.Combine(dir, "copy.json");
        File.Copy(s.FilePath, copy);
        // The link leads to a file with the very bytes the backup should hold, so comparing
        // contents would find nothing to do; the fifth write shows that the kind of file is
        // checked as well.
        File.Delete(s.FilePath + ".bak");
        File.CreateSymbolicLink(s.FilePath + ".bak", copy);
        s.Save();
        Assert.Equal(5, writes);
        Assert.Null(new FileInfo(s.FilePath + ".bak").LinkTarget);
        Assert.Equal("200", Open().Get("gold"));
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

    /// <summary>
    /// The cases run from text that is no JSON to valid JSON of the wrong shape. A number is
    /// refused too: { "gold": 200 } is not read as "200", and since the backup can be read the
    /// answer is its 100.
    /// </summary>
    [Theory]
    [InlineData("")]
    [InlineData("{ \"gold\": \"20")]
    [InlineData("\u0000\u0000\u0000\u0000")]
    [InlineData("gold=200")]
    [InlineData("null")]
    [InlineData("[\"gold\", \"200\"]")]
    [InlineData("{ \"gold\": 200 }")]
    [InlineData("{ \"gold\": { \"v\": \"200\" } }")]
    public void Any_unreadable_store_file_goes_aside_untouched_and_the_backup_is_used(string damaged)
    {
        var s = Open();
        s.Set("gold", "100"); s.Set("name", "Bo"); s.Save();
        s.Set("gold", "200"); s.Save(); // .bak holds gold 100
        File.WriteAllText(s.FilePath, damaged);

        var reopened = Open();
        Assert.Equal("100", reopened.Get("gold"));
        Assert.Equal("Bo", reopened.Get("name"));
        // Saving again after the recovery must neither add a second damaged copy nor change the
        // one set aside.
        reopened.Save();
        reopened.Save();
        var aside = Assert.Single(Directory.GetFiles(dir, "prefs.json.damaged-*"));
        Assert.Equal(damaged, File.ReadAllText(aside));
        Assert.Equal("100", Open().Get("gold"));
    }

    [Fact]
    public void A_damaged_backup_is_kept_aside_too_and_no_damaged_copy_is_written_over()
    {
        var s = Open();
        s.Set("gold", "100"); s.Save(); s.Save();
        File.WriteAllText(s.FilePath, "first");
        File.WriteAllText(s.FilePath + ".bak", "second");
        var fresh = Open();
        Assert.Empty(fresh.Keys);
        // The second save puts gold 5 into .bak as well, which is what the next open falls back on
        // once the store holds "third".
        fresh.Set("gold", "5"); fresh.Save(); fresh.Save();
        File.WriteAllText(fresh.FilePath, "third"); // damaged again within the same second

        Assert.Equal("5", Open().Get("gold"));
        // The pattern matches the copies of both the store and the backup. The contents are sorted
        // because the order of files in a folder is not defined.
        var kept = Directory.GetFiles(dir, "*.damaged-*").Select(File.ReadAllText).Order().ToArray();
        Assert.Equal(["first", "second", "third"], kept);
    }

    [Fact]
    public void A_full_disk_keeps_the_last_save_and_the_values_in_memory_and_leaves_no_temp_file()
    {
        var s = Open();
        s.Set("gold", "100"); s.Save();
        s.Set("gold", "999");
        // The temp file is written, then the disk refuses: a link to /dev/full no longer stands in for this,
        // as a save never writes through a link.
        s.BeforeReplace = () => throw new IOException("No space left on device");

        // A failed save has to clean up its temp file and keep 999 in memory; otherwise the later
        // Save, with no new Set before it, would have nothing to write.
        Assert.Throws<IOException>(() => s.Save());
        Assert.Empty(Directory.GetFiles(dir, "*.tmp"));
        Assert.Equal("999", s.Get("gold"));
        Assert.Equal("100", Open().Get("gold"));
        s.BeforeReplace = null;
        s.Save(); // room again: the next save goes through
        Assert.Equal("999", Open().Get("gold"));
    }

    /// <summary>
    /// The empty suffix plants the link in place of prefs.json itself. File.Delete does nothing
    /// when the file is missing, so the same steps serve the slots that the first save left empty.
    /// </summary>
    [Theory]
    [InlineData(".tmp")]
    [InlineData(".bak")]
    [InlineData("")]
    public void A_link_planted_beside_the_store_is_replaced_never_written_through(string suffix)
    {
        var victim = Path.Combine(dir, "victim.txt");
        File.WriteAllText(victim, "keep me");
        var s = Open();
        s.Set("gold", "100"); s.Save();
        s.Set("gold", "200");
        var planted = s.FilePath + suffix;
        File.Delete(planted);
        File.CreateSymbolicLink(planted, victim);

        s.Save();
        s.Set("gold", "300");
        s.Save();

        Assert.Equal("keep me", File.ReadAllText(victim));
        Assert.Equal("300", Open().Get("gold"));
        Assert.Null(new FileInfo(s.FilePath).LinkTarget);
        // /dev/full answers a write with a disk-full error, so a save that followed the link would
        // throw instead of returning.
        if (File.Exists("/dev/full"))
        {
            // Nor a link to a device: the save is made beside it.
            File.Delete(s.FilePath + ".tmp");
            File.CreateSymbolicLink(s.FilePath + ".tmp", "/dev/full");
            s.Save();
            Assert.Equal("300", Open().Get("gold"));
        }
    }

    [Theory]
    [InlineData(".bak")]
    [InlineData(".tmp")]
    public void A_folder_in_the_backup_or_temp_slot_does_not_stop_the_saves(string suffix)
    {
        var s = Open();
        s.Set("gold", "100"); s.Save();
        File.Delete(s.FilePath + suffix);
        Directory.CreateDirectory(s.FilePath + suffix);
        for (var gold = 200; gold <= 300; gold += 100)
        {
            s.Set("gold", gold.ToString(System.Globalization.CultureInfo.InvariantCulture));
            s.Save();
        }
        Assert.Equal("300", Open().Get("gold"));
        Assert.True(Directory.Exists(s.FilePath + suffix), "the folder is left alone");
        // Two saves meet the folder, yet the log holds one warning for .bak, so it is given once
        // and not per save; a blocked .tmp slot is worked round without this message.
        Assert.Equal(suffix == ".bak" ? 1 : 0, log.Recent.Count(l => l.Contains("saving without it")));
    }

    [Fact]
    public void A_store_that_no_longer_parses_keeps_every_entry_that_still_reads()
    {
        var s = Open();
        s.Set("gold", "100"); s.Set("name", "Bo \"the\" dog"); s.Set("level", "7"); s.Set("broken", "x");
        s.Save();
        // With no backup to fall back on, the values can come from the damaged file alone.
        File.Delete(s.FilePath + ".bak");
        // Removing the closing quote spoils one entry. Keys are sorted, so broken comes first in
        // the file: reading has to pick up again after it to find gold, level and name, the three
        // entries the log counts.
        var text = File.ReadAllText(s.FilePath).Replace("\"broken\": \"x\"", "\"broken\": \"x");
        File.WriteAllText(s.FilePath, text);

        var reopened = Open();
        Assert.Equal("100", reopened.Get("gold"));
        Assert.Equal("Bo \"the\" dog", reopened.Get("name"));
        Assert.Equal("7", reopened.Get("level"));
        Assert.Null(reopened.Get("broken"));
        Assert.Equal(text, File.ReadAllText(Assert.Single(Directory.GetFiles(dir, "prefs.json.damaged-*"))));
        Assert.Contains(log.Recent, l => l.Contains("3 entries were saved"));
    }

    [Fact]
    public void A_store_that_is_not_a_regular_file_or_is_huge_is_refused_unread()
    {
        var s = Open();
        s.Set("gold", "100"); s.Save();
        s.Set("gold", "200"); s.Save(); // .bak holds gold 100
        File.Delete(s.FilePath);
        // SetLength gives the file its size, one byte over the limit, without writing content, so
        // the length alone must cause the refusal.
        using (var huge = File.Create(s.FilePath)) huge.SetLength(FilePreferenceStore.MaxBytes + 1);
        Assert.Equal("100", Open().Get("gold"));
        Assert.Contains(log.Recent, l => l.Contains("MB") && l.Contains("not read"));

        if (OperatingSystem.IsWindows()) return;
        // The link can be created because the open above moved the huge file out of the way.
        // /dev/zero has no end, so a store that tried to read it whole would not come back.
        File.CreateSymbolicLink(s.FilePath, "/dev/zero");
        Assert.Equal("100", Open().Get("gold"));
        Assert.Contains(log.Recent, l => l.Contains("not a regular file"));
    }
}
