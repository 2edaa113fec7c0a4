/*
 * Checks the preference layer at three depths: the static SecurityPrefs calls the game uses,
 * ProtectedPrefs with chosen keys, and the settings those keys are made from. The constructor
 * builds a headless host over an in-memory store, and xUnit makes a new instance for each test, so
 * a test starts with no entries and a SaveCount of zero. SecurityPrefs follows the host created
 * last, so a test that needs another store creates another host first. Tests write through
 * SecurityPrefs and then look at, or tamper with, the raw entry in the store. The settings tests
 * pass in their own folder and environment lookup, and a second class pins the exact stored text.
 */
using System.Text;
using System.Text.RegularExpressions;
using Zozuv.Engine.Hosting;
using Zozuv.Engine.Storage;
using Zozuv.Game.Data;

namespace Zozuv.Game.Tests.Data;

public sealed partial class SecurityPrefsTests
{
    /// <summary>
    /// The same object the host writes to, so a test can read raw entries, plant broken ones and
    /// count saves behind SecurityPrefs.
    /// </summary>
    readonly MemoryPreferenceStore store = new();

    /// <summary>
    /// Has to run before the first SecurityPrefs call, since creating the host is what points the
    /// static class at this store.
    /// </summary>
    public SecurityPrefsTests() => HeadlessHost.Create(store);

    /// <summary>
    /// Gives the stored text as it stands, still encrypted. The key must have been written before;
    /// for a missing one the null is passed on unmarked.
    /// </summary>
    string Entry(string key) => store.Get(SecurityPrefs.Current.EntryName(key))!;

    /// <summary>
    /// The stored text is the input and 99 the default, so 99 as a result means the text was
    /// refused. Outer spaces and a leading sign are accepted; fractions, grouping and trailing
    /// letters are not. 2147483648 is one above the largest int, so it must give the default rather
    /// than wrap round to a negative number.
    /// </summary>
    [Theory]
    [InlineData("-1", -1)]
    [InlineData("12", 12)]
    [InlineData(" 7 ", 7)]
    [InlineData("+3", 3)]
    [InlineData("1.5", 99)]
    [InlineData("12abc", 99)]
    [InlineData("1,000", 99)]
    [InlineData("\u22121", 99)] // the minus sign of a Swedish machine
    [InlineData("2147483648", 99)]
    [InlineData("", 99)]
    public void Integers_parse_as_invariant_decimal_text_or_read_as_the_default(string stored, int expected)
    {
        // Written as a string because SetInt could not produce most of these texts; GetInt then
        // has to parse what it finds.
        SecurityPrefs.SetString("k", stored);
        ForeignCulture.Run(() => Assert.Equal(expected, SecurityPrefs.GetInt("k", 99)));
    }

    [Fact]
    public void Values_round_trip_and_empty_text_reads_as_the_default()
    {
        // Written under the foreign culture but read back outside it below, so the test passes
        // just when the text does not depend on the culture.
        ForeignCulture.Run(() => SecurityPrefs.SetInt(StoreKeys.Gold, -1)); // stored as "-1" on every machine
        // Hangul text shows that the encoding carries characters outside ASCII through encryption
        // and back.
        SecurityPrefs.SetString(StoreKeys.MiniDogName(3), "보리두부망고땅콩비스킷");
        SecurityPrefs.SetString("empty", "");
        Assert.Equal(-1, SecurityPrefs.GetInt(StoreKeys.Gold, 5));
        Assert.Equal("보리두부망고땅콩비스킷", SecurityPrefs.GetString(StoreKeys.MiniDogName(3), "x"));
        Assert.Equal("dflt", SecurityPrefs.GetString("empty", "dflt"));
        Assert.Equal(4, SecurityPrefs.GetInt("empty", 4));
        Assert.Equal(8, SecurityPrefs.GetInt("never", 8));
        Assert.True(SecurityPrefs.HasKey(StoreKeys.Gold));
        // HasKey agrees with the getters: an entry set to empty text counts as absent, although
        // SetString was called for it.
        Assert.False(SecurityPrefs.HasKey("empty"));
        SecurityPrefs.DeleteKey(StoreKeys.Gold);
        Assert.False(SecurityPrefs.HasKey(StoreKeys.Gold));
        // The writes and the delete above changed entries in the store without asking it to save;
        // that takes an explicit Save.
        Assert.Equal(0, store.SaveCount);
        SecurityPrefs.Save();
        Assert.Equal(1, store.SaveCount);
    }

    [Fact]
    public void Saves_in_a_batch_are_made_once_as_it_ends_even_when_it_ends_by_an_exception()
    {
        // Two saves are asked for inside this block, one in the inner batch and one directly, and
        // they must come out as a single write when the outer batch is disposed.
        using (SecurityPrefs.BatchSaves())
        {
            using (SecurityPrefs.BatchSaves()) SecurityPrefs.Save(); // an inner batch leaves it to the outer one
            SecurityPrefs.SetInt(StoreKeys.Gold, 5);
            SecurityPrefs.Save();
            // Still zero although the inner batch has already ended with a save pending, so the
            // end of an inner batch must not write.
            Assert.Equal(0, store.SaveCount);
        }
        Assert.Equal(1, store.SaveCount);

        using (SecurityPrefs.BatchSaves()) SecurityPrefs.SetInt(StoreKeys.Gold, 6); // nothing asked, nothing written
        Assert.Equal(1, store.SaveCount);

        static void FailsAfterItsSave()
        {
            // The using declaration disposes the batch while the exception unwinds, which is when
            // the pending save is made and the count goes from 1 to 2.
            using var saves = SecurityPrefs.BatchSaves();
            SecurityPrefs.Save();
            throw new InvalidOperationException("a step fails after its save");
        }
        Assert.Throws<InvalidOperationException>(FailsAfterItsSave);
        Assert.Equal(2, store.SaveCount);
        // This also shows that the failed batch was closed: had it stayed open, this save would be
        // held back and the count would remain 2.
        SecurityPrefs.Save(); // outside a batch a save is made at once
        Assert.Equal(3, store.SaveCount);
    }

    /// <summary>
    /// Each function turns a good stored entry into a broken one; the text beside it names the case
    /// when the assertion fails. The two flips keep the length, one near the start and one in the
    /// last byte. Cutting to 16 bytes leaves a whole block, while 20 leaves one block and four
    /// bytes over, so both padding and length errors are met. The last two ignore the entry and
    /// replace it.
    /// </summary>
    public static TheoryData<string, Func<string, string>> Damage => new()
    {
        { "a flipped ciphertext byte", s => { var b = Convert.FromBase64String(s); b[3] ^= 0x40; return Convert.ToBase64String(b); } },
        { "a flipped last-block byte", s => { var b = Convert.FromBase64String(s); b[^1] ^= 0x01; return Convert.ToBase64String(b); } },
        { "a truncated entry", s => Convert.ToBase64String(Convert.FromBase64String(s)[..16]) },
        { "a partial block", s => Convert.ToBase64String(Convert.FromBase64String(s)[..20]) },
        { "text that is not Base64", _ => "not base64 at all!" },
        { "a plain number", _ => "1000000" },
    };

    [Theory]
    [MemberData(nameof(Damage))]
    public void Damaged_entries_read_as_the_default(string what, Func<string, string> damage)
    {
        // A valid entry comes first, so the damage function has real ciphertext to work on.
        SecurityPrefs.SetInt(StoreKeys.Gold, 123456);
        var name = SecurityPrefs.Current.EntryName(StoreKeys.Gold);
        // Goes straight to the store under the same entry name, so the lookup succeeds and the
        // value alone is at fault.
        store.Set(name, damage(store.Get(name)!));
        // The default of -7 differs from 123456, from 1000000 and from zero, so neither a partly
        // decoded value nor a zero can pass for it.
        Assert.True(SecurityPrefs.GetInt(StoreKeys.Gold, -7) == -7, what);
    }

    [Fact]
    public void The_suffix_covers_the_value_only_and_a_fixed_iv_gives_the_same_text()
    {
        SecurityPrefs.SetInt("a", 42);
        SecurityPrefs.SetInt("b", 42);
        // Equal values give equal text under different keys, so the key takes no part in
        // encrypting the value.
        Assert.Equal(Entry("a"), Entry("b"));
        // Follows from the line above: an entry moved to another key's name still decrypts and
        // passes its check, and reads as 42.
        store.Set(SecurityPrefs.Current.EntryName("c"), Entry("a"));
        Assert.Equal(42, SecurityPrefs.GetInt("c"));
    }

    [Fact]
    public void The_store_holds_only_hashed_names_and_base64_values()
    {
        SecurityPrefs.SetInt(StoreKeys.LuckyPowerLevel, 5);
        SecurityPrefs.SetString(StoreKeys.MiniDogName(0), "Bo");
        // A value longer than one cipher block, to show that the stored text stays one unbroken
        // Base64 string without line breaks.
        SecurityPrefs.SetString(StoreKeys.MiniDogName(1), new string('x', 100));
        Assert.Equal(3, store.Keys.Count);
        foreach (var name in store.Keys)
        {
            Assert.Matches(HexName(), name);
            Assert.Matches(Base64(), store.Get(name)!);
            // The Base64 layer is removed first, since a name hidden by Base64 alone would pass a
            // search of the raw text.
            Assert.DoesNotContain("Bo", Encoding.UTF8.GetString(Convert.FromBase64String(store.Get(name)!)));
        }
        // Pins how an entry name is made: the salt is appended to the key as text and the whole is
        // hashed. Changing the order or the salt's form would move every entry to a new name.
        Assert.Equal(ProtectedPrefs.MakeHash(StoreKeys.LuckyPowerLevel + PrefsKeys.Default._saltForKey), SecurityPrefs.Current.EntryName(StoreKeys.LuckyPowerLevel));
        // Twenty-four Base64 characters ending in two padding signs stand for 16 bytes.
        Assert.Equal(24, PrefsKeys.Default._saltForKey.Length);
        Assert.EndsWith("==", PrefsKeys.Default._saltForKey);
    }

    [Fact]
    public void Other_pass_phrases_or_salt_read_nothing()
    {
        SecurityPrefs.SetInt(StoreKeys.Gold, 77);
        var d = PrefsSettings.Defaults;
        // Each copy changes a single setting, so each one must be enough by itself to make the
        // entry unreadable.
        foreach (var other in new[]
                 {
                     d with { NamePassPhrase = "00000000000000000000000000000001" },
                     d with { ValuePassPhrase = "00000000000000000000000000000002" },
                     d with { SaltHex = "0000000000000003" },
                 })
        {
            var prefs = new ProtectedPrefs(store, PrefsKeys.For(other));
            Assert.Equal(-1, prefs.GetInt(StoreKeys.Gold, -1));
        }
        // Copying a value under another pass phrase's name still fails: the cipher differs.
        var valueOnly = new ProtectedPrefs(store, PrefsKeys.For(d with { ValuePassPhrase = "00000000000000000000000000000002" }));
        // Places the good entry under the very name this instance looks up, so the default below
        // can come only from the value failing to decrypt, not from a missing entry.
        store.Set(valueOnly.EntryName(StoreKeys.Gold), Entry(StoreKeys.Gold));
        Assert.Equal(-1, valueOnly.GetInt(StoreKeys.Gold, -1));
        // The default keys still read 77, so the failed reads neither deleted nor rewrote the
        // entry.
        Assert.Equal(77, SecurityPrefs.GetInt(StoreKeys.Gold));
    }

    [Fact]
    public void Two_hosts_never_share_a_store()
    {
        SecurityPrefs.SetInt(StoreKeys.Gold, 1);
        var other = new MemoryPreferenceStore();
        // From here SecurityPrefs works on the second store, so Gold reads as 0 and not as the 1
        // written to the first.
        HeadlessHost.Create(other);
        Assert.Equal(0, SecurityPrefs.GetInt(StoreKeys.Gold));
        Assert.Empty(store.Keys.Intersect(other.Keys));
    }

    /// <summary>
    /// Passes everything but Save to an in-memory store, so values can be set and read while every
    /// attempt to write them out throws.
    /// </summary>
    sealed class FailingStore : IPreferenceStore
    {
        readonly MemoryPreferenceStore inner = new();
        /// <summary>
        /// Read at the moment Save is called, so a test must replace it before saving.
        /// </summary>
        public Exception Failure = new IOException("disk full");
        public string? Get(string key) => inner.Get(key);
        public void Set(string key, string value) => inner.Set(key, value);
        public bool Has(string key) => inner.Has(key);
        public void Delete(string key) => inner.Delete(key);
        public void DeleteAll() => inner.DeleteAll();
        public void Save() => throw Failure;
        public IReadOnlyCollection<string> Keys => inner.Keys;
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_save_the_disk_refuses_is_logged_and_keeps_the_values(bool readOnly)
    {
        var failing = new FailingStore();
        // UnauthorizedAccessException does not derive from IOException, so a handler that caught
        // just the latter would let this case escape from Save.
        if (readOnly) failing.Failure = new UnauthorizedAccessException("read-only");
        var host = HeadlessHost.Create(failing);
        SecurityPrefs.SetInt(StoreKeys.Gold, 300);
        SecurityPrefs.Save();
        Assert.Equal(300, SecurityPrefs.GetInt(StoreKeys.Gold));
        // The message is looked for in the log of the host made here, not in that of the
        // constructor's host, which is no longer current.
        Assert.Contains(host.Log.Recent, l => l.StartsWith("[error] The save could not be written"));
    }

    [Fact]
    public void DeleteAll_removes_entries_not_written_here()
    {
        // Planted directly with an unhashed name, so DeleteAll cannot pass by deleting just the
        // names it could have made itself.
        store.Set("foreign", "x");
        SecurityPrefs.SetInt("a", 1);
        SecurityPrefs.DeleteAll();
        Assert.Empty(store.Keys);
    }

    [Fact]
    public void Settings_come_from_the_file_then_the_environment_and_bad_values_fall_back()
    {
        using var folder = new TempFolder();
        var dir = folder.Path;
        // One good and one bad setting in the same file: the bad salt falls back alone and must
        // not cost the good pass phrase.
        File.WriteAllText(Path.Combine(dir, PrefsSettings.FileName),
            """{ "PrefsNamePassPhrase": "11111111111111111111111111111111", "PrefsSalt": "short" }""");
        var env = new Dictionary<string, string> { [PrefsSettings.ValuePassPhraseVariable] = "22222222222222222222222222222222" };
        var warnings = new List<string>();
        // The lookup returns null for variables the dictionary lacks, which is how an unset
        // environment variable looks to Load.
        var s = PrefsSettings.Load(dir, env.GetValueOrDefault, warnings.Add);
        Assert.Equal("11111111111111111111111111111111", s.NamePassPhrase);
        Assert.Equal("22222222222222222222222222222222", s.ValuePassPhrase);
        Assert.Equal(PrefsSettings.Defaults.SaltHex, s.SaltHex);
        var warning = Assert.Single(warnings);
        Assert.Contains("PrefsSalt", warning);
        // The warning names the setting but must not repeat its rejected value, as it may end up
        // in a log.
        Assert.DoesNotContain("short", warning);
        // A record's generated ToString prints its properties, so this holds only while the
        // settings type keeps the pass phrase out of it.
        Assert.DoesNotContain("1111", s.ToString());
        Assert.Equal(PrefsSettings.Defaults, PrefsSettings.Load(Path.Combine(dir, "none"), _ => null));
        // The copy is equal by value but made anew, so getting the same keys object shows that For
        // reuses keys for equal settings.
        Assert.Same(PrefsKeys.For(s), PrefsKeys.For(s with { }));
    }

    /// <summary>
    /// Comments and a trailing comma are accepted without a warning. A number in place of text, an
    /// unclosed object, a list at the top and an empty file each cost one warning and leave the
    /// defaults, which a null name stands for.
    /// </summary>
    [Theory]
    [InlineData("// hand-edited\n{ \"PrefsNamePassPhrase\": \"11111111111111111111111111111111\", /* kept */ }", "11111111111111111111111111111111", 0)]
    [InlineData("{ \"PrefsNamePassPhrase\": 11111111111111111111111111111111 }", null, 1)]
    [InlineData("{ \"PrefsNamePassPhrase\": \"11111111111111111111111111111111\"", null, 1)]
    [InlineData("[\"11111111111111111111111111111111\"]", null, 1)]
    [InlineData("", null, 1)]
    public void A_hand_edited_settings_file_keeps_what_it_can_and_warns_about_the_rest(string text, string? name, int warningCount)
    {
        using var folder = new TempFolder();
        var dir = folder.Path;
        File.WriteAllText(Path.Combine(dir, PrefsSettings.FileName), text);
        var warnings = new List<string>();
        var s = PrefsSettings.Load(dir, _ => null, warnings.Add);
        Assert.Equal(name ?? PrefsSettings.Defaults.NamePassPhrase, s.NamePassPhrase);
        Assert.Equal(PrefsSettings.Defaults.SaltHex, s.SaltHex);
        Assert.Equal(warningCount, warnings.Count);
        Assert.All(warnings, w => Assert.DoesNotContain("1111", w));
    }

    [Fact]
    public void A_settings_file_that_is_a_device_or_oversized_is_refused_unread_with_its_reason()
    {
        // There is no /dev/zero on Windows, so the test returns early there and passes without
        // checking anything.
        if (OperatingSystem.IsWindows()) return;
        using var folder = new TempFolder();
        var path = Path.Combine(folder.Path, PrefsSettings.FileName);
        // The first file is one byte over a megabyte. The second is a link to a device that yields
        // bytes without end, so a loader that began by reading it to the end would not return.
        foreach (var (make, reason) in new (Action, string)[]
                 {
                     (() => { using var f = File.Create(path); f.SetLength(Engine.Storage.SafeFile.Megabyte + 1); }, "MB"),
                     (() => File.CreateSymbolicLink(path, "/dev/zero"), "not a regular file"),
                 })
        {
            // The path must be free before the link can be created. LinkTarget also finds a link
            // that File.Exists does not report.
            if (File.Exists(path) || new FileInfo(path).LinkTarget != null) File.Delete(path);
            make();
            var warnings = new List<string>();
            Assert.Equal(PrefsSettings.Defaults, PrefsSettings.Load(folder.Path, _ => null, warnings.Add));
            Assert.Contains(reason, Assert.Single(warnings));
        }
    }

    [GeneratedRegex("^[0-9a-f]{32}$")]
    private static partial Regex HexName();

    /// <summary>
    /// Checks the alphabet and the padding but not that the length is a multiple of four; the
    /// decoding in the test that uses it covers that.
    /// </summary>
    [GeneratedRegex("^[A-Za-z0-9+/]+={0,2}$")]
    private static partial Regex Base64();
}

/// <summary>Pins the stored form: a change to the derivation or the cipher would make every existing save
/// unreadable, so it must never happen by accident.</summary>
public sealed class SecurityPrefsFormatTests
{
    [Fact]
    public void The_stored_form_of_a_known_value_never_changes()
    {
        var store = new MemoryPreferenceStore();
        // Takes the built-in defaults directly instead of going through a host, so no settings
        // file or environment variable can alter the result.
        var prefs = new ProtectedPrefs(store, PrefsKeys.For(PrefsSettings.Defaults));
        prefs.SetInt(StoreKeys.Gold, 2500);
        // Single also asserts that one SetInt makes exactly one entry.
        var (name, value) = (store.Keys.Single(), store.Get(store.Keys.Single()));
        // Both texts are literals on purpose: an expectation computed with the same code would
        // change along with it and hide the break.
        Assert.Equal("0e8b3c5da57a4ce6a8762dc1ce492644", name);
        Assert.Equal("zW3k/gbsDzDK7VI1jBHq/kW5LckAmkpPLltKB4wUxr+VyR6LNeuL6MZXmektIHv3", value);
    }
}
